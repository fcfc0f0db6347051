namespace Saporia.Engine.Sdk;

/// <summary>
/// The stand-in advertisement on screen: its placement, a countdown, and a close button. It ends by itself when
/// the countdown runs out (a rewarded video then counts as watched); closing it earlier means not watched.
/// </summary>
public sealed class AdCard
{
    private readonly Func<double> now;
    private readonly Action<AdCard, bool> finished;

    internal AdCard(AdKind kind, string placement, float duration, Func<double> now, Action<AdCard, bool> finished)
    {
        Kind = kind;
        Placement = placement;
        Duration = duration;
        this.now = now;
        this.finished = finished;
        StartedAt = now();
    }

    public AdKind Kind { get; }
    public string Placement { get; }
    public float Duration { get; }
    public double StartedAt { get; }
    public bool IsOpen { get; private set; } = true;
    public float SecondsLeft => IsOpen ? (float)Math.Max(0, StartedAt + Duration - now()) : 0f;
    /// <summary>The card's heading: what kind of ad this stands for and where the game asked for it.</summary>
    public string Title => (Kind == AdKind.Interstitial ? "Interstitial" : "Rewarded video") + (Placement.Length > 0 ? $" ({Placement})" : "");

    /// <summary>The close button: ends the ad now; before the countdown is over a rewarded video is not watched.</summary>
    public void Close() => End(watched: SecondsLeft <= 0f);

    internal void End(bool watched)
    {
        if (!IsOpen) return;
        IsOpen = false;
        finished(this, watched);
    }
}
