namespace Saporia.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. The tweens put into it belong to it from then on:
/// its loops, backwards play, completion and kill apply to the whole. Each nested tween takes its start values
/// when the playhead first reaches it. A callback runs whenever the playing playhead passes its time.
/// Build it in the frame it is made; it cannot change once it has begun.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = [];
    private double lastAt;
    // Where the playhead was shown last; below zero before the first frame of a pass, so callbacks at 0 run.
    private double shownAt = -1;

    internal Sequence(TweenEngine engine) : base(engine, 0f) => Ease = Ease.Linear;

    /// <summary>Adds <paramref name="tween"/> after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the same time as the one added last.</summary>
    public Sequence Join(Tween tween) => Insert((float)lastAt, tween);

    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        RequireEditable(time);
        if (tween == this) throw new ArgumentException("A sequence cannot contain itself", nameof(tween));
        if (tween.Owner != null) throw new ArgumentException("The tween is already in a sequence", nameof(tween));
        if (!tween.IsActive) throw new ArgumentException("The tween has been killed", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("A tween that loops forever cannot be nested", nameof(tween));
        tween.Pause();
        tween.Owner = this;
        Engine.Forget();
        var start = (double)time + tween.Delay;
        Add(new SequenceItem(start, tween, null));
        lastAt = time;
        Duration = (float)Math.Max(Duration, start + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        RequireEditable(seconds);
        Duration += seconds;
        return this;
    }

    /// <summary>Pushes everything already in the sequence later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        RequireEditable(seconds);
        for (var i = 0; i < items.Count; i++) items[i] = items[i] with { Start = items[i].Start + seconds };
        lastAt += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireEditable(time);
        Add(new SequenceItem(time, null, callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    private void RequireEditable(float time)
    {
        if (!(time >= 0f)) throw new ArgumentOutOfRangeException(nameof(time), time, "Times in a sequence are zero or more seconds");
        if (!IsActive) throw new InvalidOperationException("The sequence has been killed");
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has begun");
        RequireFree();
    }

    // Kept in start order, equal starts in the order they were added, so a later tween of the same value wins.
    private void Add(SequenceItem item)
    {
        var i = items.Count;
        while (i > 0 && items[i - 1].Start > item.Start) i--;
        items.Insert(i, item);
    }

    private protected override void Capture() => shownAt = -1;

    private protected override void Render(float linear, float eased, int loop, bool fire)
    {
        var now = Curve == null && Ease == Ease.Linear ? LoopSeconds : (double)eased * Duration;
        var last = shownAt;
        if (now >= last)
        {
            for (var i = 0; i < items.Count; i++) Show(items[i], last, now, fire);
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--) Show(items[i], last, now, fire);
        }
        shownAt = !fire && now <= 0 ? -1 : now;
    }

    private void Show(in SequenceItem item, double last, double now, bool fire)
    {
        if (item.Tween == null)
        {
            var passed = now >= last ? last < item.Start && item.Start <= now : now <= item.Start && item.Start < last;
            if (fire && passed) Fire(item.Callback);
            return;
        }
        var tween = item.Tween;
        if (!tween.IsActive || tween.IsTargetGone()) return;
        if (!tween.HasStarted && now < item.Start) return;
        var local = Math.Clamp(now - item.Start, 0, tween.FullDuration);
        if (tween.HasStarted && local == tween.Position) return;
        tween.SeekNested(local, fire);
    }

    private protected override void OnKilled()
    {
        foreach (var item in items) item.Tween?.KillNow(fireCallback: false);
    }
}
