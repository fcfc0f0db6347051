using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>The main character's own upgrade pad (capacity and walking speed).</summary>
public class MainPlayerUpgradable : Component
{
    public int currIdx;
}
