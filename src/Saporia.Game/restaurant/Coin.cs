using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>A coin lying on the floor, worth <see cref="value"/>.</summary>
public class Coin : Component
{
    public int value = 1;
    public bool isGem;
    public CoinGroup? coinGroup;
}
