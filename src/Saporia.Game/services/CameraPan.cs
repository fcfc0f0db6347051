using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Monetization;

namespace Saporia.Game.Services;

/// <summary>
/// The drag-and-pinch camera of the town and the map: a drag of <see cref="screenPercent"/> of the screen height
/// moves the camera one unit (turned 30° like the view), kept inside the bounds; two fingers pinch the zoom, and on
/// the desktop the mouse wheel does. A press that starts on the UI belongs to the UI, and nothing moves while an ad
/// shows or the game is paused.
/// </summary>
public sealed class CameraPan : Component
{
    public const float ViewTurnDegrees = 30f;
    /// <summary>One wheel notch zooms as much as spreading two fingers by this share of the screen height.</summary>
    public const float WheelNotchScreenShare = 0.02f;

    public float screenPercent = 0.015f;
    public float maxDist;
    public bool isPressingDown;
    public Vector2 lastMousePos;
    public float minX = -10f, maxX = 10f, minZ = -10f, maxZ = 10f;
    public bool invert;
    public bool zoomEnabled;
    public float zoomMin = 20f, zoomMax = 60f;
    public float zoomAmount = 70f;
    public float lastDistBetweenTouches;
    public int lastTouchCount;
    public List<Canvas> graphicRaycasters = [];

    private readonly List<UiElement> hits = [];
    private SmoothFollower? follower;
    private Transform? panAnchor;

    private float ScreenHeight => Math.Max(1f, World.Input.ScreenSize.Y);

    protected override void Start() => RefreshGraphicRaycasters();

    /// <summary>Takes every screen canvas that answers touches, so presses on any of them are left to the UI.</summary>
    public void RefreshGraphicRaycasters()
    {
        graphicRaycasters.Clear();
        foreach (var canvas in World.Ui.Canvases)
            if (canvas.raycasterEnabled) graphicRaycasters.Add(canvas);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (KelmiraHelper.IsInAd)
        {
            isPressingDown = false;
            return;
        }
        if (Time.timeScale <= 0.001f)
        {
            isPressingDown = false;
            input.ResetInputAxes();
            return;
        }
        if (input.ScrollDelta != 0f) Zoom(-zoomAmount * WheelNotchScreenShare * input.ScrollDelta);
        if (input.TouchDown) PressDown(input.TouchPosition);
        if (input.TouchHeld && isPressingDown) Drag(input);
        else if (!input.TouchHeld)
        {
            lastTouchCount = 0;
            isPressingDown = false;
        }
    }

    private void PressDown(Vector2 pointer)
    {
        maxDist = screenPercent * ScreenHeight;
        // Panels opened since the last look take their presses too.
        RefreshGraphicRaycasters();
        if (IsOverUi(pointer)) return;
        lastMousePos = pointer;
        isPressingDown = true;
        TakeOverFollower();
    }

    /// <summary>
    /// A camera that also follows something (the town's, which views and focuses steer) is panned by moving what it
    /// follows: the follower is given a point of the pan's own where the camera is, so it does not pull the camera back.
    /// </summary>
    private void TakeOverFollower()
    {
        follower = GetComponent<SmoothFollower>();
        if (follower is not { isActiveAndEnabled: true }) return;
        if (panAnchor == null || panAnchor.gameObject.IsDestroyed) panAnchor = new GameObject(World, name + "PanPoint").transform;
        if (follower.target != panAnchor) panAnchor.position = transform.position - follower.offset;
        follower.target = panAnchor;
    }

    private void Drag(Engine.Input.InputState input)
    {
        var count = input.TouchCount;
        var p = count >= 2 ? (input.GetTouch(0) + input.GetTouch(1)) * 0.5f : input.TouchPosition;
        if (count != lastTouchCount) lastMousePos = p;
        maxDist = screenPercent * ScreenHeight;
        var d = (p - lastMousePos) / maxDist;
        if (invert) d = -d;
        var step = Vector3.Transform(new Vector3(d.X, 0f, d.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, ViewTurnDegrees * MathUtil.Deg2Rad));
        var moved = follower is { isActiveAndEnabled: true } && panAnchor != null && follower.target == panAnchor ? panAnchor : transform;
        var position = moved.position;
        position.X = Math.Clamp(position.X + step.X, minX, maxX);
        position.Z = Math.Clamp(position.Z + step.Z, minZ, maxZ);
        moved.position = position;
        lastMousePos = p;
        if (zoomEnabled && count == 2) Pinch(input);
        lastTouchCount = count;
    }

    private void Pinch(Engine.Input.InputState input)
    {
        var spread = Vector2.Distance(input.GetTouch(0), input.GetTouch(1));
        if (lastTouchCount < 2) lastDistBetweenTouches = spread;
        Zoom(-zoomAmount * (spread - lastDistBetweenTouches) / ScreenHeight);
        lastDistBetweenTouches = spread;
    }

    /// <summary>Adds <paramref name="change"/> to the main camera's size (orthographic) or field of view, inside the zoom bounds.</summary>
    private void Zoom(float change)
    {
        if (!zoomEnabled || Camera.Main(World) is not { } cam) return;
        if (cam.orthographic) cam.orthographicSize = Math.Clamp(cam.orthographicSize + change, zoomMin, zoomMax);
        else cam.fieldOfView = Math.Clamp(cam.fieldOfView + change, zoomMin, zoomMax);
    }

    private bool IsOverUi(Vector2 pointer)
    {
        foreach (var canvas in graphicRaycasters)
        {
            if (!canvas.IsAlive) continue;
            canvas.Raycast(pointer, hits);
            var over = hits.Count > 0;
            hits.Clear();
            if (over) return true;
        }
        return false;
    }
}
