using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;

using Saporia.Game.Services.Localization;

namespace Saporia.Game.Meta;

/// <summary>
/// One task of the catalogue, reused every day: its target is rolled once per day and stored under that day's keys,
/// its progress is saved by the manager, its collection at once.
/// </summary>
public sealed class Challenge(ChallengeType type, int minimum, int maximumExclusive, int roundToNearest, string template)
{
    /// <summary>The smallest reward; a target at the top of its range pays twice this.</summary>
    public const int BaseReward = 5;

    public ChallengeType challengeType { get; } = type;
    public int currValue { get; set; }
    public int targetValue { get; set; } = -1;
    public string description { get; set; } = template;
    public bool hasCollected { get; set; }
    public int rewardAmount { get; set; } = BaseReward;
    public string saveKey { get; private set; } = "";
    public (int Min, int Max) targetRange { get; } = (minimum, maximumExclusive);
    public int roundToNearest { get; } = roundToNearest;
    public string Template { get; } = template;

    private ISettingsStore? store;

    /// <summary>Takes the day's keys, loads (or rolls and stores) the target, and works out the reward and text.</summary>
    public void Setup(ISettingsStore settings, GameRandom random, string savePrefix, int rewardMultiplier)
    {
        store = settings;
        saveKey = "C-" + savePrefix + challengeType;
        Load();
        if (targetValue == -1)
        {
            targetValue = RoundTarget(random.Range(targetRange.Min, targetRange.Max), roundToNearest);
            settings.SetInt(saveKey + SaveKeys.ChallengeTargetValue, targetValue);
        }
        rewardAmount = Reward(targetValue, targetRange.Min, targetRange.Max, rewardMultiplier);
        description = LocalizedTemplate().Replace("{X}", targetValue.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>The task's sentence in the player's language ("challenge_" + its type), the built-in English one without a row.</summary>
    private string LocalizedTemplate()
    {
        var key = "challenge_" + challengeType;
        return Localization.KeyExist(key) && Localization.GetTranslation(key) is { Length: > 0 } text ? text : Template;
    }

    /// <summary>A rolled target rounded to a multiple of <paramref name="step"/>, a tie going to the even multiple.</summary>
    public static int RoundTarget(int rolled, int step) =>
        step > 1 ? (int)Math.Round(rolled / (double)step, MidpointRounding.ToEven) * step : rolled;

    /// <summary>5 gems at the bottom of the range up to 10 at its top, doubled (before rounding) with a streak.</summary>
    public static int Reward(int target, int minimum, int maximum, int multiplier) =>
        (int)Math.Round(((target - minimum) / (double)(maximum - minimum) * BaseReward + BaseReward) * multiplier, MidpointRounding.ToEven);

    public void Load()
    {
        if (store == null) return;
        currValue = store.GetInt(saveKey + SaveKeys.ChallengeCurrValue, 0);
        hasCollected = store.GetInt(saveKey + SaveKeys.ChallengeHasCollected, 0) == 1;
        targetValue = store.GetInt(saveKey + SaveKeys.ChallengeTargetValue, -1);
    }

    /// <summary>Progress only: the target is stored when rolled and the collection when taken.</summary>
    public void Save() => store?.SetInt(saveKey + SaveKeys.ChallengeCurrValue, currValue);

    public bool IsComplete() => targetValue >= 0 && currValue >= targetValue;

    /// <summary>Marks the reward taken; false when it was not ready or already taken, so it is paid once.</summary>
    public bool Collect()
    {
        if (hasCollected || !IsComplete()) return false;
        hasCollected = true;
        store?.SetInt(saveKey + SaveKeys.ChallengeHasCollected, 1);
        return true;
    }

    public void AddToCurrValue(int amount) => currValue += amount;
}
