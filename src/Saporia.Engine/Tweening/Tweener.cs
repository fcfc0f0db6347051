namespace Saporia.Engine.Tweening;

/// <summary>A tween of one value, read through a getter when it begins and written through a setter as it moves.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ValueOps<T> ops;
    private T from = default!;
    private T to = default!;
    private T step = default!;
    private int shownLoop;

    internal Tweener(TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, float duration, ValueOps<T> ops)
        : base(engine, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.ops = ops;
        EndValue = endValue;
    }

    /// <summary>The value read when the tween began.</summary>
    public T StartValue { get; private set; } = default!;
    /// <summary>The end value as given (an offset when relative).</summary>
    public T EndValue { get; }

    private protected override void Capture()
    {
        StartValue = getter();
        from = StartValue;
        to = IsRelative ? ops.Add(StartValue, EndValue) : EndValue;
        step = ops.Subtract(to, from);
        shownLoop = 0;
    }

    private protected override void Render(float linear, float eased, int loop, bool fire)
    {
        if (LoopType == LoopType.Incremental && loop != shownLoop) ShiftToLoop(loop);
        setter(ops.Lerp(from, to, eased));
    }

    private void ShiftToLoop(int loop)
    {
        if (loop == shownLoop + 1)
        {
            from = to;
        }
        else
        {
            from = StartValue;
            for (var i = 0; i < loop; i++) from = ops.Add(from, step);
        }
        to = ops.Add(from, step);
        shownLoop = loop;
    }
}
