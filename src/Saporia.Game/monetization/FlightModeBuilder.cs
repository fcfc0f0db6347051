/*
 * Sets up the offline guard as a pop-up canvas with a controller on the same object. Install
 * registers the settings asset that the controller reads after a purchase, reuses a guard already
 * running in this world, or else builds the card, hands its pieces to the controller and activates
 * the lot. The buttons call back into the controller, which does all later showing and hiding.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Meta;
using Saporia.Game.Services.Localization;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Monetization;

/// <summary>Builds the offline guard for the run: its blocking pop-up sits under the SDK's own screens, so F1 still reaches the debug screen.</summary>
public static class FlightModeBuilder
{
    public const int SortingOrder = 900;

    public static FlightModeController Install(World world)
    {
        world.Assets.RegisterObject(OrvantaSettings.AssetPath, new OrvantaSettings());
        if (FlightModeController.Instance is { } running && running.World == world) return running;
        // Created inactive so that the controller's awake step waits until its fields are set.
        // That step hides the blocker and the notice through null-conditional calls, which would
        // silently do nothing on unset fields and leave the pop-up on screen.
        var root = new GameObject(world, "FlightModeController", null, active: false);
        root.AddComponent<Canvas>(c => c.sortingOrder = SortingOrder);
        var (blocker, card) = DimmedCard(root, "PopUpBlocker", new Vector2(880f, 900f), dim: 0.78f);
        Label(card, "Title", new Vector2(0f, 320f), new Vector2(800f, 130f), Localization.GetTranslation("no_internet"), 70f, HudColors.Warn);
        var body = Label(card, "Body", new Vector2(0f, 150f), new Vector2(760f, 180f), Localization.GetTranslation("connect_to_play"), 50f, Ink);
        body.wrap = true;
        var controller = root.AddComponent<FlightModeController>();
        var tryAgain = Button(card, "TryAgain", new Vector2(0f, -40f), new Vector2(520f, 140f), HudColors.Confirm, Localization.GetTranslation("try_again"), 60f,
            controller.ManualRetryConnection);
        var noAds = Button(card, "NoAds", new Vector2(0f, -230f), new Vector2(520f, 120f), HudColors.Info, Localization.GetTranslation("no_ads"), 52f, () =>
        {
            controller.NoAdsPurchaseTry();
            // Offline, the call above shows the notice and no purchase starts. Without an SDK
            // neither happens, as the controller then counts as online.
            if (world.GetService<Engine.Sdk.IPublisherSdk>() is { IsInternetReachable: true }) MyIAPManager.Get(world).BuyNoAd();
        });
        var notice = Label(card, "NotAvailable", new Vector2(0f, -360f), new Vector2(760f, 90f), Localization.GetTranslation("not_available"), 46f, HudColors.Warn);
        controller._PopUpBlocker = blocker;
        controller._popupTryAgainButton = tryAgain.gameObject;
        controller._popupNoAdsButton = noAds.gameObject;
        controller._noAdsPurchaseNotAvailable = notice.gameObject;
        root.SetActive(true);
        return controller;
    }
}
