/*
 * Counts play time every frame and stores it about once a second under the number LevelManager
 * gives, or 0 when there is no manager.
 */
using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>Records the play time of the level in play under "level_analytics_playtime" + level, at most once a second.</summary>
public sealed class LevelAnalytics : SharedManager<LevelAnalytics>
{
    public float playTime;
    private float lastSave;

    protected override void Update()
    {
        playTime += Time.deltaTime;
        if (Time.time - lastSave < 1f) return;
        lastSave = Time.time;
        Save(LevelManager.Instance?.LevelNumber ?? 0);
    }

    public void StartLevel(int level)
    {
        playTime = 0f;
        Save(level);
    }

    public void Reset()
    {
        playTime = 0f;
        Save(LevelManager.Instance?.LevelNumber ?? 0);
    }

    /// <summary>
    /// Picks up the stored time, or 0 if none; later saves from Update use LevelManager's number,
    /// not this argument.
    /// </summary>
    public void ContinueLevel(int level) => playTime = World.Settings.GetFloat(SaveKeys.AnalyticsPlayTime(level), 0f);

    private void Save(int level) => World.Settings.SetFloat(SaveKeys.AnalyticsPlayTime(level), playTime);
}
