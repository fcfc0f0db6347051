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
        var sessions = World.Settings.GetInt("DR_SESSIONS", 0) + 1;
        World.Settings.SetInt("DR_SESSIONS", sessions);
        if (sessions > 2) dailyRewards?.SetActive(true);
    }
}
