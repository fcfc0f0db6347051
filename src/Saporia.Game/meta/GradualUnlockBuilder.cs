/*
 * Assembles the skin unlock pop-up in code, from the canvas down to the captions, and hands the
 * parts to a GradualUnlockScreen that runs it. Build lays out the card, adds the screen component,
 * then the buttons whose clicks call it, and finally fills the screen's fields. Open and the fill
 * routine later change these same objects through those fields. The root is created inactive, and
 * Build does not switch it on.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>
/// The gradual unlock's pop-up: a dimmed canvas with a card holding the next skin's icon (a grey shadow under a
/// copy that fills from the bottom), the percentage, and its controls: the video button, a green Continue once the
/// skin is won, and a quiet "no thanks" that always goes on.
/// </summary>
public static class GradualUnlockBuilder
{
    public const int SortingOrder = 52;
    private static readonly Vector2 CardSize = new(860f, 1080f);

    public static GradualUnlockScreen Build(World world)
    {
        var root = new GameObject(world, "GradualUnlockScreen", null, active: false);
        root.AddComponent<Canvas>(c => c.sortingOrder = SortingOrder);
        root.AddComponent<RectTransform>(r => r.Stretch());
        HudBuilder.Fill(world, "Shade", root.transform).AddComponent<Image>(i => { i.color = Color.FromHex("#1E1430").WithAlpha(0.6f); i.raycastTarget = true; });
        var card = Node(root, "Card", Vector2.Zero, CardSize);
        Card(card, Color.FromHex("#FFE7B8"), 60f).raycastTarget = true;
        var name = Label(card, "SkinName", new Vector2(0f, 440f), new Vector2(760f, 120f), "", 80f);
        var badge = Node(card, "NewBadge", new Vector2(250f, 330f), new Vector2(300f, 90f));
        Card(badge, HudColors.Warn, 45f);
        Label(badge, "Text", Vector2.Zero, new Vector2(290f, 80f), Localization.GetTranslation("new_skin"), 46f);
        var glow = Picture(card, "Glow", new Vector2(0f, 120f), 520f, "circle", Color.FromHex("#FFF6C8"));
        var shadow = Picture(card, "IconShadow", new Vector2(0f, 120f), 440f, "circle", Color.FromHex("#3B2A4D").WithAlpha(0.35f));
        var fill = Picture(card, "IconFill", new Vector2(0f, 120f), 440f, "circle");
        // FillRoutine shows progress only through fillAmount, as percent / 100, so this copy must
        // be a Filled image: 25% gives 0.25. The shadow behind it is left without a fill and shows
        // the whole icon.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        fill.fillAmount = 0f;
        var percent = Label(card, "Percentage", new Vector2(0f, -170f), new Vector2(400f, 110f), "0%", 96f, HudColors.Gem);

        var buttons = Node(card, "Buttons", new Vector2(0f, -380f), new Vector2(800f, 260f));
        // The screen has to exist before the buttons, because their click handlers are methods of
        // this instance. Its fields are still unset here and are filled at the end.
        var screen = root.AddComponent<GradualUnlockScreen>();
        var rv = Node(buttons, "UnlockWithRV", new Vector2(0f, 50f), new Vector2(600f, 140f));
        var watch = Button(rv, "Watch", Vector2.Zero, new Vector2(560f, 130f), HudColors.Gem, Localization.GetTranslation("unlock_now"), 54f, screen.UnlockWithRV);
        Picture(watch.gameObject, "Video", new Vector2(-220f, 0f), 70f, "arrow");
        // Sits on the same spot as UnlockWithRV; Open activates one and deactivates the other,
        // depending on whether the fill reaches 100.
        var free = Node(buttons, "UnlockFree", new Vector2(0f, 50f), new Vector2(600f, 140f));
        Button(free, "Continue", Vector2.Zero, new Vector2(560f, 130f), HudColors.Confirm, Localization.GetTranslation("continue"), 58f, screen.ContinueClick);
        var skip = Button(buttons, "NoThanks", new Vector2(0f, -80f), new Vector2(360f, 80f), Color.clear, Localization.GetTranslation("no_thanks"), 40f, screen.ContinueClick);
        // The root is inactive while this runs, so the search must include inactive objects; the
        // result is used without a null check.
        var skipText = skip.GetComponentInChildren<Text>(includeInactive: true)!;
        skipText.color = DialogBuilder.Ink;
        skipText.outlineWidth = 0f;
        screen.slide = card.AddComponent<Services.UI.Popup>(p => p.popup = card);
        screen.iconImage = fill;
        screen.backgroundIconImage = shadow;
        screen.unlockWithRV = rv;
        screen.unlockFree = free;
        screen.buttonParent = buttons;
        screen.PercentageText = percent;
        screen.NewEffect = badge;
        screen.nameText = name;
        screen.UnlockEffect = glow.gameObject;
        return screen;
    }
}
