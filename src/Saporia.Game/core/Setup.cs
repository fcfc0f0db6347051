using Saporia.Engine.Core;
using Saporia.Engine.Sdk;

namespace Saporia.Game.Core;

/// <summary>Once per restaurant scene: frame rate, no-ads state, the banner, and first-launch defaults.</summary>
public sealed class Setup : Component
{
    protected override void Start()
    {
        Time.targetFrameRate = 60;
        var sdk = World.GetService<IPublisherSdk>();
        if (sdk != null)
        {
            if (World.Settings.GetInt(SaveKeys.BoughtNoAds, 0) == 1 && !sdk.IsPremium) sdk.EnablePremium();
            sdk.ShowBanner();
        }
        if (World.Settings.GetInt(SaveKeys.HasPlayed, 0) == 0)
        {
            // A first launch starts with haptics off, even when the haptics manager has already read the key.
            if (Services.HapticManager.Instance is { } haptics) haptics.DisableHaptic();
            else World.Settings.SetInt(SaveKeys.Haptic, 0);
            World.Settings.SetInt(SaveKeys.HasPlayed, 1);
        }
    }
}
