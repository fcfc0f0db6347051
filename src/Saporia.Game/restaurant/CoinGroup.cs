using System.Collections;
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

    /// <summary>Collects the whole group after <paramref name="seconds"/>.</summary>
    public void CollectAllInSeconds(float seconds) => StartCoroutine(WaitAndCollect(seconds));

    private IEnumerator WaitAndCollect(float seconds)
    {
        if (seconds > 0f) yield return new WaitForSeconds(seconds);
        CollectAll(1);
    }

    /// <summary>Takes every coin of the group into the balance. (Stand-in until coins fly: marks the group collected.)</summary>
    public void CollectAll(float _) => collected = true;
}
