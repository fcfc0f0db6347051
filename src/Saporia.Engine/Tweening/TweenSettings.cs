namespace Saporia.Engine.Tweening;

/// <summary>Fluent set-up of a tween; each returns the tween itself. Set up a tween in the frame it is made.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayValue(seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Eases by a curve over 0..1 instead of a named ease.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 forever, 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are -1 (forever) or a count");
        tween.RequireFree();
        tween.Loops = count == 0 ? 1 : count;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real frame time, also while the game's time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>The object this tween animates: killing by target finds it, and its destruction stops the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Reads the end value as an offset from the start value (taken when the tween begins).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>With auto-kill off a finished tween stays alive, so it can be played backwards or restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween => Add(tween, TweenCallback.Start, callback);
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween => Add(tween, TweenCallback.Update, callback);
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween => Add(tween, TweenCallback.Complete, callback);
    public static T OnKill<T>(this T tween, Action callback) where T : Tween => Add(tween, TweenCallback.Kill, callback);

    private static T Add<T>(T tween, TweenCallback kind, Action callback) where T : Tween
    {
        tween.AddCallback(kind, callback);
        return tween;
    }
}
