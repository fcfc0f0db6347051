/*
 * Starts the whole game through a GameHost and checks which scene it reaches and what it has saved
 * and reported by then. Launch wires a settings store and a scripted SDK into a new host; a test
 * then advances game time in steps and reads the active scene, the store and the SDK's record of
 * events. The store and SDK belong to the test, not the host, so a second host given the same pair
 * acts as a restart of the game.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Hosting;
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Scenes;

public class LaunchTests
{
    /// <summary>
    /// The SDK is registered before SaporiaGame.Install runs, so the game's setup already finds the
    /// scripted one. The caller disposes the returned host.
    /// </summary>
    private static GameHost Launch(MemorySettingsStore store, ScriptedSdk sdk)
    {
        var definition = new GameDefinition("Saporia", w =>
        {
            w.SetService<IPublisherSdk>(sdk);
            SaporiaGame.Install(w);
        }, SaporiaGame.FirstScene);
        return new GameHost(definition, new WorldOptions { Settings = store, ClockStart = TestGame.Start });
    }

    [Fact]
    public void A_fresh_save_loads_then_opens_the_restaurant_on_level_zero()
    {
        var store = new MemorySettingsStore();
        var sdk = new ScriptedSdk(initialized: false);
        using var host = Launch(store, sdk);
        Assert.Equal("LoadingScene", host.World.Scenes.ActiveSceneName);
        host.RunSeconds(0.5f);
        Assert.Equal("LoadingScene", host.World.Scenes.ActiveSceneName);
        sdk.FinishInit();
        // Loading must last a little after the SDK is ready: still waiting at 0.4 s, done by 0.7
        // s.
        host.RunSeconds(0.4f);
        Assert.Equal("LoadingScene", host.World.Scenes.ActiveSceneName);
        host.RunSeconds(0.3f);

        Assert.Equal("SampleScene", host.World.Scenes.ActiveSceneName);
        Assert.True(host.World.Log.Contains("ABTest : Default"));
        // The fallback differs from the expected value, so a key that was never written fails here
        // instead of passing as 0.
        Assert.Equal(0, store.GetInt("levelNumber", -1));
        Assert.Equal(1, store.GetInt("started0"));
        Assert.Equal(0, store.GetInt("CoinCount", -1));
        Assert.Equal(1, store.GetInt("hasPlayed"));
        Assert.Equal(0, store.GetInt("haptic", 1));
        Assert.Equal([["0"]], sdk.Reported("level_start"));
        Assert.True(sdk.IsBannerShown);
        Assert.Equal("Level 1", Level.CurrentLevel!.LevelLabel);
        Assert.NotNull(RemoteConfigsLoader.Instance);
    }

    [Fact]
    public void Without_the_sdk_the_load_goes_on_after_five_seconds()
    {
        var store = new MemorySettingsStore();
        using var host = Launch(store, new ScriptedSdk(initialized: false));
        // The SDK never finishes here. The scene must still be loading at 4.8 s and open by 5.8 s,
        // which brackets the five-second limit plus the short wait after it.
        host.RunSeconds(4.8f);
        Assert.Equal("LoadingScene", host.World.Scenes.ActiveSceneName);
        host.RunSeconds(1f);
        Assert.Equal("SampleScene", host.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Town_cohort_with_progress_opens_the_town_through_the_transition()
    {
        var store = new MemorySettingsStore();
        store.SetInt("levelNumber", 2);
        var sdk = new ScriptedSdk();
        sdk.SetRemoteConfig(new ABTestRemoteConfig { Town = true, Transitions = true });
        using var host = Launch(store, sdk);
        host.RunFrames(2);
        var transitions = TransitionsABManager.Instance!;
        Assert.Equal("Town", transitions.LabelText);
        Assert.True(transitions.transitionGroup!.activeSelf);
        host.RunSeconds(0.6f);
        Assert.Equal("TownScene", host.World.Scenes.ActiveSceneName);
        // The manager must survive the scene change as the same object.
        Assert.Same(transitions, TransitionsABManager.Instance);
    }

    [Fact]
    public void Restarting_mid_level_keeps_coins_and_play_time()
    {
        var store = new MemorySettingsStore();
        var sdk = new ScriptedSdk();
        using (var host = Launch(store, sdk))
        {
            host.RunSeconds(1f);
            CoinCount.Instance!.AddCoins(40);
            host.RunSeconds(3f);
        }
        Assert.True(store.GetFloat("playtime0") > 2f);
        using (var host = Launch(store, sdk))
        {
            host.RunSeconds(1f);
            Assert.Equal(40, CoinCount.Instance!.Count);
            Assert.True(LevelManager.Instance!.playTime > 2f);
        }
        // Both launches share this SDK, so a single report proves that resuming level 0 did not
        // report its start again.
        Assert.Equal([["0"]], sdk.Reported("level_start"));
    }
}
