using Saporia.Engine.Core;

namespace Saporia.Engine.Particles;

/// <summary>A value picked uniformly between <see cref="min"/> and <see cref="max"/> (equal ends give a constant).</summary>
public readonly record struct FloatRange(float min, float max)
{
    public FloatRange(float constant) : this(constant, constant) { }

    public float Pick(GameRandom random) => min == max ? min : random.Range(min, max);

    public static implicit operator FloatRange(float constant) => new(constant);
}
