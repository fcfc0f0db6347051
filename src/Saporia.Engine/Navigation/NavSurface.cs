using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Navigation;

/// <summary>
/// A walkable rectangle of floor on its object's x/z plane (<see cref="size"/> metres around <see cref="center"/>,
/// turned and scaled with the object). Several surfaces make up a level's floor; the area is baked from all enabled ones.
/// </summary>
public sealed class NavSurface : Component
{
    public Vector3 center;
    public Vector2 size = new(10f, 10f);

    internal NavFootprint bakedFootprint;
    internal float bakedHeight;

    protected override void OnEnable() => World.Navigation.Register(this);
    protected override void OnDisable() => World.Navigation.Unregister(this);

    internal NavFootprint Footprint()
    {
        var c = transform.TransformPoint(center);
        var scale = transform.lossyScale;
        return NavFootprint.Box(new Vector2(c.X, c.Z), Flat(transform.right), Flat(transform.forward),
            size.X * 0.5f * scale.X, size.Y * 0.5f * scale.Z);
    }

    internal float Height() => transform.TransformPoint(center).Y;

    internal static Vector2 Flat(Vector3 v)
    {
        var f = new Vector2(v.X, v.Z);
        return f.LengthSquared() < 1e-10f ? Vector2.UnitX : Vector2.Normalize(f);
    }
}
