using System.Numerics;
using Raylib_cs;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Rendering;

/// <summary>
/// A camera's view and projection in raylib's layout. The game's axes are left-handed (+Z forward, +X right),
/// OpenGL's right-handed, so the view mirrors depth; drawing then culls front faces instead of back ones.
/// </summary>
internal static class CameraMatrices
{
    public static Matrix4x4 View(Camera camera) => View(camera.transform);

    public static Matrix4x4 View(Engine.Core.Transform t)
    {
        var c = t.position;
        var r = t.right;
        var u = t.up;
        var f = t.forward;
        return new Matrix4x4(
            r.X, r.Y, r.Z, -Vector3.Dot(r, c),
            u.X, u.Y, u.Z, -Vector3.Dot(u, c),
            -f.X, -f.Y, -f.Z, Vector3.Dot(f, c),
            0, 0, 0, 1);
    }

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        if (!camera.orthographic)
            return Raymath.MatrixPerspective(camera.fieldOfView * MathUtil.Deg2Rad, aspect, camera.nearClipPlane, camera.farClipPlane);
        var h = camera.orthographicSize;
        return Raymath.MatrixOrtho(-h * aspect, h * aspect, -h, h, camera.nearClipPlane, camera.farClipPlane);
    }

    /// <summary>The camera as raylib describes one, for helpers that take a <see cref="Camera3D"/> (labels' billboards).</summary>
    public static Camera3D ToCamera3D(Camera camera)
    {
        var t = camera.transform;
        var projection = camera.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective;
        return new Camera3D(t.position, t.position + t.forward, t.up, camera.orthographic ? camera.orthographicSize * 2f : camera.fieldOfView, projection);
    }

    /// <summary>The point on the floor the camera looks at (or a point ahead of it when it looks at the sky).</summary>
    public static Vector3 Focus(Camera camera)
    {
        var ray = new Engine.Rendering.Ray(camera.transform.position, camera.transform.forward);
        return ray.IntersectPlaneY(0, out var hit) && Vector3.Distance(hit, ray.origin) < 80f ? hit : ray.GetPoint(20f);
    }
}
