using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>An upgrade pad; the station's level is its <see cref="currIdx"/>.</summary>
public class Upgradable : Component
{
    public int currIdx;
}
