using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

/// <summary>
/// Turns the pointer into carousel gestures. A press below the top fifth of the screen is followed; one that starts
/// lower down (the lower half unless the screen's layout says otherwise) drives the ring, which turns by the horizontal movement (scaled so a full-width drag is about
/// 40 degrees on any screen). Screen y grows downward here.
/// </summary>
public sealed class SkinsTouches : Component
{
    /// <summary>Presses in the top share of the screen (title and tabs) are left alone.</summary>
    public float ignoredTopShare = 0.2f;
    /// <summary>Only presses below this share of the screen height turn the ring (the screen's layout sets it).</summary>
    public float driveFromShare = 0.5f;
    public const float DeltaScale = 0.0021f;
    public const float ReferenceWidth = 480f;

    public Skins? skins;
    public bool mouseDown;
    public Vector2 startingPoint;
    public Vector2 lastPoint;
    public bool touching;
    public int menuIndex;

    protected override void Update()
    {
        var input = World.Input;
        var p = input.TouchPosition;
        var size = input.ScreenSize;
        if (mouseDown && input.TouchHeld)
        {
            var deltaLast = DeltaScale * (p - lastPoint) / (size.X / ReferenceWidth);
            var deltaStarting = DeltaScale * (p - startingPoint) / (size.X / ReferenceWidth);
            if (touching && menuIndex == 0) skins?.Touching(deltaStarting, deltaLast);
            lastPoint = p;
        }
        if (input.TouchDown && p.Y > ignoredTopShare * size.Y)
        {
            lastPoint = startingPoint = p;
            mouseDown = true;
            if (p.Y > driveFromShare * size.Y)
            {
                touching = true;
                if (menuIndex == 0) skins?.StartedTouching(p);
            }
        }
        if (input.TouchUp || !input.TouchHeld)
        {
            if (mouseDown)
            {
                mouseDown = false;
                if (menuIndex == 0) skins?.StoppedTouching();
            }
            touching = false;
        }
    }

    public void ResetStartingPoint() => startingPoint = World.Input.TouchPosition;

    public void SetMenuIndex(int index)
    {
        menuIndex = index;
        skins?.StoppedTouching();
    }
}
