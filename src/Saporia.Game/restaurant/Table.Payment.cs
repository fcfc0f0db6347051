using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

public partial class Table
{
    public const string CoinCopyName = CoinColumn.CoinCopyName;
    public const float CoinColumnBase = 1.8f;
    public const float CoinColumnStep = 0.3f;
    /// <summary>Coins a table drops per dish ordered, drawn between these two (before the earnings multiplier).</summary>
    public const float MinCoinsPerDish = 2.5f, MaxCoinsPerDish = 3.0f;
    /// <summary>The faster-progression cohort earns half as much again per table.</summary>
    public const float FasterProgressionPay = 1.5f;
    /// <summary>Tips only for fast service: paid within 15 seconds of sitting down, plus 2 per distinct dish.</summary>
    public const float TipBaseSeconds = 15f, TipSecondsPerDish = 2f;
    /// <summary>A tip is half a coin per distinct dish, at least 2, plus the running combo of tipped tables.</summary>
    public const float MinTip = 2f, TipPerDish = 0.5f;
    /// <summary>With the coin magnet on, a paid table's coins fly to the player on their own after this long.</summary>
    public const float MagnetCollectSeconds = 1f;
    public const float PaidConfettiScale = 1.2f;

    public virtual void Pay()
    {
        if (CustomerManager.Instance != null) CustomerManager.Instance.TablesServed++;
        ServiceStats.Of(World).tablesPaid++;
        hasPayed = true;
        uiRoot?.SetActive(false);
        var tip = ABTestManager.TestingClientSatisfaction ? Tip() : 0;
        var multiplier = MainPlayer.Instance?.coinMultiplier ?? 1;
        var f = ABTestManager.TestingFasterProgression ? FasterProgressionPay : 1f;
        var c = DishCoins(f);
        coinsSpawned = tip + c * multiplier;
        var prepare = Level.CurrentLevel?.PrepareLevel ?? false;
        if (prepare) coinsSpawned = PrepareLevelCoins(Random.value);

        var hadVIP = false;
        foreach (var customer in customers)
        {
            if (customer == null || !customer.IsAlive) continue;
            customer.Leave();
            hadVIP |= customer.IsVIP;
            World.GetService<IStarSpawner>()?.SpawnStar(customer.transform.position + Vector3.UnitY * 3f);
        }
        tableHadVIP = hadVIP;

        var group = CoinColumn.Lay(World, this, transform.position + Vector3.UnitY * CoinColumnBase, CoinColumnStep, coinsSpawned, coinPrefab, fall: !prepare);
        if (prepare)
            foreach (var coin in group.coins)
                if (coin.rb != null) coin.rb.isKinematic = true;
        if (ABTestManager.TestingNewVIP && hadVIP) group.rewardedMultiplier = true;
        if (MainPlayer.Instance?.magnetActive == true) group.CollectAllInSeconds(MagnetCollectSeconds);
        customers.Clear();
        orders.Clear();
        ReportPaid(PaidConfettiScale);
        if (ABTestManager.TestingDailyChallenges) World.GetService<IChallengeReports>()?.ReportServeTable();
        // Nothing to pick up (an empty order): the table must not wait for coins that never come.
        if (coinsSpawned <= 0) ClearTable();
    }

    /// <summary>The coins the dishes ordered earn, times <paramref name="factor"/>, before the earnings multiplier.</summary>
    protected int DishCoins(float factor = 1f) => (int)(factor * Random.Range(MinCoinsPerDish, MaxCoinsPerDish) * numFoodOrdered);

    /// <summary>Coins of a preparation-level payment for a draw <paramref name="v"/> in [0, 1]: 5, 10, 15 or 25, a quarter chance each.</summary>
    public static int PrepareLevelCoins(float v) => v > 0.75f ? 5 : v > 0.5f ? 10 : v > 0.25f ? 15 : 25;

    private int Tip()
    {
        var player = MainPlayer.Instance;
        var distinct = orders.Count;
        if (player == null) return 0;
        if (elapsedTime >= TipSecondsPerDish * distinct + TipBaseSeconds)
        {
            player.combo = 0;
            return 0;
        }
        foreach (var customer in customers)
            if (customer != null && customer.IsAlive) EffectsManager.Instance?.SpawnEmojiLove(customer.HeadPosition() + Vector3.UnitY, 2f);
        player.combo++;
        var tip = (int)(MathF.Max(MinTip, TipPerDish * distinct) + player.combo);
        if (tip <= 0) return tip;
        tip *= player.coinMultiplier;
        var toCamera = Vector3.Zero;
        if (Camera.Main(World) is { } cam)
        {
            var d = cam.transform.position - transform.position;
            if (d.LengthSquared() > 1e-6f) d = Vector3.Normalize(d);
            toCamera = d with { Y = 0f };
        }
        EffectsManager.Instance?.SpawnTip(transform.position + Vector3.UnitY * 5f + 3f * toCamera, 3f, 2f, new Vector3(0.4f), tip, player.combo, true);
        return tip;
    }

    /// <summary>Tutorial report and confetti, common to every kind of table.</summary>
    protected void ReportPaid(float confettiScale)
    {
        World.GetService<ITutorialReports>()?.ReportPay();
        EffectsManager.Instance?.SpawnConfetti(transform.position, confettiScale);
    }

    public virtual void ReportCoinCollected()
    {
        coinsSpawned--;
        if (coinsSpawned <= 0) ClearTable();
    }

    public void ClearTable()
    {
        IsOpen = true;
        hasOrdered = false;
        hasPayed = false;
        uiRoot?.SetActive(false);
        VIPFX?.SetActive(false);
        SetCloth(DefaultMaterial);
        if (ABTestManager.TestingNewVIP && tableHadVIP) CustomerManager.Instance?.ServedVIP();
        tableHadVIP = false;
    }
}
