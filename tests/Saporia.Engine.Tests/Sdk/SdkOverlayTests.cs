/*
 * Drives the SDK's on-screen cards, store dialog and debug screen by simulated touches and keys.
 * Started installs the SDK and then the overlay that draws its state, and Tap presses at a point
 * worked out by OnScreen. The tests then check that the touch reached the SDK through its
 * callback, listener or debug action. Button positions are written as offsets from the centre, so
 * moving a button in the overlay breaks them.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;

namespace Saporia.Engine.Tests.Sdk;

public class SdkOverlayTests
{
    private const float Frame = 1f / 60f;

    // The window is 1080 x 1920 at canvas scale 1; canvas y runs up from the centre's panels, screen y down.
    private static Vector2 OnScreen(float fromCentreX, float fromCentreY) => new(540 + fromCentreX, 960 - fromCentreY);

    private static (World World, LocalPublisherSdk Sdk) Started()
    {
        var world = new World();
        var sdk = LocalPublisherSdk.Install(world);
        SdkOverlay.Install(world, sdk);
        world.RunSeconds(2f, Frame);
        return (world, sdk);
    }

    /// <summary>
    /// Press and release each get their own frame, so the interface sees the touch go down before
    /// it comes up.
    /// </summary>
    private static void Tap(World world, Vector2 at)
    {
        world.Input.Press(at);
        world.Step(Frame);
        world.Input.Release(at);
        world.Step(Frame);
    }

    [Theory]
    [InlineData(-280f, true)]
    [InlineData(0f, false)]
    [InlineData(280f, false)]
    public void The_ad_cards_watch_skip_and_fail_buttons_end_a_rewarded_video_watched_or_not(float buttonX, bool watched)
    {
        var (world, sdk) = Started();
        using var _ = world;
        var results = new List<bool>();
        sdk.ShowRewardedVideo("shopRV", results.Add);
        // Half a second lets the card appear and is far too short for the video to end by itself.
        world.Run(30, Frame);
        Assert.True(world.Find("AdCard")!.activeInHierarchy);

        // The watch button at (-280, -230) from the centre becomes screen point (260, 1190).
        Tap(world, OnScreen(buttonX, -230));

        Assert.Equal([watched], results);
        // The result arrives with the tap, but the card's object is only checked for removal a
        // frame later.
        world.Step(Frame);
        Assert.Null(world.Find("AdCard"));
    }

    [Theory]
    [InlineData(-280f, "complete")]
    [InlineData(0f, "UserCancelled")]
    [InlineData(280f, "PaymentDeclined")]
    public void The_test_store_dialog_buttons_confirm_cancel_or_decline(float buttonX, string outcome)
    {
        var (world, sdk) = Started();
        using var _ = world;
        var listener = new Listener();
        sdk.AddPurchaseListener(listener);
        sdk.Purchase("saporia.mgems");
        // The dialog needs a frame to be drawn before it can be tapped.
        world.Step(Frame);

        Tap(world, OnScreen(buttonX, -250));

        Assert.Null(sdk.CurrentPurchase);
        Assert.Equal(outcome, listener.Outcome);
    }

    [Fact]
    public void The_debug_screen_lists_the_games_actions_and_runs_them()
    {
        var (world, sdk) = Started();
        using var _ = world;
        var ran = 0;
        sdk.AddDebugAction("Add 1000 coins", () => ran++);
        Assert.Null(world.Find("DebugScreen"));

        world.Input.KeysPressed.Add("F1");
        // Two frames pass before the tap, so the debug screen is there to receive it.
        world.Step(Frame);
        world.Step(Frame);
        // The first action's button lies above the centre, at screen point (280, 320).
        Tap(world, OnScreen(-260, 640));

        Assert.True(sdk.IsDebugScreenShown);
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// Keeps just the latest outcome; the empty start value shows when no callback came.
    /// </summary>
    private sealed class Listener : IPurchaseListener
    {
        public string Outcome { get; private set; } = "";
        public void OnInitializeSuccess() { }
        public void OnInitializeFailure(string reason) { }
        public void OnPurchaseComplete(string productId, string transactionId) => Outcome = "complete";
        public void OnPurchaseFailure(string productId, PurchaseFailureReason reason, string transactionId) => Outcome = reason.ToString();
    }
}
