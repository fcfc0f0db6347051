using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>Counts scene loads under "DR_SESSIONS" and shows the daily rewards from the third one on.</summary>
public sealed class DailyRewardsABManager : Component
{
    public bool Testing;
    public GameObject? dailyRewards;
    public GameObject? debugUI;

    protected override void Awake()
    {
        debugUI?.SetActive(Testing);
        dailyRewards?.SetActive(false);
        if (!ABTestManager.DailyReward) return;
        var sessions = World.Settings.GetInt(SaveKeys.DailyRewardSessions, 0) + 1;
        World.Settings.SetInt(SaveKeys.DailyRewardSessions, sessions);
        if (sessions > 2) dailyRewards?.SetActive(true);
    }
}
