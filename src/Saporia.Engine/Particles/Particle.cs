using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Particles;

/// <summary>
/// One live particle. <see cref="position"/> and <see cref="velocity"/> are in the emitter's simulation space;
/// <see cref="size"/> is a world-space diameter; <see cref="rotation"/> is a turn in degrees about the view axis.
/// </summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color color;
    public float size;
    public float rotation;
    public float rotationSpeed;
    public float age;
    public float lifetime;
    public Color startColor;
    public float startSize;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => lifetime > 0f ? age / lifetime : 1f;
}
