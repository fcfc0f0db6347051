namespace Saporia.Engine.Sdk;

/// <summary>
/// One analytics event as the SDK records it. <c>Kind</c> is "level_start", "level_finish", "event", "resource" or
/// "ad" (an advertisement shown: <c>Type</c> "interstitial" or "rewarded", <c>Name</c> its placement);
/// the other values are set only for the kinds that carry them.
/// </summary>
public sealed record AnalyticsEvent(double Time, int Frame, string Kind, string Name)
{
    public bool? Completed { get; init; }
    public float? Score { get; init; }
    public string? Flow { get; init; }
    public float? Amount { get; init; }
    public string? ItemType { get; init; }
    public string? ItemId { get; init; }
    public string? Type { get; init; }
    public IReadOnlyDictionary<string, string>? Properties { get; init; }
    public IReadOnlyList<string>? Providers { get; init; }
}
