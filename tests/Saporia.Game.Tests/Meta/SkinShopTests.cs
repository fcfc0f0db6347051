/*
 * Covers the skin shop from the price of one item to a whole page of daily stock. Item creates a
 * single SkinShopItem, on which the tests check the price rules and then the purchase in gems,
 * videos, money and coins, with Store's scripted SDK answering for ads and payments. Shop and
 * SetClock serve the rotation tests, where the stock is worked out from the world's clock.
 * Purchase outcomes come back through callbacks, and ownership is read from SkinManager.Instance,
 * which has to exist before an item is bought.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Meta;

public class SkinShopTests
{
    private const float Frame = 1f / 60f;

    private static ScriptedSdk Store(bool purchasesEnabled = true) =>
        new() { AdsAvailable = true, PurchasesEnabled = purchasesEnabled, CohortName = "" };

    /// <summary>
    /// Creates the skin manager first, because the tests read it through its static Instance. The
    /// fields are filled in the AddComponent callback, so they are set before the item's first
    /// frame.
    /// </summary>
    private static SkinShopItem Item(World world, ShopItem.CurrencyType currency, int cost, int skin = 4, string product = "")
    {
        SkinManager.Get(world);
        var item = new GameObject(world, "SkinItem" + skin.ToString(CultureInfo.InvariantCulture)).AddComponent<SkinShopItem>(s =>
        {
            s.skinIdx = skin;
            s.itemName = "Robot";
            s.currencyType = currency;
            s.cost = cost;
            s.productId = product;
        });
        world.Step(Frame);
        return item;
    }

    [Theory]
    [InlineData(false, 300, 0, false, 0, 300)]
    [InlineData(false, 300, 0, true, 120, 120)]
    [InlineData(true, 100, 0, false, 0, 50)]
    [InlineData(true, 300, 0, false, 0, 150)]
    [InlineData(true, 100, 0, true, 70, 70)]
    public void The_price_follows_the_first_rule_that_applies(bool newShop, int cost, int china, bool runtime, int runtimeCost, int expected)
    {
        using var world = TestGame.Create(sdk: Store(), record: new ABTestRemoteConfig { NewSkinShop = newShop });
        var item = Item(world, ShopItem.CurrencyType.Gem, cost);
        item.chinaCost = china;
        // The new shop halves the listed cost, 300 to 150, but a runtime price is taken as it is:
        // 70 stays 70 and is not cut to 35. A china cost of 0 counts as none.
        if (runtime) item.SetRuntimePricing(runtimeCost);
        Assert.Equal(expected, item.GetCost());
    }

    [Fact]
    public void Where_purchases_are_disabled_a_china_price_wins_over_everything()
    {
        using var world = TestGame.Create(sdk: Store(purchasesEnabled: false), record: new ABTestRemoteConfig { NewSkinShop = true });
        var item = Item(world, ShopItem.CurrencyType.Gem, 100);
        item.chinaCost = 30;
        item.SetRuntimePricing(70);
        // Three prices compete here: the listed 100 halved to 50, the runtime 70 and the china 30.
        Assert.Equal(30, item.GetCost());
    }

    [Fact]
    public void Gems_buy_a_skin_only_when_the_profile_can_pay_and_a_bought_skin_cannot_be_bought_again()
    {
        using var world = TestGame.Create(sdk: Store());
        var item = Item(world, ShopItem.CurrencyType.Gem, 200);
        var profile = PlayerProfile.Get(world);
        var results = new List<string>();
        // Adding the difference brings the balance to exactly 150, whatever the profile starts
        // with, which is 50 short of the price.
        profile.AddGems(150 - profile.gems);

        item.Buy(results.Add, null);
        Assert.Equal([ShopItem.InsufficientFunds], results);
        Assert.Equal(150, profile.gems);
        Assert.False(SkinManager.Instance!.IsUnlocked(4));

        profile.AddGems(100);
        item.Buy(results.Add, null);
        // The repeated purchase is ignored silently: three calls leave two results, and the
        // balance of 250 is charged only once, down to 50.
        item.Buy(results.Add, null);
        Assert.Equal([ShopItem.InsufficientFunds, ShopItem.Success], results);
        Assert.Equal(50, profile.gems);
        Assert.True(SkinManager.Instance.IsUnlocked(4));
        Assert.True(item.HasBought());
        Assert.Contains("event:BuySkin:Robot", world.Sdk().Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_watched_videos_count_towards_a_video_price(bool watched)
    {
        var sdk = Store();
        sdk.RewardedVideosWatched = watched;
        using var world = TestGame.Create(sdk: sdk);
        var item = Item(world, ShopItem.CurrencyType.RV, 2);
        var videos = new List<bool>();
        var results = new List<string>();

        // The cost is a number of videos, so two calls are needed. The first watched video reports
        // only to the video callback, and the second completes the price and reports only Success.
        // An abandoned video reports false and brings the skin no closer.
        item.Buy(results.Add, videos.Add);
        world.Step(Frame);
        item.Buy(results.Add, videos.Add);
        world.Step(Frame);

        Assert.Equal(2, sdk.ShownRewardedVideos.Count);
        Assert.Equal(watched, SkinManager.Instance!.IsUnlocked(4));
        Assert.Equal(watched ? [ShopItem.Success] : [], results);
        Assert.Equal(watched ? [true] : [false, false], videos);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_money_price_goes_through_the_store_and_grants_only_on_its_success(bool succeeds)
    {
        var sdk = Store();
        sdk.PurchasesSucceed = succeeds;
        using var world = TestGame.Create(sdk: sdk);
        var item = Item(world, ShopItem.CurrencyType.Money, 199, product: Saporia.Game.Monetization.ProductIds.RareSkin);
        var results = new List<string>();

        item.Buy(results.Add, null);

        Assert.Equal([Saporia.Game.Monetization.ProductIds.RareSkin], sdk.Purchases);
        Assert.Equal(succeeds, SkinManager.Instance!.IsUnlocked(4));
        Assert.Equal(succeeds, item.HasBought());
        // The buyer hears back exactly once either way. On failure the test only requires that the
        // answer is not Success.
        Assert.Single(results);
        Assert.Equal(succeeds, results[0] == ShopItem.Success);
    }

    [Fact]
    public void Coins_come_out_of_the_restaurant_balance()
    {
        using var world = TestGame.Create(sdk: Store());
        var coins = new GameObject(world, "Coins").AddComponent<CoinCount>();
        var item = Item(world, ShopItem.CurrencyType.Coin, 40);
        // The balance is set only after Item has run its frame. 30 coins cannot pay 40 and stay
        // untouched, while 45 leave 5.
        coins.coinsCount = 30;
        var results = new List<string>();
        item.Buy(results.Add, null);
        coins.coinsCount = 45;
        item.Buy(results.Add, null);
        Assert.Equal([ShopItem.InsufficientFunds, ShopItem.Success], results);
        Assert.Equal(5, coins.coinsCount);
        Assert.True(SkinManager.Instance!.IsUnlocked(4));
    }

    /// <summary>
    /// Builds a shop with empty stock groups, enough for the tests that look only at the index and
    /// the times. The settings are in place before its first frame.
    /// </summary>
    private static RotatingShop Shop(World world, int groups, int hours = 24)
    {
        var go = new GameObject(world, "RotatingShop");
        var shop = go.AddComponent<RotatingShop>(r =>
        {
            r.rotateHours = hours;
            for (var g = 0; g < groups; g++) r.rotatingShopGroups.Add(new RotatingShopGroup());
        });
        return shop;
    }

    /// <summary>
    /// The clock adds the elapsed time to its start, so that time is taken off here and the clock
    /// reads the wanted moment right now, even in a world that has already run.
    /// </summary>
    private static void SetClock(World world, DateTime local) => ((WorldClock)world.Clock).Start = local - TimeSpan.FromSeconds(world.Time.unscaledTime);

    [Theory]
    [InlineData("2021-01-04T12:00:00", 3, 0)]
    [InlineData("2021-01-05T00:00:00", 4, 1)]
    [InlineData("2021-01-03T23:59:59", 2, 2)]
    public void The_stock_changes_every_day_counted_from_the_start_date(string now, int rotations, int group)
    {
        using var world = TestGame.Create();
        SetClock(world, DateTime.Parse(now, CultureInfo.InvariantCulture));
        var shop = Shop(world, 3);
        world.Step(Frame);
        // Days are counted from 1 January 2021 and the group is the count modulo 3: 4 January
        // gives 3 and group 0. Midnight already belongs to the new day, while one second before it
        // still counts for the old one.
        Assert.Equal(rotations, shop.GetNumRotations());
        Assert.Equal(group, shop.rotateIdx);
        Assert.Equal(new DateTime(2021, 1, 1).AddDays(rotations + 1), shop.nextRotateTime);
    }

    [Fact]
    public void The_start_date_is_read_the_same_in_any_culture_and_a_clock_moved_back_brings_no_old_stock()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The culture is switched before the world and the shop exist, so that any reading of
            // the start date happens under it.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using var world = TestGame.Create();
            SetClock(world, new DateTime(2021, 1, 5, 9, 0, 0));
            var shop = Shop(world, 3);
            world.Step(Frame);
            Assert.Equal(1, shop.rotateIdx);

            SetClock(world, new DateTime(2021, 1, 4, 9, 0, 0));
            // On 4 January the count would be 3 and the group 0, but the shop has already reached
            // 5 January. It keeps group 1 and still plans its next change for 6 January.
            shop.Spawn(-1);
            Assert.Equal(1, shop.rotateIdx);
            Assert.Equal(new DateTime(2021, 1, 6), shop.nextRotateTime);
        }
        finally
        {
            // The current culture outlives the test's world, so it is put back even when an
            // assertion fails, or later code on this thread would inherit it.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_shop_page_shows_three_priced_skins_by_position_and_its_timer()
    {
        using var world = TestGame.Create(sdk: Store());
        SetClock(world, new DateTime(2027, 3, 1, 12, 0, 0));
        var page = new GameObject(world, "Page");
        page.AddComponent<Engine.UI.RectTransform>();
        var shop = SkinShopBuilder.Build(page, newShop: false);
        world.Step(Frame);
        world.Step(Frame);

        // 2,250 days after the start: the third of the four stocks, whose middle skin costs three videos.
        Assert.Equal([7, 8, 9], shop.spawned.Select(b => ((SkinShopItem)b.shopItem!).skinIdx));
        Assert.Equal(["100", "0/3", "250"], shop.spawned.Select(b => b.costText!.text));
        // Midnight is twelve hours away at noon, but two frames have passed since, and the part of
        // a second left over is cut off rather than rounded up.
        Assert.Equal("New items in 11:59:59", shop.timerText!.text);
    }
}
