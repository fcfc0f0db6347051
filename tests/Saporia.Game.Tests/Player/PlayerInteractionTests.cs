/*
 * Tests how a character exchanges items with pools, garbage cans and pads. Stations are trigger
 * volumes set 10 units apart, and Enter or Leave simply sets the character's position, so at least
 * one step must follow before contact is noticed. Stacks are filled beforehand with Carry, which
 * writes to the list directly and can exceed the capacity. Short step counts catch a single
 * transfer, while longer runs show where the transfers stop.
 */
using Saporia.Game.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Restaurant;
using Xunit;

namespace Saporia.Game.Tests.Player;

public class PlayerInteractionTests
{
    [Fact]
    public void Picks_one_item_per_interval_and_stops_at_a_full_stack()
    {
        using var scene = new PlayerScene();
        var main = scene.SpawnMain();
        var pool = scene.Pool(PoolType.Source, ItemType.Cooked, 10, FoodType.Burger, FoodType.Burger, FoodType.Burger);
        PlayerScene.Carry(main.player, scene.Item(ItemType.Cooked), scene.Item(ItemType.Cooked), scene.Item(ItemType.Cooked));
        scene.Steps(1);
        scene.Enter(main, pool.gameObject);

        // The first pickup comes within these two steps. Five more steps reach at most 0.12 s
        // after it, and three further ones at least 0.16 s, so the second pickup falls between the
        // two checks. The stack then holds its limit of 5, leaving one of the pool's three items.
        scene.Steps(2);
        Assert.Equal(4, main.player.stack.Count);
        scene.Steps(5); // 0.1 s: still inside the 0.15 s interval
        Assert.Equal(4, main.player.stack.Count);
        scene.Steps(3);
        Assert.Equal(5, main.player.stack.Count);
        scene.Run(1f);
        Assert.Equal(5, main.player.stack.Count);
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void A_full_carrier_swaps_its_raw_boxes_for_cooked_food_with_the_fluidity_cohort()
    {
        using var scene = new PlayerScene(new ABTestRemoteConfig { GameplayFluidity = true });
        var main = scene.SpawnMain();
        var pool = scene.Pool(PoolType.Source, ItemType.Cooked, 10, FoodType.Fries, FoodType.Fries);
        var bottomRaw = scene.Item(ItemType.Raw);
        // Five items fill the stack, with the two raw boxes at the bottom, so a pickup is possible
        // only by giving one up.
        PlayerScene.Carry(main.player, bottomRaw, scene.Item(ItemType.Raw),
            scene.Item(ItemType.Cooked), scene.Item(ItemType.Cooked), scene.Item(ItemType.Cooked));
        scene.Steps(1);
        scene.Enter(main, pool.gameObject);

        scene.Steps(3);
        // The lowest raw box is destroyed and the fries go on top, which keeps the count at 5. The
        // next 0.2 s outlast the pickup interval, so the second box is swapped in the same way and
        // the pool is emptied.
        Assert.False(bottomRaw.IsAlive);
        Assert.Equal([ItemType.Raw, ItemType.Cooked, ItemType.Cooked, ItemType.Cooked, ItemType.Cooked], PlayerScene.Types(main.player.stack));
        Assert.Equal(FoodType.Fries, main.player.stack.stackItems[^1].foodType);

        scene.Run(0.2f);
        Assert.All(main.player.stack.stackItems, i => Assert.Equal(ItemType.Cooked, i.itemType));
        Assert.Equal(5, main.player.stack.Count);
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void A_table_takes_the_one_food_it_accepts_from_below_the_top()
    {
        using var scene = new PlayerScene();
        var main = scene.SpawnMain();
        var table = scene.Pool<FriesOnlyPool>(PoolType.Sink, ItemType.Cooked, 4);
        var fries = scene.Item(ItemType.Cooked, FoodType.Fries);
        var burger = scene.Item(ItemType.Cooked, FoodType.Burger);
        // Carry fills from the bottom up, so the burger lies over the fries. The table refuses the
        // burger, and the fries must be found beneath it without disturbing the burger.
        PlayerScene.Carry(main.player, fries, burger);
        scene.Steps(1);
        scene.Enter(main, table.gameObject);

        scene.Run(0.5f);
        Assert.Equal([burger], main.player.stack.stackItems);
        Assert.Equal([fries], table.stack.stackItems);
    }

    [Fact]
    public void Garbage_cans_and_sinks_still_take_from_a_stack_over_its_capacity_but_sources_give_nothing()
    {
        using var scene = new PlayerScene(new ABTestRemoteConfig { GameplayFluidity = true });
        var main = scene.SpawnMain();
        // Seven raw boxes exceed the capacity of 5. With the fluidity cohort on, they would be
        // candidates for a swap, yet the source must leave the stack alone.
        PlayerScene.Carry(main.player, [.. Enumerable.Range(0, 7).Select(_ => scene.Item(ItemType.Raw))]);
        var source = scene.Pool(PoolType.Source, ItemType.Cooked, 10, FoodType.Burger, FoodType.Burger);
        var sink = scene.Pool(PoolType.Sink, ItemType.Raw, 10);
        var can = scene.Station("Can");
        can.AddComponent<GarbageCan>();
        scene.Steps(1);

        scene.Enter(main, source.gameObject);
        scene.Run(0.5f);
        Assert.Equal(7, main.player.stack.Count);
        Assert.Equal(2, source.Count);

        scene.Enter(main, sink.gameObject);
        // Two steps allow one transfer: the sink brings the stack from 7 to 6, and the can from 6
        // to 5.
        scene.Steps(2);
        Assert.Equal(6, main.player.stack.Count);
        Assert.Equal(1, sink.Count);

        scene.Enter(main, can);
        scene.Steps(2);
        Assert.Equal(5, main.player.stack.Count);
    }

    [Fact]
    public void One_interstitial_is_tried_per_station_visit()
    {
        using var scene = new PlayerScene();
        var main = scene.SpawnMain();
        var pool = scene.Pool(PoolType.Source, ItemType.Raw, 10, FoodType.Burger, FoodType.Burger, FoodType.Burger, FoodType.Burger);
        scene.Steps(1);

        scene.Enter(main, pool.gameObject);
        scene.Run(0.5f);
        Assert.Equal(3, main.player.stack.Count);
        Assert.Equal(["playerTriggerStay"], scene.Sdk.ShownInterstitials);

        scene.Leave(main);
        // These steps let the character's exit be noticed before it returns. Without them the
        // return could count as the same visit and bring no second ad.
        scene.Steps(2);
        scene.Enter(main, pool.gameObject);
        scene.Run(0.2f);
        Assert.Equal(2, scene.Sdk.ShownInterstitials.Count);
        Assert.False(KelmiraHelper.IsInAd);
    }

    [Fact]
    public void Nothing_happens_at_a_station_while_an_ad_is_on_screen()
    {
        using var scene = new PlayerScene();
        // HoldAds keeps the ad open until EndAd is called. The first pickup triggers it, so the
        // count stays at 1 for a whole second and reaches 3 only after the ad has ended.
        scene.Sdk.HoldAds = true;
        var main = scene.SpawnMain();
        var pool = scene.Pool(PoolType.Source, ItemType.Raw, 10, FoodType.Burger, FoodType.Burger, FoodType.Burger);
        scene.Steps(1);
        scene.Enter(main, pool.gameObject);

        scene.Run(1f);
        Assert.True(KelmiraHelper.IsInAd);
        Assert.Equal(1, main.player.stack.Count);

        scene.Sdk.EndAd();
        scene.Run(0.5f);
        Assert.Equal(3, main.player.stack.Count);
    }

    [Fact]
    public void The_rival_picks_up_drops_and_dumps_but_never_buys_shows_ads_or_sounds()
    {
        using var scene = new PlayerScene();
        // Ten coins would cover the pad's cost of 3, so the lack of payments shows that the rival
        // does not buy, not that it cannot afford to.
        scene.SetBalance(10);
        var rival = scene.SpawnRival();
        var source = scene.Pool(PoolType.Source, ItemType.Raw, 10, FoodType.Burger, FoodType.Burger);
        var sink = scene.Pool(PoolType.Sink, ItemType.Raw, 10);
        var pad = scene.Station("Pad").AddComponent<TestPad>(p => p.cost = 3);
        var can = scene.Station("Can");
        can.AddComponent<GarbageCan>();
        scene.Steps(1);

        scene.Enter(rival, source.gameObject);
        scene.Run(0.5f);
        Assert.Equal(2, rival.stack.Count);
        // Of the two boxes picked up, one goes to the sink and the other to the can, which leaves
        // the stack empty before the pad is tried.
        scene.Enter(rival, sink.gameObject);
        scene.Steps(2);
        Assert.Equal(1, sink.Count);
        scene.Enter(rival, can);
        scene.Steps(2);
        Assert.Equal(0, rival.stack.Count);
        scene.Enter(rival, pad.gameObject);
        scene.Run(1f);

        Assert.Empty(pad.payments);
        Assert.Equal(10, scene.Coins.Count);
        Assert.Empty(scene.Sdk.ShownInterstitials);
        Assert.True(rival.pickupTrigger && rival.dropTrigger); // due sounds the rival never plays
    }
}
