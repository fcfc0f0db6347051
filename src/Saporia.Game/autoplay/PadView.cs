using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Autoplay;

/// <summary>A pad that takes coins now: its price left, where it lies, and whether it ends the level.</summary>
public sealed record PadView(ICoinCollector Pad, Component Component, Spot Spot, int AmountLeft, bool Completes);
