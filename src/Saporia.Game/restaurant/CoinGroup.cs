using System.Collections;
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

/// <summary>Coins collected together: touching one takes them all, once, whoever touches first.</summary>
public class CoinGroup : Component
{
    public const string AdPlacement = Monetization.AdPlacements.CollectCoinGroup;
    /// <summary>The interstitial after a collection waits until the coins have landed.</summary>
    public const float AdDelaySeconds = 0.9f;
    /// <summary>A VIP group offered a multiplier grows by a factor drawn between these two first.</summary>
    public const float MinVIPMultiplier = 1.5f, MaxVIPMultiplier = 2.5f;

    public List<Coin> coins = [];
    public bool rewardedMultiplier;
    [NonCopied] public bool collected;
    [NonCopied] public bool AlreadyVIPMNultiplied;

    protected override void Awake()
    {
        // A group laid out in a level lists the coins under it.
        if (coins.Count == 0) coins.AddRange(GetComponentsInChildren<Coin>(includeInactive: true));
        foreach (var coin in coins) coin.coinGroup = this;
    }

    public void AddCoin(Coin coin)
    {
        coins.Add(coin);
        coin.coinGroup = this;
    }

    /// <summary>Every coin flies to the main player, each worth <paramref name="multiplier"/> times its value.</summary>
    public void CollectAll(int multiplier)
    {
        if (collected) return;
        collected = true;
        Invoke(ShowAd, AdDelaySeconds);
        HapticManager.Instance?.HapticMedium();
        SoundManager.Instance?.PlayCollectCoinSound();
        if (multiplier > 1) ShowMultiplierText(multiplier);
        foreach (var coin in coins.ToArray())
        {
            if (coin == null || !coin.IsAlive || coin.coinGroup != this) continue;
            coin.value *= multiplier;
            coin.Collect();
        }
    }

    public void CollectAllInSeconds(float seconds) => StartCoroutine(WaitAndCollect(seconds));

    public IEnumerator WaitAndCollect(float seconds)
    {
        if (seconds > 0f) yield return new WaitForSeconds(seconds);
        CollectAll(1);
    }

    public void CollectAllForOpposition()
    {
        if (collected) return;
        collected = true;
        foreach (var coin in coins.ToArray())
            if (coin != null && coin.IsAlive && coin.coinGroup == this) coin.CollectForOpposition();
    }

    /// <summary>Once per group: the group becomes worth 1.5 to 2.5 times as much, carried by its last coin.</summary>
    public void MultiplyValue()
    {
        if (AlreadyVIPMNultiplied || coins.Count == 0) return;
        AlreadyVIPMNultiplied = true;
        var sum = coins.Sum(c => c.value);
        var f = Random.Range(MinVIPMultiplier, MaxVIPMultiplier);
        coins[^1].value += (int)(f * sum) - sum;
    }

    public void ShowMultiplierText(int multiplier)
    {
        var live = coins.Where(c => c != null && c.IsAlive).ToList();
        if (live.Count == 0) return;
        var centre = live.Aggregate(Vector3.Zero, (p, c) => p + c.transform.position) / live.Count;
        EffectsManager.Instance?.SpawnFloatingText(centre + Vector3.UnitY * 3f, 3f, 1.5f, new Vector3(0.5f),
            "X" + multiplier.ToString(CultureInfo.InvariantCulture), Color.white);
    }

    public void ShowAd() => KelmiraHelper.ShowUnPausedInterstitial(World, () => { }, false, AdPlacement);
}
