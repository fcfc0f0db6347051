using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Monetization;

namespace Saporia.Game.Meta;

/// <summary>
/// The single HUD video button of the infinite-stack cohort: shown while a video is loaded and infinite stack is off,
/// hidden on the preparation level and while the boost runs.
/// </summary>
public sealed class InfiniteStackButton : RewardedVideoButton
{
    private static bool Running => NewBoostersABManager.Instance is { infiniteStackEnabled: true };

    protected override void Start()
    {
        if (!ABTestManager.TestingInfinteStackUIRV || BoosterManager.Instance == null)
        {
            buttonGO?.SetActive(false);
            return;
        }
        ListenForVideos();
        buttonGO?.SetActive(hasAd && !Running);
    }

    protected override void Update()
    {
        if (!ABTestManager.TestingInfinteStackUIRV || BoosterManager.Instance == null) return;
        if (Level.CurrentLevel is { PrepareLevel: true } || Running) buttonGO?.SetActive(false);
        else if (hasAd) buttonGO?.SetActive(true);
    }

    public void WatchRV()
    {
        if (Sdk is { IsRewardedVideoAvailable: true })
            KelmiraHelper.ShowUnPausedRewardedVideo(World, ok => { if (ok) Grant(); }, AdPlacements.InfiniteStackButton);
        buttonGO?.SetActive(false);
    }

    private void Grant() => BoostButton.Grant(World, () => NewBoostersABManager.Instance?.EnableInfiniteStack(BoostButton.StackSeconds),
        BoostButton.StackSeconds, "infinite_stack", BoostType.InfiniteStack, "UIRVBooster:Infinite Stack");
}
