using System.Numerics;

namespace Saporia.Engine.Rendering;

/// <summary>A half line from <see cref="origin"/> along the unit <see cref="direction"/>.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;

    /// <summary>Where the ray crosses the horizontal plane at <paramref name="height"/>, if it does ahead of its origin.</summary>
    public bool IntersectPlaneY(float height, out Vector3 point)
    {
        point = default;
        if (MathF.Abs(direction.Y) < 1e-6f) return false;
        var t = (height - origin.Y) / direction.Y;
        if (t < 0) return false;
        point = GetPoint(t);
        return true;
    }
}
