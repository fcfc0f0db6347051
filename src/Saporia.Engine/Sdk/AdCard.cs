namespace Saporia.Engine.Sdk;

/// <summary>
/// The stand-in advertisement on screen: its placement, a countdown, and the three ways it can end, so every path
/// of the game can be tried by hand. It ends by itself, watched, when the countdown runs out.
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

    public const string Label = "TEST AD (stand-in)";

    public AdKind Kind { get; }
    public string Placement { get; }
    public float Duration { get; }
    public double StartedAt { get; }
    public bool IsOpen { get; private set; } = true;
    /// <summary>How the card ended: "watched", "skipped" or "failed"; null while open.</summary>
    public string? Outcome { get; private set; }
    public float SecondsLeft => IsOpen ? (float)Math.Max(0, StartedAt + Duration - now()) : 0f;
    /// <summary>The card's heading: what kind of ad this stands for and where the game asked for it.</summary>
    public string Title => (Kind == AdKind.Interstitial ? "Interstitial" : "Rewarded video") + (Placement.Length > 0 ? $" ({Placement})" : "");

    /// <summary>Watched to the end: a rewarded video earns its reward.</summary>
    public void Watch() => End(watched: true, "watched");

    /// <summary>Closed before the end: no reward.</summary>
    public void Skip() => End(watched: false, "skipped");

    /// <summary>The ad broke while playing: it ends as not watched.</summary>
    public void Fail() => End(watched: false, "failed");

    /// <summary>The close button of a real ad: before the countdown is over a rewarded video is not watched.</summary>
    public void Close()
    {
        if (SecondsLeft <= 0f) Watch();
        else Skip();
    }

    internal void End(bool watched, string outcome = "watched")
    {
        if (!IsOpen) return;
        IsOpen = false;
        Outcome = outcome;
        finished(this, watched);
    }
}
