namespace Saporia.Engine.Sdk;

/// <summary>How the stand-in SDK is set up for one run (the command line's --remote-config and --cohort).</summary>
public sealed record LocalSdkOptions
{
    /// <summary>JSON file of remote configuration records; null means remote configuration is not used.</summary>
    public string? RemoteConfigPath { get; init; }
    public string CohortName { get; init; } = "";
    /// <summary>
    /// Seconds of unscaled time before the SDK reports that it has started. The stand-in fetches nothing, so by
    /// default it reports at the first frame and the loading screen moves on as soon as it looks.
    /// </summary>
    public float InitDelay { get; init; }
    /// <summary>Seconds an ad takes to load after start-up and after each showing.</summary>
    public float AdLoadTime { get; init; } = 1f;
    /// <summary>How long the stand-in ad card stays up before it ends by itself.</summary>
    public float AdDuration { get; init; } = 5f;
    /// <summary>The shortest gap between two interstitials, from the end of one to the start of the next.</summary>
    public float InterstitialInterval { get; init; } = 60f;
    /// <summary>The device starts without internet (the debug screen switches it back).</summary>
    public bool Offline { get; init; }
    /// <summary>A build without in-app purchases.</summary>
    public bool ChinaBuild { get; init; }
}
