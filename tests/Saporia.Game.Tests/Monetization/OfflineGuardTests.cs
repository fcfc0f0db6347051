/*
 * Checks when the offline guard blocks play and what lifts it. Guarded builds an offline world
 * with the guard switched on and waits until it has initialised; Plays asks the guard to start a
 * game and reports whether the start callback ran. Tests move the clock past the free first
 * minute, then change the connection, the settings or the no-ads ownership. The guard is reached
 * through the static FlightModeController.Instance.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Monetization;

namespace Saporia.Game.Tests.Monetization;

public class OfflineGuardTests
{
    /// <summary>
    /// The defaults describe a player who has just reached the limit, three games of three, so time
    /// alone decides. The caller disposes the world.
    /// </summary>
    private static (World World, ScriptedSdk Sdk) Guarded(int gamesPlayed = 3, int allowedGames = 3, bool showNoAds = true, bool china = false)
    {
        var sdk = new ScriptedSdk { IsInternetReachable = false, GamesPlayed = gamesPlayed, IsChinaBuild = china };
        sdk.SetRemoteConfig(new FlightModeConfig { FlightModeEnabled = true, AllowedGames = allowedGames, ShowNoAdsButton = showNoAds });
        var world = StoreRig.Create(sdk);
        FlightModeBuilder.Install(world);
        world.RunSeconds(FlightModeController.InitWait + 0.1f);
        return (world, sdk);
    }

    private static bool Plays(World world)
    {
        // A blocked start never runs the callback, so the flag stays false. The frame stepped
        // afterwards gives the guard time to react before the test looks at it.
        var played = false;
        FlightModeController.TryStartGame(() => played = true);
        world.Step(1f / 60f);
        return played;
    }

    [Fact]
    public void Offline_after_the_first_minute_play_stops_behind_the_pop_up_until_try_again_finds_the_internet()
    {
        var (world, sdk) = Guarded();
        using var _ = world;
        var guard = FlightModeController.Instance!;
        // Still inside the free minute even with the set-up wait added; the ten seconds below take
        // the clock past it.
        world.RunSeconds(50f);
        Assert.True(Plays(world));

        world.RunSeconds(10f);
        Assert.False(Plays(world));
        Assert.True(FlightModeController.PopUpIsShowing);
        Assert.True(guard._PopUpBlocker!.activeSelf);
        Assert.Contains("event:offline_mode_popup:Game_count=3", sdk.Events);

        guard.ManualRetryConnection();
        // Retrying without a connection must change nothing, so pressing the button is no way
        // round the guard.
        Assert.False(Plays(world));
        sdk.IsInternetReachable = true;
        guard.ManualRetryConnection();
        Assert.False(guard._PopUpBlocker.activeSelf);
        Assert.True(Plays(world));
        Assert.Contains("event:offline_mode_ingame_popup_off:Game_count=3", sdk.Events);
    }

    /// <summary>
    /// The guard acts once games played reach the allowed number: 2 of 3 still plays, 3 of 3 stops,
    /// and an allowance of -1 is reached with no game played at all.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(0, -1, false)]
    public void The_guard_waits_for_enough_games(int gamesPlayed, int allowedGames, bool plays)
    {
        var (world, _) = Guarded(gamesPlayed, allowedGames);
        using var _w = world;
        world.RunSeconds(61f);
        Assert.Equal(plays, Plays(world));
    }

    /// <summary>
    /// The button needs both the setting on and a build other than the China one; either condition
    /// failing hides it.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_pop_up_offers_no_ads_only_where_it_can_be_sold_and_says_so_for_a_second_when_offline(bool showNoAds, bool china, bool offered)
    {
        var (world, _) = Guarded(showNoAds: showNoAds, china: china);
        using var _w = world;
        world.RunSeconds(61f);
        // The result is dropped: the call is made for the refused start, which comes with the
        // pop-up examined below.
        Plays(world);
        var guard = FlightModeController.Instance!;
        Assert.Equal(offered, guard._popupNoAdsButton!.activeSelf);

        // Called directly, so the rows with a hidden button also check that an offline attempt
        // gets its message and that it clears after a second.
        guard.NoAdsPurchaseTry();
        Assert.True(guard._noAdsPurchaseNotAvailable!.activeSelf);
        world.RunSeconds(1.1f);
        Assert.False(guard._noAdsPurchaseNotAvailable.activeSelf);
    }

    [Fact]
    public void Owning_no_ads_removes_the_guard_for_the_run()
    {
        var (world, sdk) = Guarded();
        using var _ = world;
        world.RunSeconds(61f);
        Assert.False(Plays(world));

        // The connection is restored only for the purchase and cut again afterwards. Play then
        // goes on offline because the guard is gone, and TryStartGame has to cope with having no
        // instance.
        sdk.IsInternetReachable = true;
        MyIAPManager.Get(world).BuyNoAd();
        world.Step(1f / 60f);
        Assert.Null(FlightModeController.Instance);
        sdk.IsInternetReachable = false;
        Assert.True(Plays(world));
    }

    [Fact]
    public void Without_its_remote_settings_the_guard_stays_off()
    {
        // Offline, nine games played and 70 seconds gone would stop play elsewhere in these tests;
        // here only the missing remote config keeps the guard off.
        var sdk = new ScriptedSdk { IsInternetReachable = false, GamesPlayed = 9 };
        using var world = StoreRig.Create(sdk);
        FlightModeBuilder.Install(world);
        world.RunSeconds(70f);
        Assert.True(Plays(world));
    }

    [Fact]
    public void Without_the_sdk_settings_a_purchase_leaves_the_guard_as_it_was_and_says_why_once()
    {
        var sdk = new ScriptedSdk();
        using var world = StoreRig.Create(sdk);
        // Added bare, without FlightModeBuilder, so the settings that the purchase handler looks
        // for do not exist.
        var guard = new GameObject(world, "Guard").AddComponent<FlightModeController>();
        MyIAPManager.Get(world).BuyNoAd();
        Assert.True(guard.IsAlive);
        // The predicate form of Single counts matching log lines, so a repeated message fails as
        // surely as a missing one. The purchase itself must still be recorded.
        Assert.Single(world.Log.Recent, l => l.Contains("[NoAdsButton] Couldn't find OrvantaSettings.", StringComparison.Ordinal));
        Assert.True(MyIAPManager.BoughtNoAds(world));
    }
}
