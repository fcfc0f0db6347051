using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services;

/// <summary>Whether a point sits far enough inside the main camera's view for a guide arrow to stay away.</summary>
public static class ViewportBox
{
    /// <summary>A viewport point (x, y across the screen, z the depth) in front of the camera and within <paramref name="margin"/> of no edge.</summary>
    public static bool Contains(Vector3 viewport, float margin) =>
        viewport.Z > 0f && Inside(viewport.X, margin) && Inside(viewport.Y, margin);

    /// <summary>The same test for a world point seen by the main camera; with no camera nothing is in view.</summary>
    public static bool Sees(World world, Vector3 target, float margin) =>
        Camera.Main(world) is { } camera && Contains(camera.WorldToViewportPoint(target), margin);

    /// <summary>Turns the arrow toward <paramref name="target"/> on its own level.</summary>
    public static void TurnToward(Transform arrow, Vector3 target)
    {
        var flat = new Vector3(target.X, arrow.position.Y, target.Z);
        if (Vector3.DistanceSquared(flat, arrow.position) > 1e-6f) arrow.LookAt(flat);
    }

    private static bool Inside(float value, float margin) => value >= margin && value <= 1f - margin;
}
