using Saporia.Engine.Core;
using Saporia.Engine.Sdk;

namespace Saporia.Bench.Restaurant;

/// <summary>
/// Paces the scripted SDK's interstitials as the game's own SDK does (one a minute at most), so the bench does not
/// open an ad at every collected payment. The ads it lets through are counted.
/// </summary>
public sealed class AdPacing : Component
{
    public float interval = new LocalSdkOptions().InterstitialInterval;

    private int seen;
    private float lastShownAt = float.NegativeInfinity;

    public int Shown => seen;

    protected override void Update()
    {
        if (World.GetService<IPublisherSdk>() is not ScriptedSdk sdk) return;
        if (sdk.ShownInterstitials.Count != seen)
        {
            seen = sdk.ShownInterstitials.Count;
            lastShownAt = Time.unscaledTime;
        }
        sdk.InterstitialConditionsMet = Time.unscaledTime - lastShownAt >= interval;
    }
}
