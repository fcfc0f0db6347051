/*
 * Builds the on-screen joystick in code: a canvas with a ring and a knob, whose references go to
 * the given MobileInput. No state is kept here, so a second call makes a second canvas and points
 * the input at that one.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Core;

/// <summary>The joystick's ring and knob on a canvas of their own that never takes touches.</summary>
public static class JoystickView
{
    public const float RingSize = 260f;
    public const float KnobSize = 120f;

    public static void Build(World world, MobileInput input)
    {
        // Created inactive and not switched on here, so nothing is drawn until the canvas is
        // activated through input.joystickCanvas.
        var root = new GameObject(world, "JoystickCanvas", active: false);
        root.AddComponent<Canvas>(c =>
        {
            c.sortingOrder = 50;
            c.raycasterEnabled = false;
        });
        input.joystickCanvas = root;
        input.joystickBackground = Disc(world, root, "JoystickBackground", "joystick_ring", RingSize, Color.white);
        input.joystick = Disc(world, root, "Joystick", "joystick_knob", KnobSize, Color.white);
    }

    private static RectTransform Disc(World world, GameObject canvas, string name, string sprite, float size, Color color)
    {
        var go = new GameObject(world, name, canvas.transform);
        var rect = go.AddComponent<RectTransform>(r =>
        {
            // With both anchors on one point, sizeDelta is the disc's full size and not a margin
            // around it.
            r.anchorMin = r.anchorMax = Vector2.Zero;
            r.sizeDelta = new Vector2(size, size);
        });
        go.AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.color = color;
            i.raycastTarget = false;
        });
        return rect;
    }
}
