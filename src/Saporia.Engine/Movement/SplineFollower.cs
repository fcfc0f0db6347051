using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Movement;

/// <summary>
/// Drives its object along a <see cref="SplinePath"/> at <see cref="speed"/> units a second while following,
/// facing the way it goes. <see cref="Progress"/> is the fraction of the road behind it, from 0 (start) to 1 (end).
/// </summary>
public sealed class SplineFollower : Component
{
    public SplinePath? spline;
    public float speed = 6f;
    public bool follow = true;

    private float distance;

    public float Progress
    {
        get
        {
            var length = spline?.Length ?? 0f;
            return length <= 0f ? 0f : MathUtil.Clamp01(distance / length);
        }
    }

    /// <summary>Puts the follower at <paramref name="fraction"/> of a new road.</summary>
    public void SetSpline(SplinePath path, float fraction = 0f)
    {
        spline = path;
        distance = MathUtil.Clamp01(fraction) * path.Length;
        Place();
    }

    /// <summary>Moves the follower <paramref name="units"/> along the road at once (never past either end).</summary>
    public void Advance(float units)
    {
        if (spline == null) return;
        distance = Math.Clamp(distance + units, 0f, spline.Length);
        Place();
    }

    public void Stop() => follow = false;

    public void Resume() => follow = true;

    protected override void Update()
    {
        if (!follow || spline == null || !spline.IsAlive) return;
        var length = spline.Length;
        if (distance >= length) return;
        distance = MathF.Min(length, distance + speed * Time.deltaTime);
        Place();
    }

    private void Place()
    {
        if (spline == null) return;
        var fraction = Progress;
        transform.position = spline.Evaluate(fraction);
        var ahead = spline.Direction(fraction) with { Y = 0f };
        if (ahead.LengthSquared() > 1e-8f) transform.rotation = MathUtil.LookRotation(Vector3.Normalize(ahead), Vector3.UnitY);
    }
}
