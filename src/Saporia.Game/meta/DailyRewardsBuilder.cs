using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>The daily calendar's canvas (switched on from the third scene load in its cohort), its panel and the game's grants.</summary>
public static class DailyRewardsBuilder
{
    public const int SortingOrder = 59;
    private static readonly Vector2 PanelSize = new(980f, 1200f);
    private static readonly Vector2 CardSize = new(210f, 280f);

    public static GameObject Build(World world, Transform hud)
    {
        var root = new GameObject(world, "DailyRewards", active: false);
        root.AddComponent<Canvas>(c => { c.sortingOrder = SortingOrder; c.matchSmallerSide = true; });
        var calendar = root.AddComponent<DailyRewardsCalendar>();
        var panel = Node(root, "Panel", Vector2.Zero, PanelSize);
        Card(panel, CardColor, 60f).raycastTarget = true;
        var popup = panel.AddComponent<Popup>(p => p.popup = panel);
        panel.AddComponent<FitInCanvas>();
        Label(panel, "Title", new Vector2(0f, 500f), new Vector2(800f, 120f), Localization.GetTranslation("daily_rewards"), 80f, Ink);
        var ui = root.AddComponent<DailyRewardsPanel>(p => { p.calendar = calendar; p.popup = popup; });
        for (var d = 0; d < calendar.rewards.Count; d++)
        {
            var row = d < 4 ? 0 : 1;
            var inRow = row == 0 ? 4 : 3;
            var col = row == 0 ? d : d - 4;
            var at = new Vector2((col - (inRow - 1) / 2f) * 230f, 220f - row * 320f);
            ui.cards.Add(DayCard(panel, d, at));
        }
        ui.claimButton = Button(panel, "Claim", new Vector2(0f, -440f), new Vector2(420f, 140f), HudColors.Confirm, Localization.GetTranslation("claim"), 64f, ui.Claim);
        var close = Button(panel, "Close", new Vector2(420f, 530f), new Vector2(110f, 110f), HudColors.Warn, "", 10f, ui.Hide);
        Picture(close.gameObject, "Cross", Vector2.Zero, 64f, "cross");
        Opener(hud, ui);
        root.AddComponent<IntegrationDailyRewards>(i =>
        {
            i.calendar = calendar;
            i.Origin = ui.claimButton.GetComponent<RectTransform>();
            i.CoinsDestination = hud.Find("CoinCounter")?.gameObject.GetComponent<RectTransform>();
            i.GemsDestination = hud.Find("GemCounter")?.gameObject.GetComponent<RectTransform>();
        });
        new GameObject(world, "DailyRewardsABManager").AddComponent<DailyRewardsABManager>(m => m.dailyRewards = root);
        return root;
    }

    /// <summary>The HUD button that brings the calendar back once closed, on the left edge under the tasks button; its badge shows a day waits.</summary>
    /// <remarks>
    /// It sits on the HUD's canvas, so every pop-up (the calendar, the booster and VIP cards) covers it like the rest
    /// of the HUD; the panel shows it while the calendar is switched on.
    /// </remarks>
    private static void Opener(Transform hud, DailyRewardsPanel ui)
    {
        (ui.openButton, ui.notifIcon) = ChallengePopupBuilder.HudOpener(hud, "ShowDailyRewardsButton", -200f, "gem", 90f, Localization.GetTranslation("daily"), ui.Show);
        ui.openButton.SetActive(false);
    }

    /// <summary>"Day n" of a card, n counted from 1.</summary>
    public static string DayTitle(int day) => Localization.Format("day_n", day + 1);

    private static DailyRewardsPanel.DayCard DayCard(GameObject panel, int day, Vector2 at)
    {
        var card = Node(panel, "Day" + (day + 1), at, CardSize);
        var face = Card(card, Tile, 30f);
        Label(card, "Day", new Vector2(0f, 105f), new Vector2(200f, 60f), DayTitle(day), 40f, Ink);
        var icon = Picture(card, "Icon", new Vector2(0f, 10f), 110f, "coin");
        // A long unit ("10 Edelsteine") takes a second line rather than shrinking out of sight.
        var amount = Label(card, "Amount", new Vector2(0f, -98f), new Vector2(200f, 74f), "", 36f, Ink);
        amount.wrap = true;
        var claimed = Node(card, "Claimed", Vector2.Zero, CardSize);
        Card(claimed, HudColors.Shadow, 30f);
        Picture(claimed, "Check", Vector2.Zero, 120f, "check", HudColors.Confirm);
        // A locked day keeps its reward in sight, with a lock badge on the icon's corner, clear of the day's title.
        var locked = Node(card, "Locked", new Vector2(70f, -20f), new Vector2(70f, 70f));
        Card(locked, HudColors.Panel, 35f);
        Picture(locked, "Lock", Vector2.Zero, 46f, "lock", HudColors.Outline);
        return new DailyRewardsPanel.DayCard(face, icon, amount, claimed, locked);
    }
}
