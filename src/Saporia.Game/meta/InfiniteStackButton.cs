using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Monetization;

namespace Saporia.Game.Meta;

/// <summary>
/// The single HUD video button of the infinite-stack cohort: shown while a video is loaded and infinite stack is off,
/// hidden on the preparation level and while the boost runs.
/// </summary>
public sealed class InfiniteStackButton : Component
{
    public GameObject? buttonGO;
    public bool hasAd;

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();
    private bool subscribed;

    private static bool Running => NewBoostersABManager.Instance is { infiniteStackEnabled: true };

    protected override void Start()
    {
        if (!ABTestManager.TestingInfinteStackUIRV || BoosterManager.Instance == null)
        {
            buttonGO?.SetActive(false);
            return;
        }
        hasAd = Sdk is { IsRewardedVideoAvailable: true };
        buttonGO?.SetActive(hasAd && !Running);
        if (Sdk is not { } sdk) return;
        sdk.RewardedVideoLoaded += OnVideoLoaded;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed && Sdk is { } sdk) sdk.RewardedVideoLoaded -= OnVideoLoaded;
    }

    private void OnVideoLoaded(bool loaded)
    {
        hasAd = loaded;
        if (!loaded) buttonGO?.SetActive(false);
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
