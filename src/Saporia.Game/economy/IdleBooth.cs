using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Economy;

/// <summary>
/// A kiosk that fills with coins in real time, also while the game is closed, up to a cap; walking into it takes
/// them, first offering to triple them when a video is ready. Its cap and rate come from its pad's level, which is
/// the same on every level of the game.
/// </summary>
public class IdleBooth : Component
{
    public Stack? coinStack;
    public Upgradable? upgradable;
    public int maxCoins = 25;
    public float ratePerMin = 0.5f;
    [NonCopied] public DateTime lastCoinAddTime;
    public GameObject? coinPrefab;
    [NonCopied] public int lvlNum;
    public List<int> maxCoinUpgrades = [];
    public List<float> ratePerMinUpgrades = [];
    public WorldLabel? currCoinText;
    [NonCopied] public bool isSetup;
    [NonCopied] public CoinGroup? coinGroup;
    /// <summary>Coins handed to the video offer and not paid yet: they stay stored until they are.</summary>
    [NonCopied] public int offeredCoins;

    /// <summary>No booth level can be bought before the third level; on level n at most level n − 2.</summary>
    private const int LevelsBeforeUpgrades = 2;

    private DateTime Now => IdleClock.Now(World);

    protected override void Awake()
    {
        if (!ABTestManager.TestingIdleEarnings)
        {
            World.Destroy(gameObject);
            return;
        }
        Setup();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) Setup();
    }

    public void Setup()
    {
        if (isSetup || !IsAlive) return;
        if (upgradable != null)
        {
            upgradable.SetCustomSavePrefix(SaveKeys.IdleBoothPrefix);
            upgradable.maxUpgradeLevel = SaveKeys.LevelNumber(World) - LevelsBeforeUpgrades;
        }
        UpdateLevelNum();
        coinGroup = NewGroup();
        if (World.Settings.HasKey(SaveKeys.LastCoinAddTime))
        {
            LoadLastTime();
            var saved = World.Settings.GetInt(SaveKeys.NumIdleCoins, 0);
            for (var i = 0; i < saved && Waiting < maxCoins; i++) AddCoin(false);
            AddAwayCoins();
        }
        else SaveLastTime(Now);
        isSetup = true;
    }

    private int Waiting => coinStack?.Count ?? 0;

    public void UpdateLevelNum()
    {
        var idx = upgradable?.currIdx ?? 0;
        if (maxCoinUpgrades.Count > 0) maxCoins = maxCoinUpgrades[Math.Clamp(idx, 0, maxCoinUpgrades.Count - 1)];
        if (ratePerMinUpgrades.Count > 0) ratePerMin = ratePerMinUpgrades[Math.Clamp(idx, 0, ratePerMinUpgrades.Count - 1)];
        UpdateCoinText();
        lvlNum = idx;
    }

    /// <summary>
    /// Coins for the time away, rounded to the nearest (halves to even) and capped. The stamp moves on by the
    /// coins paid, so a restart never pays the same minutes twice and a part-earned coin is kept for later; a
    /// full booth earns nothing, so its stamp moves to now.
    /// </summary>
    public void AddAwayCoins()
    {
        var now = Now;
        var minutes = (now - lastCoinAddTime).TotalMinutes;
        if (minutes <= 0 || ratePerMin <= 0f) return;
        var owed = (int)Math.Round(minutes * ratePerMin, MidpointRounding.ToEven);
        var added = 0;
        for (; added < owed && Waiting < maxCoins; added++) AddCoin(false);
        var next = Waiting >= maxCoins ? now : lastCoinAddTime + CoinPeriod * added;
        SaveLastTime(next > now ? now : next);
    }

    private TimeSpan CoinPeriod => TimeSpan.FromMinutes(1.0 / ratePerMin);

    /// <summary>Reads the stamp; one in the future (the clock was set back) counts from now instead.</summary>
    public void LoadLastTime()
    {
        var now = Now;
        var stored = World.Settings.GetString(SaveKeys.LastCoinAddTime, "");
        lastCoinAddTime = StoredTime.TryRead(stored, out var last) ? last : now;
        if (lastCoinAddTime > now) SaveLastTime(now);
    }

    private void SaveLastTime(DateTime at)
    {
        lastCoinAddTime = at;
        World.Settings.SetString(SaveKeys.LastCoinAddTime, IdleClock.Stamp(at));
    }

    public void AddCoin(bool updateLastCoinTime)
    {
        if (Waiting >= maxCoins || coinStack == null || coinPrefab == null) return;
        var coin = World.Instantiate(coinPrefab, transform.position, coinPrefab.transform.rotation);
        if (coin.GetComponent<StackItem>() is { } item) coinStack.AddItem(item);
        if (updateLastCoinTime) SaveLastTime(lastCoinAddTime + CoinPeriod);
        StoreWaiting();
        UpdateCoinText();
        if (coin.GetComponent<Coin>() is { } c) coinGroup?.AddCoin(c);
    }

    protected override void Update()
    {
        if (!isSetup) return;
        if (Waiting < maxCoins && (Now - lastCoinAddTime).TotalMinutes * ratePerMin > 1) AddCoin(true);
        if (upgradable != null && upgradable.currIdx != lvlNum) UpdateLevelNum();
    }

    public void UpdateCoinText()
    {
        if (currCoinText != null) currCoinText.text = SaveKeys.Decimal(Waiting) + "/" + SaveKeys.Decimal(maxCoins);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody?.gameObject ?? other.gameObject;
        if (body.CompareTag(Coin.PlayerTag) && body.GetComponentInParent<MainPlayer>() != null) CollectCoins();
    }

    /// <summary>
    /// Hands the waiting coins over: through the video offer when one is ready, else at once. While an offer is
    /// on screen the coins stay in the booth; they stay stored until they are paid.
    /// </summary>
    public void CollectCoins()
    {
        if (!isSetup || Waiting == 0) return;
        var offer = RVOfflineCoinsCanvas.Instance;
        var videoReady = World.GetService<Engine.Sdk.IPublisherSdk>()?.IsRewardedVideoAvailable == true;
        if (videoReady && offer is { showing: true }) return;
        // A full booth earned nothing while it stood full: it fills again from now.
        if (Waiting >= maxCoins) SaveLastTime(Now);
        var taken = coinStack!.Count;
        while (coinStack.Count > 0) coinStack.RemoveTopItem();
        var group = coinGroup!;
        if (videoReady && offer != null)
        {
            offeredCoins += taken;
            offer.ShowUI(group, () => ForgetPaidCoins(taken));
        }
        else
        {
            group.CollectAll(1);
            StoreWaiting();
        }
        UpdateCoinText();
        coinGroup = NewGroup();
    }

    private void ForgetPaidCoins(int paid)
    {
        offeredCoins = Math.Max(0, offeredCoins - paid);
        StoreWaiting();
    }

    private void StoreWaiting() => World.Settings.SetInt(SaveKeys.NumIdleCoins, Waiting + offeredCoins);

    private CoinGroup NewGroup() => new GameObject(World, "CoinGroup").AddComponent<CoinGroup>(g => g.rewardedMultiplier = false);
}
