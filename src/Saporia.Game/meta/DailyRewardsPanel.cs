using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Meta;

/// <summary>The calendar panel: seven day cards (claimed, today's or locked) and the claim button; it slides up when today's card waits.</summary>
public sealed class DailyRewardsPanel : Component
{
    public DailyRewardsCalendar? calendar;
    public Popup? popup;
    public List<DayCard> cards = [];
    public Button? claimButton;
    /// <summary>The HUD button that reopens the calendar, and its "a day waits" badge.</summary>
    public GameObject? openButton;
    public GameObject? notifIcon;

    /// <summary>The parts of one day's card.</summary>
    public sealed record DayCard(Image Face, Image Icon, Text Amount, GameObject Claimed, GameObject Locked);

    protected override void OnEnable() => openButton?.SetActive(true);

    protected override void OnDisable() => openButton?.SetActive(false);

    protected override void Start()
    {
        Refresh();
        if (calendar != null && calendar.CanClaim()) popup?.Show();
    }

    public void Refresh()
    {
        if (calendar == null) return;
        var today = calendar.CurrentDay();
        var open = calendar.CanClaim();
        for (var d = 0; d < cards.Count && d < calendar.rewards.Count; d++)
        {
            var card = cards[d];
            var reward = calendar.GetReward(d);
            card.Icon.sprite = reward.sprite;
            card.Amount.text = AmountText(reward);
            card.Claimed.SetActive(calendar.IsClaimed(d));
            card.Locked.SetActive(d > today || (d == today && !open && !calendar.IsClaimed(d)));
            card.Face.color = d == today && open ? Hud.HudColors.Confirm : Hud.HudColors.Cream;
        }
        if (claimButton != null) claimButton.interactable = open;
        notifIcon?.SetActive(open);
    }

    /// <summary>
    /// A card's amount in the player's language: the unit is a key whose text places the amount ("{0} coins"; the
    /// skin day's has none, it reads "Skin"); a unit that is no key follows the number as it stands.
    /// </summary>
    public static string AmountText(DailyReward reward) =>
        Localization.KeyExist(reward.unit)
            ? Localization.Format(reward.unit, reward.reward)
            : reward.reward.ToString(CultureInfo.InvariantCulture) + " " + reward.unit;

    /// <summary>Reopens the calendar from the HUD, today's state refreshed (a new day may have begun since the start).</summary>
    public void Show()
    {
        Refresh();
        popup?.Show();
    }

    public void Claim()
    {
        if (calendar == null || !calendar.Claim()) return;
        Refresh();
        Invoke(Hide, ClaimedShowSeconds);
    }

    /// <summary>The claimed card stays in sight a moment before the panel goes.</summary>
    public const float ClaimedShowSeconds = 1.2f;

    public void Hide() => popup?.Hide();
}
