using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Tests.Support;

/// <summary>Taps UI through the world's input, as a finger would: down on the element's centre one frame, up the next.</summary>
public static class Finger
{
    public static void Tap(this World world, Component element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        var centre = Vector2.Transform(rect.rect.center, rect.localToCanvas);
        var screen = world.Ui.CanvasToScreen(rect.canvas!, centre);
        world.Input.Press(screen);
        world.Step(1f / 60f);
        world.Input.Release(screen);
        world.Step(1f / 60f);
    }
}
