using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>One level of an upgradable: the price of reaching it and the station's version at it.</summary>
public class UpgradeLevel : Component
{
    public int cost;
    public GameObject? root;
}
