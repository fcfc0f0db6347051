using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Monetization;
using Saporia.Game.Services.Localization;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>The HUD's ways into the shops: the shop button under the gem counter, with its free-gems badge, the skins button on the left edge and the no-ads button on the right edge.</summary>
public static class ShopHudButtons
{
    /// <summary>The side buttons hang from the top corners, below the gear and the shop, so a short landscape HUD keeps them apart.</summary>
    public const float SideButtonTop = -700f;
    /// <summary>
    /// Where the side columns start on a short (landscape) window: under the settings gear (its bottom at 360) on the
    /// left, under the world map button's caption (about 485) on the right.
    /// </summary>
    private const float LeftCompactTop = -390f, RightCompactTop = -510f;

    private static readonly Vector2 TopRight = new(1f, 1f);

    public static void Build(Transform hud)
    {
        var world = hud.gameObject.World;
        ShopBuilder.Ensure(world);
        Services.UI.OldGenericRewardAnimator.Ensure(world);

        var shop = HudBuilder.Node(world, "OpenShopButton", hud, TopRight, new Vector2(-40f, -140f), new Vector2(140f, 140f));
        var opener = shop.AddComponent<OpenShopButton>();
        var button = Button(shop, "Body", Vector2.Zero, new Vector2(140f, 140f), HudColors.Gem, "", 10f, opener.Show);
        Picture(button.gameObject, "Gem", new Vector2(0f, 14f), 92f, "gem");
        Label(button.gameObject, "Caption", new Vector2(0f, -50f), new Vector2(150f, 50f), Localization.GetTranslation("shop"), 36f);
        var badge = Node(shop, "Badge", new Vector2(56f, 56f), new Vector2(52f, 52f)).AddComponent<Image>(i =>
        {
            i.sprite = "circle";
            i.color = HudColors.Warn;
            i.outlineColor = HudColors.Outline;
            i.outlineWidth = 5f;
            i.raycastTarget = false;
            i.enabled = false;
        });
        Label(badge.gameObject, "Mark", Vector2.Zero, new Vector2(52f, 52f), "!", 38f);
        shop.AddComponent<DailyRVNotif>(n => n.Notif = badge);

        Models.CharacterModels.RegisterSkins(world);
        var skins = HudBuilder.Node(world, "OpenSkinsButton", hud, new Vector2(0f, 1f), new Vector2(30f, SideButtonTop), new Vector2(150f, 150f));
        var skinsOpener = skins.AddComponent<OpenSkinsButton>();
        var skinsBody = Button(skins, "Body", Vector2.Zero, new Vector2(150f, 150f), HudColors.Info, "", 10f, skinsOpener.Show);
        Picture(skinsBody.gameObject, "Icon", new Vector2(0f, 14f), 104f, Models.CharacterModels.IconOf(0));
        Label(skinsBody.gameObject, "Caption", new Vector2(0f, -52f), new Vector2(150f, 46f), Localization.GetTranslation("skins"), 32f);
        // The tasks and calendar buttons join this column under the skins button.
        hud.gameObject.AddComponent<HudSideColumn>(c =>
        {
            c.top = SideButtonTop;
            c.compactTop = LeftCompactTop;
            c.buttons.Add(skins.GetComponent<RectTransform>()!);
        });

        var side = HudBuilder.Node(world, "NoAdsSideButton", hud, new Vector2(1f, 1f), new Vector2(-30f, SideButtonTop), new Vector2(150f, 150f));
        var noAds = side.AddComponent<NoAdsSideButton>();
        side.AddComponent<RemoveAdsDisabler>();
        var body = Button(side, "Body", Vector2.Zero, new Vector2(150f, 150f), Color.white, "", 10f, noAds.Buy);
        Label(body.gameObject, "Ad", new Vector2(0f, 12f), new Vector2(130f, 90f), "AD", 64f, HudColors.Warn);
        Picture(body.gameObject, "Cross", new Vector2(0f, 12f), 110f, "cross", HudColors.Warn.WithAlpha(0.8f));
        Label(body.gameObject, "Caption", new Vector2(0f, -52f), new Vector2(150f, 46f), Localization.GetTranslation("no_ads"), 30f);
        // The video booster buttons join this column under the no-ads button.
        hud.gameObject.AddComponent<HudSideColumn>(c =>
        {
            c.right = true;
            c.top = SideButtonTop;
            c.compactTop = RightCompactTop;
            c.buttons.Add(side.GetComponent<RectTransform>()!);
        });
        // World labels fade while they pass under these buttons, as under the counters.
        hud.gameObject.GetComponent<HudLabelClearance>()?.keepClear.AddRange(
            [shop.GetComponent<RectTransform>()!, skins.GetComponent<RectTransform>()!, side.GetComponent<RectTransform>()!]);
    }
}
