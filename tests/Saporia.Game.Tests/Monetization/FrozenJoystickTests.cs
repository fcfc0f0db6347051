/*
 * Checks that dragging the joystick does nothing while play is held, by an ad or by the offline
 * guard, and works again afterwards. The same scene is set up for all three holders; the switch
 * starts one of them, a drag is tried, the hold is lifted in its own way, and the drag is
 * repeated.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Tests.Player;

namespace Saporia.Game.Tests.Monetization;

public class FrozenJoystickTests
{
    [Theory]
    [InlineData("interstitial")]
    [InlineData("direct video")]
    [InlineData("offline guard")]
    public void The_joystick_stands_still_while_an_ad_shows_or_the_offline_guard_holds_play_and_steers_again_after(string holder)
    {
        using var scene = new PlayerScene();
        var main = scene.SpawnMain();
        var input = main.GetComponent<MobileInput>()!;
        scene.Sdk.HoldAds = true;
        scene.Sdk.GamesPlayed = 1;
        // No free games and no free seconds, with one game played, let the guard act as soon as
        // the internet goes, once its set-up wait is over.
        scene.Sdk.SetRemoteConfig(new FlightModeConfig { FlightModeEnabled = true, AllowedGames = 0, SecondsAllowed = 0f });
        // Needed for the direct video, which hands the helper no world of its own.
        KelmiraHelper.Use(scene.World);
        var guard = FlightModeBuilder.Install(scene.World);
        scene.Run(FlightModeController.InitWait + 0.1f);
        switch (holder)
        {
            case "interstitial": KelmiraHelper.ShowUnPausedInterstitial(scene.World, null, false, AdPlacements.UnlockArea); break;
            case "direct video": scene.Sdk.ShowRewardedVideo(AdPlacements.RVBuyFree, _ => { }); break;
            default: scene.Sdk.IsInternetReachable = false; break;
        }

        var centre = new Vector2(540, 1200);
        scene.World.Input.Press(centre);
        scene.Steps(1);
        scene.World.Input.Move(centre - new Vector2(0, 200));
        // A drag of 200 pixels, the same as the one that steers below, so the zero comes from the
        // hold and not from too small a movement.
        scene.Steps(2);
        Assert.Equal(Vector2.Zero, new Vector2(input.horizontalValue, input.verticalValue));

        if (holder == "offline guard")
        {
            Assert.True(FlightModeController.PopUpIsShowing);
            scene.Sdk.IsInternetReachable = true;
            // The connection coming back is followed by an explicit retry, which is what closes
            // the guard's pop-up.
            guard.ManualRetryConnection();
        }
        else scene.Sdk.EndAd();
        // Lifts the finger and presses again, so steering is tested with a new touch instead of
        // one that began during the hold.
        scene.World.Input.Release();
        scene.Steps(1);
        scene.World.Input.Press(centre);
        scene.Steps(1);
        scene.World.Input.Move(centre - new Vector2(0, 200));
        scene.Steps(2);
        Assert.True(input.verticalValue > 0.5f);
    }
}
