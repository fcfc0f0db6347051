using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>The drive-through window: cars order and pay there.</summary>
public class DriveThru : Component, ITable
{
}
