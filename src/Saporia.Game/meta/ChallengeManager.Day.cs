using System.Globalization;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

public sealed partial class ChallengeManager
{
    /// <summary>The reset time as stored: invariant round-trip text, so a change of the device's language never loses it.</summary>
    public static string FormatRotateTime(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// The stored reset time: the invariant form, else the device's own date text that older saves hold; unreadable
    /// or absent reads as long past.
    /// </summary>
    public static DateTime ParseRotateTime(string text)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)) return time;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time) ? time : DateTime.MinValue;
    }

    /// <summary>The prefix of a day's keys: the reset's date, in one fixed form.</summary>
    public static string DatePrefix(DateTime rotateTime) => rotateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private void Load()
    {
        nextRotateTime = ParseRotateTime(World.Settings.GetString(SaveKeys.ChallengeTime, ""));
        currChallenges.Clear();
        var parts = World.Settings.GetString(SaveKeys.CurrChallenges, "").Split(',');
        foreach (var part in parts.Length == ChallengesPerDay ? parts : [])
        {
            var index = int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : -1;
            if (index < 0 || index >= challenges.Count || currChallenges.Contains(challenges[index])) break;
            var challenge = challenges[index];
            challenge.Setup(World.Settings, World.Random, DatePrefix(nextRotateTime), GetRewardMultiplier());
            currChallenges.Add(challenge);
        }
        // A damaged set draws a new day (step 4 of set-up sees the reset time as past).
        if (currChallenges.Count != ChallengesPerDay)
        {
            currChallenges.Clear();
            nextRotateTime = DateTime.MinValue;
        }
    }

    /// <summary>
    /// Decides the streak from the ending day (all three done, collected or not, and the day not skipped) and draws
    /// three distinct new tasks under the new day's keys.
    /// </summary>
    public void ResetDay()
    {
        SaveProgress();
        var done = currChallenges.Count(c => c.IsComplete());
        // A reset more than a day after the due time means a whole day went by without play: the streak is broken.
        var missedDay = nextRotateTime != DateTime.MinValue && Now >= nextRotateTime.AddDays(1);
        currStreak = done == ChallengesPerDay && !missedDay ? World.Settings.GetInt(SaveKeys.ChallengeStreak, 0) + 1 : 0;
        World.Settings.SetInt(SaveKeys.ChallengeStreak, currStreak);

        currChallenges.Clear();
        nextRotateTime = Now.Date.AddDays(1);
        var pool = new List<Challenge>(challenges);
        var indices = new List<string>();
        for (var k = 0; k < ChallengesPerDay; k++)
        {
            var challenge = World.Random.Pick(pool);
            pool.Remove(challenge);
            challenge.Setup(World.Settings, World.Random, DatePrefix(nextRotateTime), GetRewardMultiplier());
            currChallenges.Add(challenge);
            indices.Add(challenges.IndexOf(challenge).ToString(CultureInfo.InvariantCulture));
        }
        World.Settings.SetString(SaveKeys.CurrChallenges, string.Join(",", indices));
        World.Settings.SetString(SaveKeys.ChallengeTime, FormatRotateTime(nextRotateTime));
        // Whether today counts play time is decided with each new set, not only at start-up.
        hasPlaytimeChallenge = GetCurrChallengeOfType(ChallengeType.Playtime) != null;
        playtimeTimer = 0f;
        Refreshed?.Invoke();
    }

    /// <summary>Raised when a new day's set was drawn, so an open popup shows the new tasks.</summary>
    public event Action? Refreshed;
}
