/*
 * Runs the daily challenges from start-up to shutdown. Waking loads the stored day or, once its
 * reset time has passed, draws a new one through ResetDay; Update repeats that check each frame.
 * Gameplay reports come in through IChallengeReports and raise only in-memory counters, which
 * SaveProgress writes out on a timer, on focus loss, at a reset and on destruction. Reward size
 * depends on the streak, so the streak must be known before any challenge is set up.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>
/// The daily challenges for the whole run: three tasks drawn each local midnight, the progress that gameplay reports,
/// and the streak of days with all three done (which doubles every reward).
/// </summary>
public sealed partial class ChallengeManager : SharedManager<ChallengeManager>, IChallengeReports
{
    public const string playerPrefConst = SaveKeys.ChallengeTime;
    public const int ChallengesPerDay = 3;
    /// <summary>Progress is written this often, besides on focus loss and at the end of the run.</summary>
    public const float AutoSaveSeconds = 30f;
    /// <summary>The play-time task counts whole minutes.</summary>
    public const float PlaytimeStepSeconds = 60f;

    public List<Challenge> challenges = [];
    public List<Challenge> currChallenges = [];
    public int currStreak;
    /// <summary>
    /// The next local midnight; its date also prefixes the day's save keys, so progress is stored
    /// under the day the set ends.
    /// </summary>
    public DateTime nextRotateTime;
    public bool hasPlaytimeChallenge;
    public float playtimeTimer, autoSaveTimer;

    private DateTime Now => World.Clock.Now;

    protected override void OnSingletonAwake()
    {
        World.SetService<IChallengeReports>(this);
        // Streak and catalogue come before Load, which reads the reward multiplier and looks up
        // saved indices in the list.
        currStreak = World.Settings.GetInt(SaveKeys.ChallengeStreak, 0);
        challenges = ChallengeCatalogue.Build();
        Load();
        if (Now > nextRotateTime) ResetDay();
        // ResetDay sets this too, but a day loaded from the store has not passed through it.
        hasPlaytimeChallenge = GetCurrChallengeOfType(ChallengeType.Playtime) != null;
    }

    protected override void OnSingletonDestroy()
    {
        SaveProgress();
        // Another instance may have registered itself since, and its service must stay.
        if (World.GetService<IChallengeReports>() == this) World.RemoveService<IChallengeReports>();
    }

    protected override void Update()
    {
        if (hasPlaytimeChallenge)
        {
            playtimeTimer += Time.deltaTime;
            if (playtimeTimer >= PlaytimeStepSeconds)
            {
                playtimeTimer = 0f;
                AddIfCurrChallenge(ChallengeType.Playtime, 1);
            }
        }
        autoSaveTimer += Time.deltaTime;
        if (autoSaveTimer > AutoSaveSeconds)
        {
            autoSaveTimer = 0f;
            SaveProgress();
        }
        // Checked after the play-time step, so a minute finished in this frame still counts for
        // the ending day.
        if (Now > nextRotateTime) ResetDay();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveProgress();
    }

    public void SaveProgress()
    {
        foreach (var challenge in currChallenges) challenge.Save();
    }

    // ----- reports -----
    public void AddIfCurrChallenge(ChallengeType type, int amt) => GetCurrChallengeOfType(type)?.AddToCurrValue(amt);
    /// <summary>
    /// A report whose type is not among today's three tasks finds no challenge and is dropped.
    /// </summary>
    public void ReportServeTable() => AddIfCurrChallenge(ChallengeType.ServeTable, 1);
    public void ReportEarnCoins(int amount) => AddIfCurrChallenge(ChallengeType.EarnCoins, amount);
    public void ReportSpendCoins(int amount) => AddIfCurrChallenge(ChallengeType.SpendCoin, amount);
    public void ReportPlaytime(int amt) => AddIfCurrChallenge(ChallengeType.Playtime, amt);
    /// <summary>
    /// Feeds the unload task, despite the method's name.
    /// </summary>
    public void ReportUnlockBox(int count) => AddIfCurrChallenge(ChallengeType.UnloadBox, count);
    public void ReportCookFood(int count) => AddIfCurrChallenge(ChallengeType.CookFood, count);
    public void ReportUseBooster() => AddIfCurrChallenge(ChallengeType.UseBooster, 1);
    public void ReportUpgrade() => AddIfCurrChallenge(ChallengeType.Upgrade, 1);
    public void ReportUnlockTable() => AddIfCurrChallenge(ChallengeType.UnlockTables, 1);

    // ----- queries -----
    public IReadOnlyList<Challenge> GetCurrChallenges() => currChallenges;
    public Challenge? GetCurrChallengeOfType(ChallengeType type) => currChallenges.FirstOrDefault(c => c.challengeType == type);
    public int GetCurrStreak() => currStreak;
    /// <summary>
    /// One full day is enough: a streak of 1 already turns a 5 gem reward into 10.
    /// </summary>
    public int GetRewardMultiplier() => currStreak > 0 ? 2 : 1;
    public bool HasCompletedChallenge() => currChallenges.Any(c => c.IsComplete() && !c.hasCollected);

    public string GetTimeLeftString()
    {
        var left = nextRotateTime - Now;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        // The format prints only the hours within a day, so exactly 24 hours would read 00:00:00;
        // the cap shows 23:59:59.
        if (left >= TimeSpan.FromDays(1)) left = TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1);
        return TimeSpan.FromSeconds(Math.Floor(left.TotalSeconds)).ToString("hh\\:mm\\:ss", CultureInfo.InvariantCulture);
    }
}
