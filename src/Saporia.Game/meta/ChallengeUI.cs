/*
 * Shows one challenge in one of three states and pays out its reward. Setup stores the challenge
 * and Refresh picks the group to show from IsComplete and hasCollected. Collect changes the
 * challenge, pays the gems and refreshes, which moves the row to its collected state.
 */
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Meta;

/// <summary>One row of the challenges popup: in progress with its slider, ready to collect, or collected.</summary>
public sealed class ChallengeUI : Component
{
    public const float IconSize = 100f;
    public const float FlyInCircle = 200f;

    public Text? descriptionText;
    public GameObject? inProgressGroup, collectGroup, collectedGroup;
    public Slider? progressSlider;
    public Text? gemTextSlider, progressTextSlider, gemTextButton;
    public RectTransform? gems;
    public string gemIcon = "gem";
    public Challenge? challenge;

    public void Setup(Challenge c)
    {
        challenge = c;
        Refresh();
    }

    public void Refresh()
    {
        // All groups go off first, so at most one is on afterwards, and a row without a challenge
        // shows none.
        inProgressGroup?.SetActive(false);
        collectGroup?.SetActive(false);
        collectedGroup?.SetActive(false);
        if (challenge == null) return;
        if (descriptionText != null) descriptionText.text = challenge.description;
        var reward = challenge.rewardAmount.ToString(CultureInfo.InvariantCulture);
        if (!challenge.IsComplete())
        {
            inProgressGroup?.SetActive(true);
            // The cast avoids integer division: 3 of 10 gives 0.3, not 0. A target of zero or less
            // shows an empty bar instead of dividing by it.
            progressSlider?.SetValueWithoutNotify(challenge.targetValue <= 0 ? 0f : challenge.currValue / (float)challenge.targetValue);
            if (gemTextSlider != null) gemTextSlider.text = reward;
            if (progressTextSlider != null)
                progressTextSlider.text = challenge.currValue.ToString(CultureInfo.InvariantCulture) + "/" + challenge.targetValue.ToString(CultureInfo.InvariantCulture);
        }
        else if (challenge.hasCollected) collectedGroup?.SetActive(true);
        else
        {
            collectGroup?.SetActive(true);
            if (gemTextButton != null) gemTextButton.text = reward;
        }
    }

    /// <summary>Takes the reward once: stored at once, gems added, the gems fly to the counter.</summary>
    public void Collect()
    {
        // The challenge decides whether it can be collected; when it refuses, nothing is paid,
        // animated or logged.
        if (challenge == null || !challenge.Collect()) return;
        // Paid before the animation and apart from it, so the balance is right even when no gems
        // fly.
        PlayerProfile.Get(World).AddGems(challenge.rewardAmount);
        var origin = GetComponent<RectTransform>();
        // The flight needs a counter that still exists and a visible row to start from.
        if (gems is { IsAlive: true } && gameObject.activeInHierarchy && origin != null)
            OldGenericRewardAnimator.Ensure(World).AnimateCurrency(challenge.rewardAmount, challenge.rewardAmount, origin, gems, false, true, null,
                new Vector2(IconSize, IconSize), 0f, FlyInCircle, null, transform.parent, gemIcon);
        Refresh();
        World.GetService<IPublisherSdk>()?.LogEvent("CollectChallengeReward");
    }
}
