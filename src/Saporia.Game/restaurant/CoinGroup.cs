using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Coins collected together: touching one takes them all.</summary>
public class CoinGroup : Component
{
    public List<Coin> coins = [];
    public bool rewardedMultiplier;
    public bool collected;

    protected override void Awake()
    {
        // A group laid out in a level lists the coins under it.
        if (coins.Count == 0) coins.AddRange(GetComponentsInChildren<Coin>(includeInactive: true));
        foreach (var coin in coins) coin.coinGroup = this;
    }
}
