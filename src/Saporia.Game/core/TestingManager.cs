using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>A developer's panel of switches; none of them acts.</summary>
public sealed class TestingManager : Component
{
    public bool testing;
    public int startCoins;
    public int startGems;
    public bool forceLevel;
    public int forcedLevel;
    public bool unlockAllSkins;
    public int startStars;
}
