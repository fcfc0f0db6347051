using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>
/// Looks along this object's forward axis and draws the layers in its <see cref="cullingMask"/>, to the screen or
/// into <see cref="targetTexture"/>. Screen points are in pixels with the origin at the top left, like touches;
/// their z is the distance in front of the camera. Viewport points are the same with 0..1 instead of pixels.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public bool orthographic;
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 38f;
    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float orthographicSize = 5f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 200f;
    public CameraClear clearFlags = CameraClear.SkyGradient;
    public Color backgroundColor = Color.FromHex("#9ED8F5");
    public Color skyTop = Color.FromHex("#7CC8F2");
    public Color skyBottom = Color.FromHex("#FFE9C7");
    /// <summary>Draw order: lower depths draw first.</summary>
    public float depth;
    public OffscreenTarget? targetTexture;
    /// <summary>One bit per layer; objects on a layer whose bit is clear are not drawn.</summary>
    public int cullingMask = -1;


    /// <summary>Screen pixels kept free at the bottom (a banner's strip): an on-screen camera draws above them.</summary>
    public int reservedBottom;

    public int pixelWidth => targetTexture?.Width ?? Math.Max(1, (int)World.Input.ScreenSize.X);
    public int pixelHeight => targetTexture?.Height ?? Math.Max(1, (int)World.Input.ScreenSize.Y - Math.Max(0, reservedBottom));
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>The camera of the world that draws the screen.</summary>
    public static Camera? Main(World world) => RenderScene.Of(world).MainCamera;

    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = ToCameraSpace(world);
        var (halfW, halfH) = HalfExtentsAt(local.Z);
        return new Vector3(0.5f + local.X / halfW * 0.5f, 0.5f - local.Y / halfH * 0.5f, local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    }

    /// <summary>The world point at the viewport point, <c>z</c> units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfW, halfH) = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * halfW, (0.5f - viewport.Y) * 2f * halfH, viewport.Z);
        return FromCameraSpace(local);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / pixelWidth, screen.Y / pixelHeight, screen.Z));

    /// <summary>The ray from the camera through a screen pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, nearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(screen, farClipPlane));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>Camera space: x right, y up, z ahead, in world units.</summary>
    public Vector3 ToCameraSpace(Vector3 world)
    {
        var d = world - transform.position;
        return new Vector3(Vector3.Dot(d, transform.right), Vector3.Dot(d, transform.up), Vector3.Dot(d, transform.forward));
    }

    private Vector3 FromCameraSpace(Vector3 local) =>
        transform.position + transform.right * local.X + transform.up * local.Y + transform.forward * local.Z;

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        var halfH = orthographic ? orthographicSize : MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad) * distance;
        if (MathF.Abs(halfH) < 1e-6f) halfH = 1e-6f;
        return (halfH * aspect, halfH);
    }

    protected override void OnEnable() => RenderScene.Of(World).Add(this);

    protected override void OnDisable() => RenderScene.Of(World).Remove(this);
}
