using Saporia.Engine.Core;
using Saporia.Engine.Sdk;

namespace Saporia.Game.Meta;

/// <summary>A HUD video button: it knows whether a video is loaded and hides the moment the video goes away.</summary>
public abstract class RewardedVideoButton : Component
{
    public GameObject? buttonGO;
    public bool hasAd;

    protected IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();
    private bool subscribed;

    /// <summary>Reads whether a video is ready now and follows the SDK's news from then on.</summary>
    protected void ListenForVideos()
    {
        hasAd = Sdk is { IsRewardedVideoAvailable: true };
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
}
