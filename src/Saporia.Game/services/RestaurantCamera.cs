using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services;

/// <summary>
/// The restaurant's follow camera: a root that trails the character through a smooth follower, a pivot turned
/// <see cref="Yaw"/> degrees about the vertical that yaws a little more as the character walks sideways, and the
/// camera looking down <see cref="Pitch"/> degrees from far enough that the character stands a little below the
/// centre of a portrait screen.
/// </summary>
public sealed class RestaurantCamera : Component
{
    public const float Pitch = 50f;
    public const float Yaw = 30f;
    public const float FieldOfView = 38f;
    public const float Distance = 24f;
    /// <summary>How far ahead of the character (along the view) the camera aims, so the character sits below the centre.</summary>
    public const float AimAhead = 1.6f;

    /// <summary>A view turns to its target in about 0.55 s of smoothing and comes back a little faster.</summary>
    public const float ViewMoveSpeed = 0.45f;
    public const float ViewMoveBackSpeed = 0.6f;

    /// <summary>A landscape window widens the view (up to this factor) so it shows more of the restaurant rather than a zoomed crop.</summary>
    public const float MaxLandscapeWidening = 1.3f;

    public SmoothFollower? follower;
    public CameraPivot? pivot;
    public Camera? cam;
    public RestaurantCameraNudge? nudge;
    private Engine.Sdk.SdkOverlay? overlay;

    protected override void LateUpdate()
    {
        if (cam == null) return;
        // The banner is a strip of its own: the restaurant is drawn above it, never under it.
        if (overlay is not { IsAlive: true }) overlay = World.FindObjectOfType<Engine.Sdk.SdkOverlay>();
        cam.reservedBottom = overlay?.BannerPixels ?? 0;
        cam.fieldOfView = FieldOfViewFor(cam.aspect);
    }

    /// <summary>The portrait field of view, opened up a little in a wide window.</summary>
    public static float FieldOfViewFor(float aspect) =>
        aspect <= 1f ? FieldOfView : FieldOfView * MathF.Min(MaxLandscapeWidening, MathF.Pow(aspect, 0.3f));

    /// <summary>Builds the camera rig following <paramref name="target"/>, already in place behind it.</summary>
    public static RestaurantCamera Build(World world, Transform? target, float smoothDampTime = 0.2f, float shiftStrength = 0.5f)
    {
        var root = new GameObject(world, "CameraRoot");
        var follower = root.AddComponent<SmoothFollower>(f => { f.target = target; f.smoothDampTime = smoothDampTime; });
        var pivotObject = new GameObject(world, "CameraPivot", root.transform);
        pivotObject.transform.localEulerAngles = new Vector3(0f, Yaw, 0f);
        var pivot = pivotObject.AddComponent<CameraPivot>(p => { p.mainPlayer = target; p.shiftStrength = shiftStrength; });
        var camObject = new GameObject(world, "Main Camera", pivotObject.transform) { tag = Camera.MainTag };
        var pitch = Pitch * MathUtil.Deg2Rad;
        camObject.transform.localPosition = new Vector3(0f, 0.8f + Distance * MathF.Sin(pitch), AimAhead - Distance * MathF.Cos(pitch));
        camObject.transform.localEulerAngles = new Vector3(Pitch, 0f, 0f);
        var cam = camObject.AddComponent<Camera>(c => c.fieldOfView = FieldOfView);
        var nudge = camObject.AddComponent<RestaurantCameraNudge>();
        root.AddComponent<ViewTarget>(v => { v.smoothPosition = follower; v.moveSpeed = ViewMoveSpeed; v.moveBackSpeed = ViewMoveBackSpeed; });
        CameraArrow.Build(world, root.transform);
        follower.SnapToTarget();
        return root.AddComponent<RestaurantCamera>(r =>
        {
            r.follower = follower;
            r.pivot = pivot;
            r.cam = cam;
            r.nudge = nudge;
        });
    }
}
