using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tweening;

/// <summary>
/// Makes tweens and advances every running one once per frame, after timed routines and delayed calls.
/// Tweens made or killed from a callback during the update are safe: new ones first move next frame,
/// killed ones are dropped after the pass.
/// </summary>
public sealed class TweenEngine(World world)
{
    private readonly List<Tween> tweens = [];

    internal World World { get; } = world;

    /// <summary>Tweens alive and not inside a sequence (playing or paused).</summary>
    public int Count { get; private set; }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new Tweener<float>(this, getter, setter, endValue, duration, TweenMath.Float));

    public Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Add(new Tweener<int>(this, getter, setter, endValue, duration, TweenMath.Int));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Tweener<Vector2>(this, getter, setter, endValue, duration, TweenMath.Vector2));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Tweener<Vector3>(this, getter, setter, endValue, duration, TweenMath.Vector3));

    /// <summary>Turns the shorter way round to <paramref name="endValue"/>.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Add(new Tweener<Quaternion>(this, getter, setter, endValue, duration, TweenMath.Quaternion));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new Tweener<Color>(this, getter, setter, endValue, duration, TweenMath.Color));

    public Sequence Sequence() => Add(new Sequence(this));

    private readonly Stack<TransformSlide> spareSlides = new();

    /// <summary>A pooled move of a transform; nobody gets a handle, so it can be reused once it has ended.</summary>
    internal void Slide(Transform target, SlideChannel channel, Vector3 endValue, float duration, Ease ease, float delay = 0f)
    {
        var slide = spareSlides.Count > 0 ? spareSlides.Pop() : new TransformSlide(this);
        slide.Setup(target, channel, endValue, duration, ease);
        if (delay > 0f) slide.SetDelayValue(delay);
        Add(slide);
    }

    /// <summary>A pooled turn of a transform's local rotation, the shorter way round.</summary>
    internal void Turn(Transform target, Quaternion endRotation, float duration, Ease ease)
    {
        var slide = spareSlides.Count > 0 ? spareSlides.Pop() : new TransformSlide(this);
        slide.Setup(target, endRotation, duration, ease);
        Add(slide);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        Count++;
        return tween;
    }

    /// <summary>Kills every tween aimed at <paramref name="target"/> (optionally completing it first); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Owner != null || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Owner != null) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True when a live tween is aimed at <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in tweens)
            if (tween.IsActive && tween.Owner == null && ReferenceEquals(tween.Target, target)) return true;
        return false;
    }

    internal void Forget() => Count--;

    internal void Report(string what, Exception e) =>
        World.Log.WriteException($"Exception in {what}", e);

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Owner != null) continue;
            World.Probe?.Enter(tween.Target ?? tween, "tween");
            try { tween.Tick(tween.IsUnscaled ? unscaledDeltaTime : deltaTime); }
            catch (Exception e)
            {
                Report("tween", e);
                tween.KillNow(fireCallback: false);
            }
            World.Probe?.Leave();
        }
        var write = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Owner == null) tweens[write++] = tween;
            else if (tween is TransformSlide slide && !slide.IsActive)
            {
                slide.Release();
                spareSlides.Push(slide);
            }
        }
        tweens.RemoveRange(write, tweens.Count - write);
    }
}
