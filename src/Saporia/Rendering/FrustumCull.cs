using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Rendering;

/// <summary>
/// A camera's view volume in its own space, for skipping things it cannot see. Spheres are tested against the four
/// side planes and the near and far distances; the margin keeps things just outside the picture that still throw a
/// shadow into it.
/// </summary>
internal readonly struct FrustumCull
{
    private const float Margin = 1.5f;
    private readonly Vector3 eye, right, up, forward;
    private readonly float tanX, tanY, secX, secY, near, far, halfW, halfH;
    private readonly bool orthographic;

    public FrustumCull(Camera camera, float aspect)
    {
        var t = camera.transform;
        eye = t.position;
        right = t.right;
        up = t.up;
        forward = t.forward;
        near = camera.nearClipPlane;
        far = camera.farClipPlane;
        orthographic = camera.orthographic;
        halfH = camera.orthographicSize;
        halfW = halfH * aspect;
        tanY = MathF.Tan(camera.fieldOfView * 0.5f * MathUtil.Deg2Rad);
        tanX = tanY * aspect;
        secX = MathF.Sqrt(1f + tanX * tanX);
        secY = MathF.Sqrt(1f + tanY * tanY);
    }

    public bool Sphere(Vector3 center, float radius)
    {
        var r = radius + Margin;
        var d = center - eye;
        var z = Vector3.Dot(d, forward);
        if (z + r < near || z - r > far) return false;
        var x = MathF.Abs(Vector3.Dot(d, right));
        var y = MathF.Abs(Vector3.Dot(d, up));
        if (orthographic) return x <= halfW + r && y <= halfH + r;
        return x <= z * tanX + r * secX && y <= z * tanY + r * secY;
    }

    /// <summary>The sphere around a model's local box once placed by <paramref name="m"/>.</summary>
    public bool Box(Bounds local, in Matrix4x4 m)
    {
        var (center, radius) = SphereOf(local, m);
        return Sphere(center, radius);
    }

    /// <summary>The centre and radius of the sphere around a local box once placed by <paramref name="m"/>.</summary>
    public static (Vector3 Center, float Radius) SphereOf(Bounds local, in Matrix4x4 m)
    {
        var c = Vector3.Transform(local.center, m);
        var sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        var scale = MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
        return (c, local.extents.Length() * scale);
    }
}
