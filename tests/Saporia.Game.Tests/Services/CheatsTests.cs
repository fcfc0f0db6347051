/*
 * Checks the cheats for coins, gems and levels, their panels in the SDK debug screen, and that a
 * release build has none of them. DevWorld builds a development world with given balances and the
 * overlay installed before the game, and most tests then act through CheatsManager.Instance.
 * Results are read back from the manager, the saved settings or the object tree. The challenge
 * test sets up its own world, since it needs a remote config and a recording service.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Services.Cheats;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Services;

public class CheatsTests
{
    /// <summary>
    /// Adds up the coins reported as earned, so a test can tell them from the balance. Spending is
    /// ignored.
    /// </summary>
    private sealed class Challenges : IChallengeReports
    {
        public int Earned;
        public void ReportEarnCoins(int amount) => Earned += amount;
        public void ReportSpendCoins(int amount) { }
    }

    /// <summary>
    /// Balances are saved before the world exists, so the game starts with them. The second of
    /// running at the end lets the cheats and the coin counter come up before a test uses them. The
    /// caller disposes the world.
    /// </summary>
    private static World DevWorld(int coins = 0, int gems = 0)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.Coins, coins);
        store.SetInt(SaveKeys.Gems, gems);
        var world = new World(new WorldOptions { Settings = store, ClockStart = TestGame.Start, IsDevelopmentBuild = true });
        var sdk = new LocalPublisherSdk(world);
        world.SetService<IPublisherSdk>(sdk);
        SdkOverlay.Install(world, sdk);
        SaporiaGame.Install(world);
        new GameObject(world, "HUD").AddComponent<CoinCount>();
        world.RunSeconds(1f);
        return world;
    }

    /// <summary>
    /// The step is 1,000,000. Taking it from 350 stops at 0, adding it gives 1,000,350, and adding
    /// it to a balance 10 short of int.MaxValue stops at int.MaxValue instead of wrapping to a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(350, -CheatsManager.CurrencyStep, 0)]
    [InlineData(350, CheatsManager.CurrencyStep, 1_000_350)]
    [InlineData(int.MaxValue - 10, CheatsManager.CurrencyStep, int.MaxValue)]
    public void Coin_and_gem_cheats_stay_between_nothing_and_the_largest_balance(int start, int change, int expected)
    {
        using var world = DevWorld(coins: start, gems: start);
        var cheats = CheatsManager.Instance!;
        cheats.AddCoins(change);
        cheats.AddGems(change);
        Assert.Equal((expected, expected), (cheats.GetCurrentCoins(), cheats.GetCurrentGems()));
        Assert.Equal(expected, world.Settings.GetInt(SaveKeys.Coins, -1));
    }

    [Fact]
    public void The_level_goes_up_and_down_but_never_below_the_first()
    {
        using var world = DevWorld();
        var cheats = CheatsManager.Instance!;
        // Going down from level 0 must leave 0. Had -1 been kept, the two steps up below would end
        // at 1, not 2.
        cheats.AddLevel(-1);
        Assert.Equal(0, cheats.GetCurrentLevel());
        cheats.AddLevel(1);
        cheats.AddLevel(1);
        Assert.Equal(2, world.Settings.GetInt(SaveKeys.Level, -1));
    }

    [Fact]
    public void Coins_from_a_cheat_do_not_count_toward_the_challenges()
    {
        var sdk = TestGame.QuietSdk();
        sdk.SetRemoteConfig(new ABTestRemoteConfig { DailyChallenges = true });
        using var world = TestGame.Create(sdk: sdk);
        // Set before CheatPanels.Install, which must return a manager here; a release build gets
        // no panels.
        world.IsDevelopmentBuild = true;
        var challenges = new Challenges();
        world.SetService<IChallengeReports>(challenges);
        var coins = new GameObject(world, "HUD").AddComponent<CoinCount>();
        var cheats = CheatPanels.Install(world)!;
        world.Step(1f / 60f);

        cheats.AddCoins(CheatsManager.CurrencyStep);
        coins.AddCoins(40);
        // Both amounts reach the balance, 1,000,040 in all, but just the 40 added through the
        // counter itself is reported as earned.
        Assert.Equal(CheatsManager.CurrencyStep + 40, coins.Count);
        Assert.Equal(40, challenges.Earned);
    }

    [Fact]
    public void A_development_build_shows_the_cheat_panels_once_in_the_sdk_debug_screen()
    {
        using var world = DevWorld(coins: 350);
        var screen = world.FindObjectOfType<SdkOverlay>()!.DebugExtensions;
        Assert.Equal(["LevelCheats(Clone)", "CoinCheats(Clone)", "GemCheats(Clone)", "SceneCheats(Clone)", "FpsCheats(Clone)", "CheeseTrapCheats(Clone)"],
            screen.Children.Select(c => c.name));
        // A second install must add nothing: still six panels and one manager.
        CheatPanels.Install(world);
        world.RunSeconds(0.1f);
        Assert.Equal(6, screen.childCount);
        Assert.Single(world.FindObjectsOfType<CheatsManager>());

        ((LocalPublisherSdk)world.RequireService<IPublisherSdk>()).ToggleDebugScreen();
        // The label is read after the screen has been toggled and has run for a moment, so its
        // text has had time to take in the stored 350.
        world.RunSeconds(0.1f);
        Assert.Equal("Coins 350", screen.Find("CoinCheats(Clone)/Label")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
        var fps = screen.gameObject.GetComponentInChildren<FPSButton>()!;
        fps.Toggle();
        world.RunSeconds(1f);
        Assert.True(world.FindObjectOfType<FrameRateCounter>()!.FramesPerSecond > 50f);
    }

    [Fact]
    public void A_release_build_has_no_cheats_at_all()
    {
        // IsDevelopmentBuild is left unset; the rest is installed in the same order as in
        // DevWorld. The overlay itself still exists, but its extension list stays empty.
        var world = new World(new WorldOptions { ClockStart = TestGame.Start });
        using var _ = world;
        var sdk = new LocalPublisherSdk(world);
        world.SetService<IPublisherSdk>(sdk);
        SdkOverlay.Install(world, sdk);
        SaporiaGame.Install(world);
        world.RunSeconds(1f);
        Assert.Null(CheatsManager.Instance);
        Assert.Equal(0, world.FindObjectOfType<SdkOverlay>()!.DebugExtensions.childCount);
    }
}
