using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Where carried items are thrown away.</summary>
public class GarbageCan : Component
{
}
