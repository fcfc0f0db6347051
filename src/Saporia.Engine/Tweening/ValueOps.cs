namespace Saporia.Engine.Tweening;

/// <summary>The arithmetic a value tween needs: blending (unclamped, for overshooting eases), adding and differencing.</summary>
internal sealed class ValueOps<T>(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract)
{
    public Func<T, T, float, T> Lerp { get; } = lerp;
    public Func<T, T, T> Add { get; } = add;
    public Func<T, T, T> Subtract { get; } = subtract;
}
