using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>The booster offer card (free, video or 25 gems, close) and the column of countdown rows under the HUD's right buttons.</summary>
public static class RVUIBuilder
{
    public const int SortingOrder = 56;
    private static readonly Vector2 RowSize = new(340f, 84f);

    public static RVUIManager Build(World world)
    {
        var card = OfferCard.Build(world, "BoosterUI", SortingOrder);
        var root = card.transform.parent!.gameObject;
        var title = Label(card, "Title", new Vector2(0f, 300f), new Vector2(800f, 110f), "", 76f, Ink);
        var description = Label(card, "Description", new Vector2(0f, 190f), new Vector2(800f, 90f), "", 48f, Ink);
        var preview = Picture(card, "Preview", new Vector2(-250f, 60f), 200f, "gem");
        var previewText = Label(card, "PreviewText", new Vector2(110f, 60f), new Vector2(500f, 140f), "", 44f, Ink);

        var ui = root.AddComponent<RVUIManager>();
        var (first, later, video) = OfferCard.Ways(card, -170f, RVUIManager.GemPrice, ui.BuyFree, ui.ShowRV, ui.BuyWithGems);
        OfferCard.Close(card, ui.CloseRV);

        var timers = HudBuilder.Node(world, "BoosterTimers", root.transform, Vector2.One, new Vector2(-30f, -470f), new Vector2(RowSize.X, RowSize.Y * 4));
        ui.popup = card;
        ui.titleText = title;
        ui.descriptionText = description;
        ui.rawImg = preview;
        ui.imgDescText = previewText;
        ui.rvButton = video;
        ui.firstTimeGroup = first;
        ui.defaultGroup = later;
        ui.timersParent = timers;
        ui.timerPrefab = TimerRow(world);
        BoostPanel(root);
        SingleStackButton(root);
        // The open card covers the countdown rows and the video buttons that share its canvas.
        card.transform.SetAsLastSibling();
        return ui;
    }

    /// <summary>
    /// The right edge's button column (under the no-ads button), or one of this canvas's own where the HUD has none;
    /// the countdown rows keep clear of its buttons.
    /// </summary>
    private static HudSideColumn RightColumn(GameObject root)
    {
        var column = root.World.FindObjectsOfType<HudSideColumn>().FirstOrDefault(c => c.right)
            ?? root.AddComponent<HudSideColumn>(c => { c.right = true; c.top = ShopHudButtons.SideButtonTop - HudSideColumn.Step; });
        if (root.GetComponent<RVUIManager>() is { } ui) ui.sideButtons = column.buttons;
        return column;
    }

    /// <summary>The HUD's video booster buttons, in the right edge's column under the no-ads button.</summary>
    private static void BoostPanel(GameObject root)
    {
        var world = root.World;
        // The whole canvas, so that the column places the buttons as if they sat on it.
        var panel = HudBuilder.Fill(world, "BoostButtons", root.transform);
        // The component sits beside the panel: the panel it hides must not stop its frames.
        var boost = root.AddComponent<BoostButton>(b => b.buttonGO = panel);
        var column = RightColumn(root);
        // The column places each button; they are made at its origin.
        GameObject Entry(string name, string caption, string icon, Color color, Action press)
        {
            var button = Button(panel, name, Vector2.Zero, new Vector2(150f, 150f), color, "", 10f, press);
            column.buttons.Add(button.GetComponent<RectTransform>()!);
            Picture(button.gameObject, "Icon", new Vector2(0f, 16f), 80f, icon);
            Label(button.gameObject, "Caption", new Vector2(0f, -50f), new Vector2(150f, 44f), caption, 30f);
            return button.gameObject;
        }
        boost.DoubleBoostButtonObj = Entry("2x", "2x", "coin", HudColors.Info, boost.DoubleBoostButton);
        boost.StackBoostButtonObj = Entry("Stack", Localization.GetTranslation("boost_stack"), Restaurant.FoodCatalog.RawBoxIcon, HudColors.Info, boost.InfiniteStackButton);
        boost.MagnetBoostButtonObj = Entry("Magnet", Localization.GetTranslation("magnet"), Hud.HudIcons.Magnet, HudColors.Info, boost.MagnetBoostButton);
        boost.SpeedUpButtonObj = Entry("Speed", Localization.GetTranslation("speed"), "arrow", HudColors.Info, boost.SpeedUpBoostButton);
        // World labels fade while they pass under these buttons, as under the rest of the HUD.
        world.FindObjectOfType<HudLabelClearance>()?.keepClear.AddRange(
            new[] { boost.DoubleBoostButtonObj, boost.StackBoostButtonObj, boost.MagnetBoostButtonObj, boost.SpeedUpButtonObj }
                .Select(b => b.GetComponent<RectTransform>()!));
    }

    /// <summary>The infinite-stack cohort's own video button, in the right edge's column under the booster buttons.</summary>
    private static void SingleStackButton(GameObject root)
    {
        var holder = HudBuilder.Node(root.World, "InfiniteStackButton", root.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(150f, 150f));
        var single = root.AddComponent<InfiniteStackButton>(b => b.buttonGO = holder);
        RightColumn(root).buttons.Add(holder.GetComponent<RectTransform>()!);
        var button = Button(holder, "Stack", Vector2.Zero, new Vector2(150f, 150f), HudColors.Info, "", 10f, single.WatchRV);
        Picture(button.gameObject, "Icon", new Vector2(0f, 16f), 80f, Restaurant.FoodCatalog.RawBoxIcon);
        Label(button.gameObject, "Caption", new Vector2(0f, -50f), new Vector2(150f, 44f), Localization.GetTranslation("boost_stack"), 30f);
    }

    private static GameObject TimerRow(World world)
    {
        var row = GameObject.CreateTemplate(world, "BoosterTimer");
        row.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = r.anchorMax = r.pivot = new Vector2(1f, 1f);
            r.sizeDelta = RowSize;
        });
        HudBuilder.Panel(row, HudColors.Panel, 40f);
        var icon = HudBuilder.Node(world, "Icon", row.transform, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(64f, 64f))
            .AddComponent<Image>(i => { i.preserveAspect = true; i.raycastTarget = false; });
        // A long boost name takes two lines rather than running under the time beside it.
        var title = HudBuilder.Label(HudBuilder.Node(world, "Title", row.transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(140f, 72f)), "", 30f, TextAnchor.MiddleLeft);
        title.wrap = true;
        var time = HudBuilder.Label(HudBuilder.Node(world, "Time", row.transform, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(100f, 70f)), "", 40f, TextAnchor.MiddleRight);
        row.AddComponent<BoosterTimerUI>(t =>
        {
            t.titleText = title;
            t.timerText = time;
            t.BoostImage = icon;
            t.boostImages =
            [
                new(BoostType.Multiplier, "coin"),
                new(BoostType.InfiniteStack, Restaurant.FoodCatalog.RawBoxIcon),
                new(BoostType.Magnet, Hud.HudIcons.Magnet),
                new(BoostType.SpeedUp, "arrow"),
            ];
        });
        return row;
    }
}
