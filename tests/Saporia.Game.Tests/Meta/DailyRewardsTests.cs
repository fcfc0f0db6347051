/*
 * Checks the daily reward calendar, the granting of its prizes and the panel that shows it.
 * DailyRewardsCalendar decides by calendar date whether a claim is open and which card is next,
 * while IntegrationDailyRewards turns a claimed day into coins, gems, a magnet or a skin. Most
 * tests shift the world clock between claims; the prize tests call the granting side directly, and
 * the last one works the panel built on the HUD.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Services.UI;
using Saporia.Game.Tests.Player;

namespace Saporia.Game.Tests.Meta;

public class DailyRewardsTests
{
    private static (PlayerScene Scene, DailyRewardsCalendar Calendar, IntegrationDailyRewards Grants) Calendar()
    {
        var scene = new PlayerScene();
        var go = new GameObject(scene.World, "DailyRewards");
        var calendar = go.AddComponent<DailyRewardsCalendar>();
        var grants = go.AddComponent<IntegrationDailyRewards>(i => i.calendar = calendar);
        // One frame lets both new components start before a test uses them; the caller disposes
        // the scene.
        scene.Steps(1);
        return (scene, calendar, grants);
    }

    /// <summary>
    /// The hours count from the clock's start and replace any earlier shift: 72 followed by 0 is
    /// back at the start, not still three days ahead.
    /// </summary>
    private static void MoveClock(World world, double hours) => ((WorldClock)world.Clock).Offset = TimeSpan.FromHours(hours);

    [Theory]
    // hours after the first claim (at noon), whether a claim is open, and the day index it would pay
    [InlineData(6, false, 0)]      // the same evening
    [InlineData(13, true, 1)]      // just past midnight: the next card
    [InlineData(35, true, 1)]      // late the next day
    [InlineData(37, true, 0)]      // a whole day missed: the week starts again
    [InlineData(-30, false, 0)]    // clock set back to the day before: no second claim
    public void One_claim_per_calendar_day_the_next_card_after_yesterday_and_a_missed_day_restarts(double hours, bool open, int day)
    {
        var (scene, calendar, _) = Calendar();
        using var _s = scene;
        Assert.True(calendar.Claim());
        // A second claim at the same moment is refused, so the outcome at the end depends on the
        // clock shift alone.
        Assert.False(calendar.Claim());
        MoveClock(scene.World, hours);
        Assert.Equal(open, calendar.CanClaim());
        // While the claim is shut the index stays on the card already paid, hence 0 on the same
        // evening.
        Assert.Equal(day, calendar.CurrentDay());
        Assert.Equal(open, calendar.Claim());
    }

    [Fact]
    public void A_clock_set_back_after_a_later_claim_stays_shut_until_the_claimed_day_has_passed()
    {
        var (scene, calendar, _) = Calendar();
        using var _s = scene;
        // The first claim is made three days ahead, so after the clock goes back the last claim
        // lies in the future. It opens again at 96 hours, the day after the claimed one.
        MoveClock(scene.World, 24 * 3);
        Assert.True(calendar.Claim());
        MoveClock(scene.World, 0);
        Assert.False(calendar.CanClaim());
        MoveClock(scene.World, 24 * 4);
        Assert.True(calendar.CanClaim());
    }

    [Fact]
    public void Claimed_amounts_add_up_and_a_magnet_of_five_runs_five_minutes()
    {
        var (scene, calendar, grants) = Calendar();
        using var _s = scene;
        // The magnet acts on the main player, who is therefore spawned and given a frame before
        // the prizes are granted.
        var main = scene.SpawnMain();
        scene.Steps(1);
        calendar.rewards = [new(DailyRewardType.Coins, 100, "", "coin"), new(DailyRewardType.Gems, 20, "", "gem"), new(DailyRewardType.Magnet, 5, "", "ring")];
        // Prizes are granted by day index without going through Claim, so three days can be paid
        // at one clock time.
        for (var d = 0; d < 3; d++) grants.OnPrizeClaimed(d);
        // The stored total adds the amounts whatever their type: 100 + 20 + 5 = 125.
        Assert.Equal(125, scene.World.Settings.GetInt(SaveKeys.MyRewardKey));
        Assert.Equal(100, scene.Coins.Count);
        Assert.Equal(20, PlayerProfile.Get(scene.World).gems);
        // Five minutes are 300 seconds: the magnet still runs at 299 and has ended at 301.
        scene.Run(299f);
        Assert.True(main.magnetActive);
        scene.Run(2f);
        Assert.False(main.magnetActive);
        Assert.Contains("event:DailyRewards:2", scene.Sdk.Events);
    }

    /// <summary>
    /// Skin 999 is not in the catalogue. Like a skin already owned, it is paid out as the fallback
    /// gems, and the worn skin stays at 0.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3, 0)]
    [InlineData(3, true, 0, IntegrationDailyRewards.SkinFallbackGems)]
    [InlineData(999, false, 0, IntegrationDailyRewards.SkinFallbackGems)]
    public void A_skin_reward_unlocks_and_wears_a_catalogue_skin_and_never_an_owned_or_missing_one(int skin, bool owned, int worn, int gems)
    {
        var (scene, _, grants) = Calendar();
        using var _s = scene;
        var skins = SkinManager.Get(scene.World);
        // Unlocking does not put the skin on, so a worn index of 0 afterwards shows that the grant
        // left it alone.
        if (owned) skins.Unlock(skin);
        grants.Grant(new DailyReward(DailyRewardType.Skin, skin, "", "star"));
        Assert.Equal(worn, skins.skinIndex);
        Assert.Equal(gems, PlayerProfile.Get(scene.World).gems);
        if (worn > 0) Assert.True(skins.IsUnlocked(worn));
    }

    [Fact]
    public void The_hud_button_reopens_the_closed_calendar_and_its_badge_shows_only_while_a_day_waits()
    {
        using var scene = new PlayerScene();
        var hud = new GameObject(scene.World, "Hud");
        hud.AddComponent<Engine.UI.Canvas>();
        var root = DailyRewardsBuilder.Build(scene.World, hud.transform);
        var panel = root.GetComponent<DailyRewardsPanel>()!;
        // The reopen button lives on the HUD, under every pop-up, and shows only while the calendar is on.
        Assert.Same(hud.GetComponent<Engine.UI.Canvas>(), panel.openButton!.GetComponentInParent<Engine.UI.Canvas>());
        Assert.False(panel.openButton.activeInHierarchy);
        root.SetActive(true);
        // Nothing asks for the popup here: switching the root on is enough for it to open, since a
        // first day is waiting.
        scene.Steps(2);
        Assert.True(panel.openButton.activeInHierarchy);
        var popup = panel.popup!;
        Assert.True(popup.IsShown);
        Assert.True(panel.notifIcon!.activeSelf);

        panel.Claim();
        // The popup closes itself after a claim, so the wait covers the time the claimed card is
        // shown, the slide out and a small margin.
        scene.Run(DailyRewardsPanel.ClaimedShowSeconds + Popup.SlideTime + 0.2f);
        Assert.False(popup.IsShown);
        Assert.False(panel.notifIcon.activeSelf);

        // Invoking onClick runs the button's own handler, so its wiring to the panel is tested
        // too.
        panel.openButton!.GetComponentInChildren<Engine.UI.Button>()!.onClick.Invoke();
        scene.Run(Popup.SlideTime + 0.1f);
        Assert.True(popup.IsShown);
        Assert.True(panel.cards[0].Claimed.activeSelf);
        MoveClock(scene.World, 24);
        // The clock has moved on a day while the popup was open; closing and reopening it makes
        // the panel show the new claim.
        panel.Hide();
        panel.openButton.GetComponentInChildren<Engine.UI.Button>()!.onClick.Invoke();
        Assert.True(panel.notifIcon.activeSelf);
        Assert.True(panel.claimButton!.interactable);
    }
}
