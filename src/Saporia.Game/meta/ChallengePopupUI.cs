/*
 * Keeps the challenges popup and the HUD badge in step with the World's ChallengeManager. Start
 * subscribes Refresh to the manager's Refreshed event and OnDestroy removes it. While the popup is
 * open, Update rewrites only the time left; while it is closed, Update polls for the badge
 * instead.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.UI;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Meta;

/// <summary>The challenges popup: today's three rows, the time to the next set, the streak; and the HUD button's badge.</summary>
public sealed class ChallengePopupUI : Component
{
    /// <summary>How often the closed popup checks whether the badge should show.</summary>
    public const float NotifSeconds = 5f;

    public Popup? popup;
    public List<ChallengeUI> challengeUIs = [];
    public Text? timeText;
    public GameObject? showDailyChallengesButton;
    public GameObject? notifIcon;
    public GameObject? streak, noStreak;
    public Text? streakText;
    public float refreshNotifTimer;

    /// <summary>
    /// Stays null when Start leaves early, so OnDestroy only unsubscribes from a manager that was
    /// really subscribed to.
    /// </summary>
    private ChallengeManager? subscribed;

    private bool IsOpen => popup is { IsShown: true };

    protected override void Start()
    {
        if (!ABTestManager.TestingDailyChallenges)
        {
            // The HUD button is not a child of this object, so it has to be switched off
            // separately.
            showDailyChallengesButton?.SetActive(false);
            gameObject.SetActive(false);
            return;
        }
        subscribed = ChallengeManager.Get(World);
        subscribed.Refreshed += Refresh;
        RefreshNotif();
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.Refreshed -= Refresh;
    }

    public void Show()
    {
        if (popup == null) return;
        popup.Show();
        Refresh();
    }

    public void Hide()
    {
        if (!IsOpen) return;
        popup!.Hide();
        // Updates the badge at once after rewards were collected, rather than up to NotifSeconds
        // later.
        RefreshNotif();
    }

    public void Refresh()
    {
        var manager = ChallengeManager.Get(World);
        var today = manager.GetCurrChallenges();
        // The shorter list sets the limit: surplus challenges are not shown and surplus rows keep
        // their last content.
        for (var k = 0; k < Math.Min(challengeUIs.Count, today.Count); k++) challengeUIs[k].Setup(today[k]);
        if (timeText != null) timeText.text = manager.GetTimeLeftString();
        var days = manager.GetCurrStreak();
        noStreak?.SetActive(days <= 0);
        streak?.SetActive(days > 0);
        if (streakText != null) streakText.text = StreakText(days);
    }

    /// <summary>"n Day Streak" in the player's language.</summary>
    public static string StreakText(int days) => Localization.Format("challenge_streak", days);

    public void RefreshNotif() => notifIcon?.SetActive(ChallengeManager.Get(World).HasCompletedChallenge());

    protected override void Update()
    {
        if (IsOpen)
        {
            if (timeText != null) timeText.text = ChallengeManager.Get(World).GetTimeLeftString();
            return;
        }
        // The timer stands still while the popup is open and restarts from zero after each check.
        refreshNotifTimer += Time.deltaTime;
        if (refreshNotifTimer < NotifSeconds) return;
        refreshNotifTimer = 0f;
        RefreshNotif();
    }
}
