using Saporia.Engine.Core;

namespace Saporia.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween or a <see cref="Sequence"/>. Made through
/// <see cref="TweenEngine"/>, set up with the fluent setters of <see cref="TweenSettings"/>, and played at once:
/// after its delay it takes its start values, calls OnStart, then moves each frame (OnUpdate) until it ends
/// (OnComplete) and is killed (OnKill), unless auto-kill is off. A tween whose target (a GameObject, Transform or
/// Component) is destroyed stops silently with only OnKill. A tween inside a sequence belongs to it: its own
/// playback controls do nothing.
/// </summary>
public abstract partial class Tween
{
    private Action? onStart, onUpdate, onComplete, onKill;
    private double position;
    private float delayLeft;
    private bool playing = true;
    private bool started;
    private bool killed;
    private bool completeFired;

    private protected Tween(TweenEngine engine, float duration)
    {
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration is zero or more seconds");
        Engine = engine;
        Duration = duration;
    }

    internal TweenEngine Engine { get; }
    internal Sequence? Owner { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }
    public float Delay { get; internal set; }
    /// <summary>The ease of each loop: OutQuad unless set (Linear for a sequence).</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    /// <summary>A custom ease over 0..1 that replaces <see cref="Ease"/> when set.</summary>
    public AnimationCurve? Curve { get; internal set; }
    /// <summary>Number of loops; -1 plays forever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public bool IsUnscaled { get; internal set; }
    public object? Target { get; internal set; }
    public bool IsRelative { get; internal set; }
    public bool AutoKill { get; internal set; } = true;
    public bool IsBackwards { get; private set; }

    /// <summary>False once killed (by hand, on completion with auto-kill, or when its target is destroyed).</summary>
    public bool IsActive => !killed;
    public bool IsPlaying => playing && !killed && Owner == null;
    /// <summary>Seconds played, over all loops, not counting the delay.</summary>
    public float Elapsed => (float)position;

    /// <summary>How far through the whole play, 0..1; for endless loops, through the current loop.</summary>
    public float Progress
    {
        get
        {
            if (Loops < 0) return Duration <= 0f ? 1f : (float)(Split(position).Seconds / Duration);
            var full = FullDuration;
            return full <= 0 ? (started ? 1f : 0f) : (float)(position / full);
        }
    }

    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;
    internal bool HasStarted => started;
    internal double Position => position;
    /// <summary>Seconds into the loop being shown, yoyo turns applied, before easing.</summary>
    private protected double LoopSeconds { get; private set; }

    /// <summary>Reads the start values (the target's current state) when the tween begins.</summary>
    private protected abstract void Capture();

    /// <summary>Shows the tween at <paramref name="linear"/> of a loop, eased to <paramref name="eased"/>.</summary>
    private protected abstract void Render(float linear, float eased, int loop, bool fire);

    private protected virtual void OnKilled() { }

    /// <summary>Puts a finished tween back as if new, for kinds the engine keeps and hands out again.</summary>
    private protected void ResetForReuse(float duration)
    {
        onStart = onUpdate = onComplete = onKill = null;
        position = 0;
        delayLeft = 0f;
        playing = true;
        started = killed = completeFired = false;
        Owner = null;
        Duration = duration;
        Delay = 0f;
        Ease = Ease.OutQuad;
        Curve = null;
        Loops = 1;
        LoopType = default;
        IsUnscaled = false;
        Target = null;
        IsRelative = false;
        AutoKill = true;
        IsBackwards = false;
        LoopSeconds = 0;
    }

    internal void SetDelayValue(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds");
        RequireFree();
        Delay = seconds;
        if (!started) delayLeft = seconds;
    }

    internal void AddCallback(TweenCallback kind, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        switch (kind)
        {
            case TweenCallback.Start: onStart += callback; break;
            case TweenCallback.Update: onUpdate += callback; break;
            case TweenCallback.Complete: onComplete += callback; break;
            default: onKill += callback; break;
        }
    }

    /// <summary>A sequence has laid out its timeline from this tween's delay and loops: they are fixed from then on.</summary>
    internal void RequireFree()
    {
        if (Owner != null) throw new InvalidOperationException("A tween inside a sequence cannot change its timing");
    }

    private protected void Fire(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Engine.Report("tween callback", e); }
    }

    internal bool IsTargetGone() => Target switch
    {
        GameObject go => go.IsDestroyed,
        Transform t => t.gameObject.IsDestroyed,
        Component c => !c.IsAlive,
        _ => false,
    };
}
