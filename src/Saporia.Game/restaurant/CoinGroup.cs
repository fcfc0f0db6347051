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

    public const string ObjectName = "CoinGroup";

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

    /// <summary>A new empty group at the scene's root.</summary>
    public static CoinGroup Make(World world) => new GameObject(world, ObjectName).AddComponent<CoinGroup>();

    /// <summary>Lets go of every coin and forgets the payment, as a new group would be.</summary>
    public void Empty()
    {
        CancelInvoke();
        StopAllCoroutines();
        for (var i = 0; i < coins.Count; i++)
            if (coins[i] != null && coins[i].coinGroup == this) coins[i].coinGroup = null;
        coins.Clear();
        rewardedMultiplier = false;
        collected = false;
        AlreadyVIPMNultiplied = false;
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
        Invoke(static g => g.ShowAd(), this, AdDelaySeconds);
        HapticManager.Instance?.HapticMedium();
        SoundManager.Instance?.PlayCollectCoinSound();
        if (multiplier > 1) ShowMultiplierText(multiplier);
        // By index: a coin's collection never adds to or takes from the list.
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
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
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            if (coin != null && coin.IsAlive && coin.coinGroup == this) coin.CollectForOpposition();
        }
    }

    /// <summary>Once per group: the group becomes worth 1.5 to 2.5 times as much, carried by its last coin.</summary>
    public void MultiplyValue()
    {
        if (AlreadyVIPMNultiplied || coins.Count == 0) return;
        AlreadyVIPMNultiplied = true;
        var sum = 0;
        for (var i = 0; i < coins.Count; i++) sum += coins[i].value;
        var f = Random.Range(MinVIPMultiplier, MaxVIPMultiplier);
        coins[^1].value += (int)(f * sum) - sum;
    }

    public void ShowMultiplierText(int multiplier)
    {
        var centre = Vector3.Zero;
        var live = 0;
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            if (coin == null || !coin.IsAlive) continue;
            centre += coin.transform.position;
            live++;
        }
        if (live == 0) return;
        centre /= live;
        EffectsManager.Instance?.SpawnFloatingText(centre + Vector3.UnitY * 3f, 3f, 1.5f, new Vector3(0.5f),
            "X" + multiplier.ToString(CultureInfo.InvariantCulture), Color.white);
    }

    public void ShowAd() => KelmiraHelper.ShowUnPausedInterstitial(World, () => { }, false, AdPlacement);
}
