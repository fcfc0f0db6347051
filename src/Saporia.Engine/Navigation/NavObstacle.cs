using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Navigation;

/// <summary>
/// Something agents keep clear of: a box (<see cref="size"/>) or an upright cylinder (<see cref="radius"/>) around
/// <see cref="center"/>. With <see cref="carve"/> it cuts its footprint, grown by the agents' radius, out of the
/// walkable area while enabled (a table, a counter); without, agents only steer around it (a seated customer).
/// With <see cref="bodiesOnly"/> agents ignore it altogether and only bodies that keep clear of obstacles (the
/// character's mover) meet it: a chair a guest sits down on, the overhang of a cooker's hood.
/// </summary>
public sealed class NavObstacle : Component
{
    public NavObstacleShape shape = NavObstacleShape.Box;
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public float radius = 0.5f;
    public bool carve;
    /// <summary>Solid to bodies only (see <see cref="NavigationWorld.ClampMove(Vector3, Vector3, float)"/>): agents neither carve nor dodge it.</summary>
    public bool bodiesOnly;

    /// <summary>What is cut out of the area now (valid while <see cref="carved"/>), for the next re-bake to compare.</summary>
    internal NavFootprint carvedFootprint;
    internal bool carved;

    protected override void OnEnable() => World.Navigation.Register(this);
    protected override void OnDisable() => World.Navigation.Unregister(this);

    internal NavFootprint Footprint()
    {
        var c = transform.TransformPoint(center);
        var scale = transform.lossyScale;
        var flatCenter = new Vector2(c.X, c.Z);
        if (shape == NavObstacleShape.Cylinder)
            return NavFootprint.Disc(flatCenter, radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        return NavFootprint.Box(flatCenter, NavSurface.Flat(transform.right), NavSurface.Flat(transform.forward),
            size.X * 0.5f * scale.X, size.Z * 0.5f * scale.Z);
    }
}
