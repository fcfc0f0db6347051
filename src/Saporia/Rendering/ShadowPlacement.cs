using System.Numerics;
using Raylib_cs;

namespace Saporia.Rendering;

/// <summary>
/// Where the sun's two depth pictures lie. The cached one holds the still part of the restaurant over a wide square
/// pinned to a coarse grid on the floor, so walking about does not move it; the live one is the usual square around
/// the point the camera looks at, moved in whole texels of the cached one inside it. Both share the sun's eye and
/// depth range, so the live picture can start each frame as a straight copy of its part of the cached one.
/// </summary>
internal readonly struct ShadowPlacement
{
    public const int LiveSize = 1024;
    public const float HalfSize = 12f;
    /// <summary>The cached picture spans twice the live square each way at the same texel size.</summary>
    public const int CachedSize = LiveSize * 2;
    public const float CachedHalfSize = HalfSize * 2f;
    public const float Texel = HalfSize * 2f / LiveSize;
    /// <summary>The grid the cached square is pinned to: a walk of about this far moves it again.</summary>
    private const float AnchorStep = Texel * 256f;
    private const float EyeDistance = 40f, Near = 1f, Far = 100f;

    private readonly Vector3 right, up;
    private readonly Vector2 anchor;
    private readonly Vector3 eye, target;
    private readonly Vector3 upHint;

    private ShadowPlacement(Vector3 sun, Vector2 anchor, Vector3? pinned, Vector3 focus)
    {
        Sun = sun;
        upHint = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // The same axes raylib's look-at gives the light's view.
        var back = -sun;
        right = Vector3.Normalize(Vector3.Cross(upHint, back));
        up = Vector3.Cross(back, right);
        this.anchor = anchor;
        // The anchor lies on the floor where the grid point meets it, as the camera's focus does; once found it is
        // kept as it is, so a cached picture stays valid to the last bit.
        var point = focus + right * (anchor.X - Vector3.Dot(focus, right)) + up * (anchor.Y - Vector3.Dot(focus, up));
        if (MathF.Abs(sun.Y) > 0.05f) point -= sun * (point.Y / sun.Y);
        target = pinned ?? point;
        eye = target - sun * EyeDistance;
        var offset = new Vector2(Vector3.Dot(focus - target, right), Vector3.Dot(focus - target, up));
        LiveOffset = new Point(Snap(offset.X), Snap(offset.Y));
    }

    public Vector3 Sun { get; }
    /// <summary>The live square's centre from the cached one's, in whole texels.</summary>
    public Point LiveOffset { get; }

    /// <summary>The placement for a camera looking at <paramref name="focus"/>, keeping <paramref name="previous"/>'s cached square while it still holds the live one.</summary>
    public static ShadowPlacement For(Vector3 focus, Vector3 sun, ShadowPlacement? previous)
    {
        sun = Vector3.Normalize(sun);
        if (previous is { } p && p.Sun == sun)
        {
            var kept = new ShadowPlacement(sun, p.anchor, p.target, focus);
            if (kept.LiveInside) return kept;
        }
        var probe = new ShadowPlacement(sun, Vector2.Zero, null, focus);
        var at = new Vector2(Vector3.Dot(focus, probe.right), Vector3.Dot(focus, probe.up));
        var grid = new Vector2(MathF.Round(at.X / AnchorStep), MathF.Round(at.Y / AnchorStep)) * AnchorStep;
        return new ShadowPlacement(sun, grid, null, focus);
    }

    /// <summary>Whether the two placements share their cached square (so a cached picture of one serves the other).</summary>
    public bool SameCachedSquare(ShadowPlacement other) => Sun == other.Sun && anchor == other.anchor && target == other.target;

    private bool LiveInside => Math.Abs(LiveOffset.X) <= LiveSize / 2 && Math.Abs(LiveOffset.Y) <= LiveSize / 2;

    public Matrix4x4 View => Raymath.MatrixLookAt(eye, target, upHint);

    public Matrix4x4 CachedProjection => Raymath.MatrixOrtho(-CachedHalfSize, CachedHalfSize, -CachedHalfSize, CachedHalfSize, Near, Far);

    public Matrix4x4 LiveProjection
    {
        get
        {
            var x = LiveOffset.X * Texel;
            var y = LiveOffset.Y * Texel;
            return Raymath.MatrixOrtho(x - HalfSize, x + HalfSize, y - HalfSize, y + HalfSize, Near, Far);
        }
    }

    /// <summary>The live square's lower left corner in the cached picture's pixels.</summary>
    public Point LiveCorner => new(LiveSize / 2 + LiveOffset.X, LiveSize / 2 + LiveOffset.Y);

    /// <summary>The light's matrix for the lit pass (raylib's layout), over the live square.</summary>
    public Matrix4x4 LiveLightMatrix => Raymath.MatrixMultiply(View, LiveProjection);

    public Matrix4x4 CachedLightMatrix => Raymath.MatrixMultiply(View, CachedProjection);

    /// <summary>Whether a sphere can throw depth into the live square.</summary>
    public bool LiveCovers(Vector3 center, float radius) => Covers(center, radius, LiveOffset.X * Texel, LiveOffset.Y * Texel, HalfSize);

    /// <summary>Whether a sphere can throw depth into the cached square.</summary>
    public bool CachedCovers(Vector3 center, float radius) => Covers(center, radius, 0, 0, CachedHalfSize);

    private bool Covers(Vector3 center, float radius, float x, float y, float half)
    {
        var d = center - target;
        return MathF.Abs(Vector3.Dot(d, right) - x) <= half + radius && MathF.Abs(Vector3.Dot(d, up) - y) <= half + radius;
    }

    private static int Snap(float lightUnits) => (int)MathF.Round(lightUnits / Texel);

    public readonly record struct Point(int X, int Y);
}
