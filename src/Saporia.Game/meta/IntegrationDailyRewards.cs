/*
 * Pays out calendar rewards for as long as the component is enabled. The calendar's PrizeClaimed
 * event brings a day number; OnPrizeClaimed looks up that day's reward, passes it to Grant, logs
 * the claim and adds the reward number to a stored total. Grant can also be called directly, and
 * then neither the log event nor the total is touched.
 */
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Meta;

/// <summary>Grants a claimed calendar day in the game: coins and gems with their fly-in, timed boosts, or a skin from the catalogue.</summary>
public sealed class IntegrationDailyRewards : Component
{
    public const float IconSize = 100f, FlyInCircle = 200f;
    /// <summary>A skin reward the player already owns, or one missing from the catalogue, pays these gems instead.</summary>
    public const int SkinFallbackGems = 50;

    public string GemIcon = "gem", CoinIcon = "coin";
    public RectTransform? Origin, CoinsDestination, GemsDestination;
    public DailyRewardsCalendar? calendar;

    protected override void OnEnable()
    {
        // The calendar must be assigned before this component is enabled, since this is where it
        // subscribes. OnDisable removes the handler again, so switching the object off and on does
        // not pay a claim twice.
        if (calendar != null) calendar.PrizeClaimed += OnPrizeClaimed;
    }

    protected override void OnDisable()
    {
        if (calendar != null) calendar.PrizeClaimed -= OnPrizeClaimed;
    }

    public void OnPrizeClaimed(int day)
    {
        if (calendar == null) return;
        var reward = calendar.GetReward(day);
        Grant(reward);
        World.GetService<IPublisherSdk>()?.LogEvent("DailyRewards:" + day.ToString(CultureInfo.InvariantCulture));
        World.Settings.SetInt(SaveKeys.MyRewardKey, World.Settings.GetInt(SaveKeys.MyRewardKey, 0) + reward.reward);
        World.Settings.Flush();
    }

    public void Grant(DailyReward reward)
    {
        // The meaning of reward.reward depends on the type: an amount for coins and gems, an index
        // for a skin, minutes for the timed boosts. A boost of 5 runs for 300 seconds.
        var seconds = reward.reward * 60f;
        switch (reward.type)
        {
            case DailyRewardType.Coins:
                FlyIn(reward.reward, CoinsDestination, CoinIcon);
                CoinCount.Instance?.AddCoins(reward.reward);
                break;
            case DailyRewardType.Gems:
                FlyIn(reward.reward, GemsDestination, GemIcon);
                PlayerProfile.Get(World).AddGems(reward.reward);
                break;
            case DailyRewardType.BoosterX2: MainPlayer.Instance?.EnableDoubleEarnings(seconds); break;
            case DailyRewardType.RollerBlades: MainPlayer.Instance?.EnableRollerSkatesForTime(seconds); break;
            case DailyRewardType.Magnet: MainPlayer.Instance?.EnableMagnetForTime(seconds); break;
            case DailyRewardType.Skin: GrantSkin(reward.reward); break;
        }
    }

    /// <summary>Only a skin of the catalogue the player does not own yet is unlocked and worn; otherwise gems.</summary>
    private void GrantSkin(int index)
    {
        var skins = SkinManager.Get(World);
        // The range is tested before ownership, so IsUnlocked is asked only about catalogue
        // indices: with 8 skins, 0 to 7 get through, while -1 or 8 falls to the gems.
        if (index >= 0 && index < skins.GetSkinsCount() && !skins.IsUnlocked(index))
        {
            skins.DailyRewardSkin(index);
            return;
        }
        World.Log.Write("Daily reward skin " + index.ToString(CultureInfo.InvariantCulture) + " is owned or missing: gems instead");
        // Goes back through Grant so that the gems also fly in; the Gems case never returns here,
        // so this recurses once.
        Grant(new DailyReward(DailyRewardType.Gems, SkinFallbackGems, "reward_gems", GemIcon));
    }

    private void FlyIn(int amount, RectTransform? destination, string icon)
    {
        // Purely visual: Grant adds the currency separately, so leaving early here skips the icons
        // but not the payment.
        if (Origin is not { IsAlive: true } origin || destination == null || !origin.gameObject.activeInHierarchy) return;
        OldGenericRewardAnimator.Ensure(World).AnimateCurrency(amount, Math.Min(amount, OldGenericRewardAnimator.MaxIcons), origin, destination,
            false, true, null, new Vector2(IconSize, IconSize), 0f, FlyInCircle, null, origin.transform, icon);
    }
}
