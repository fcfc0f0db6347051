using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>
/// A seven-day calendar: one claim per local calendar day by the game's clock; the next day's card follows a claim
/// made yesterday, a missed day starts the week again. A clock set back never opens a second claim.
/// </summary>
public sealed class DailyRewardsCalendar : Component
{
    public const string DayFormat = "yyyy-MM-dd";

    public List<DailyReward> rewards =
    [
        new(DailyRewardType.Coins, 100, "reward_coins", "coin"),
        new(DailyRewardType.Gems, 10, "reward_gems", "gem"),
        new(DailyRewardType.BoosterX2, 5, "reward_minutes", Hud.HudIcons.DoubleCoins),
        new(DailyRewardType.Coins, 250, "reward_coins", "coin"),
        new(DailyRewardType.Magnet, 5, "reward_minutes", Hud.HudIcons.Magnet),
        new(DailyRewardType.Gems, 25, "reward_gems", "gem"),
        new(DailyRewardType.Skin, 1, "reward_skin", "star"),
    ];

    /// <summary>Raised with the day index when a day's prize is claimed.</summary>
    public event Action<int>? PrizeClaimed;

    private DateTime Today => World.Clock.Now.Date;

    public DateTime? LastClaimDay =>
        DateTime.TryParseExact(World.Settings.GetString(SaveKeys.DailyRewardLastDay, ""), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    public int LastClaimIndex => World.Settings.GetInt(SaveKeys.DailyRewardLastIndex, -1);

    /// <summary>Claimable only on a day later than the last claim (a clock set back waits until the claimed day has passed).</summary>
    public bool CanClaim() => LastClaimDay is not { } last || Today > last;

    /// <summary>Today's card: the day after yesterday's claim, else the first (first claim, missed day or a finished week).</summary>
    public int CurrentDay()
    {
        if (LastClaimDay is not { } last) return 0;
        if (Today <= last) return Math.Max(0, LastClaimIndex);
        return Today == last.AddDays(1) ? (LastClaimIndex + 1) % rewards.Count : 0;
    }

    public DailyReward GetReward(int day) => rewards[Math.Clamp(day, 0, rewards.Count - 1)];

    /// <summary>Days before today's card are claimed this week; today's is claimable or claimed; later ones are locked.</summary>
    public bool IsClaimed(int day) => day < CurrentDay() || (day == CurrentDay() && !CanClaim());

    public bool Claim()
    {
        if (!CanClaim()) return false;
        var day = CurrentDay();
        World.Settings.SetString(SaveKeys.DailyRewardLastDay, Today.ToString(DayFormat, CultureInfo.InvariantCulture));
        World.Settings.SetInt(SaveKeys.DailyRewardLastIndex, day);
        PrizeClaimed?.Invoke(day);
        return true;
    }
}
