using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.UI;
using Saporia.Game.Monetization;

namespace Saporia.Game.Core;

/// <summary>
/// A floating joystick: anchored where the finger goes down (unless that is on the UI), it turns the drag into
/// the character's movement input, turned 30 degrees to match the camera, and drags its centre along when the
/// finger goes past the rim. Ads, the idle-earnings pop-up and a stopped clock zero the input.
/// </summary>
public sealed class MobileInput : SceneSingleton<MobileInput>, IMoveInput
{
    public const float CameraTurnDegrees = 30f;
    /// <summary>Joystick pictures are drawn for a screen of this height and scaled with it.</summary>
    public const float ReferenceScreenHeight = 1500f;

    public Vector3 joystickCenterPos;
    public Vector3 lastMousePos;
    public float horizontalValue;
    public float verticalValue;
    public GameObject? joystickCanvas;
    public RectTransform? joystickBackground;
    public RectTransform? joystick;
    public bool showVirtualJoystick = true;
    public List<Canvas> graphicRaycasters = [];
    public Canvas? tempGraphicRaycaster;
    public float maxDist;
    public float screenPercent = 0.06f;
    public bool isPressingDown;

    private readonly List<UiElement> hits = [];
    private Action? steer;

    public float Horizontal => horizontalValue;
    public float Vertical => verticalValue;
    public bool Jump => false;

    private float ScreenHeight => World.Input.ScreenSize.Y;

    protected override void Start()
    {
        RefreshGraphicRaycasters();
        ShowJoystick(false);
    }

    protected override void Update()
    {
        if (KelmiraHelper.IsInAd || FlightModeController.PopUpIsShowing || World.GetService<IIdleEarningsPopup>() is { IsShowing: true })
        {
            Release();
            return;
        }
        // The offline guard decides each frame whether the joystick may steer at all.
        FlightModeController.TryStartGame(steer ??= Steer);
        if (FlightModeController.PopUpIsShowing) Release();
    }

    private void Steer()
    {
        var input = World.Input;
        if (Time.timeScale <= 0.001f)
        {
            Release();
            input.ResetInputAxes();
        }
        else if (input.TouchDown) PressDown(input.TouchPosition);
        else if (input.TouchHeld && isPressingDown) HoldDown(input.TouchPosition);
        else
        {
            Release();
            FromKeys(input.MoveAxis);
        }
    }

    public void AddTempGraphicRaycaster(Canvas canvas) => tempGraphicRaycaster = canvas;

    public void ClearTempGraphicRaycaster() => tempGraphicRaycaster = null;

    /// <summary>Every enabled screen canvas that takes touches, the joystick's own excepted.</summary>
    public void RefreshGraphicRaycasters()
    {
        graphicRaycasters.Clear();
        // Indexed: asked at every touch, and a foreach through the read-only list would allocate.
        var canvases = World.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].raycasterEnabled && canvases[i].gameObject != joystickCanvas) graphicRaycasters.Add(canvases[i]);
    }

    private void PressDown(Vector2 touch)
    {
        joystickCenterPos = new Vector3(touch, 0f);
        lastMousePos = joystickCenterPos;
        maxDist = screenPercent * ScreenHeight;
        horizontalValue = verticalValue = 0f;
        isPressingDown = false;
        if (IsOverUi(touch)) return; // this touch belongs to the UI until the finger lifts
        ShowJoystick(showVirtualJoystick && (JoystickManager.Instance?.joystickEnabled ?? true));
        isPressingDown = true;
        DrawJoystick(touch);
    }

    private void HoldDown(Vector2 touch)
    {
        maxDist = screenPercent * ScreenHeight;
        var centre = new Vector2(joystickCenterPos.X, joystickCenterPos.Y);
        // Screen y grows downward; the stick's vertical grows up the screen.
        var offset = (touch - centre) / maxDist;
        SetTurned(offset.X, -offset.Y);
        var toTouch = touch - centre;
        if (toTouch.Length() > maxDist)
        {
            centre = touch - maxDist * Vector2.Normalize(toTouch);
            joystickCenterPos = new Vector3(centre, 0f);
        }
        DrawJoystick(touch);
        lastMousePos = new Vector3(touch, 0f);
    }

    private void SetTurned(float dx, float dy)
    {
        var (sin, cos) = MathF.SinCos(CameraTurnDegrees * MathUtil.Deg2Rad);
        horizontalValue = dx * cos + dy * sin;
        verticalValue = -dx * sin + dy * cos;
    }

    /// <summary>Keys and a gamepad stick steer the same way on the desktop while no finger is down.</summary>
    private void FromKeys(Vector2 axis)
    {
        if (axis == Vector2.Zero) return;
        SetTurned(Math.Clamp(axis.X, -1f, 1f), Math.Clamp(axis.Y, -1f, 1f));
    }

    private void Release()
    {
        horizontalValue = verticalValue = 0f;
        ShowJoystick(false);
        isPressingDown = false;
    }

    private bool IsOverUi(Vector2 touch)
    {
        RefreshGraphicRaycasters();
        if (tempGraphicRaycaster != null && !graphicRaycasters.Contains(tempGraphicRaycaster)) graphicRaycasters.Add(tempGraphicRaycaster);
        foreach (var canvas in graphicRaycasters)
        {
            if (!canvas.IsAlive) continue;
            canvas.Raycast(touch, hits);
            var over = hits.Count > 0;
            hits.Clear();
            if (over) return true;
        }
        return false;
    }

    private void ShowJoystick(bool show)
    {
        if (joystickCanvas != null && joystickCanvas.activeSelf != show) joystickCanvas.SetActive(show);
    }

    private void DrawJoystick(Vector2 touch)
    {
        if (!showVirtualJoystick || joystickCanvas == null || !joystickCanvas.activeInHierarchy) return;
        var canvas = joystickCanvas.GetComponent<Canvas>();
        if (canvas == null) return;
        var scale = new Vector3(ScreenHeight / ReferenceScreenHeight);
        var centre = new Vector2(joystickCenterPos.X, joystickCenterPos.Y);
        Place(joystickBackground, World.Ui.ScreenToCanvas(canvas, centre), scale);
        // The knob follows the finger but stays inside the ring.
        var reach = (JoystickView.RingSize - JoystickView.KnobSize) * 0.5f * scale.X * canvas.scaleFactor;
        var offset = touch - centre;
        if (offset.Length() > reach) touch = centre + reach * Vector2.Normalize(offset);
        Place(joystick, World.Ui.ScreenToCanvas(canvas, touch), scale);
    }

    private static void Place(RectTransform? node, Vector2 canvasPoint, Vector3 scale)
    {
        if (node == null) return;
        node.transform.localScale = scale;
        node.position = canvasPoint;
    }
}
