/*
 * Gives UI tests a World of their own with a chosen screen size, and short ways to fill it with
 * canvases, boxes and buttons. Touch, Drag and Lift each hand one pointer change to the input and
 * then step the world by 1/60 s, so its effect can be asserted as soon as they return. Disposing
 * the scene disposes the World.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Engine.Tests.UI;

/// <summary>Builds small UI trees and touches them, a frame at a time.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(float screenWidth = 1080, float screenHeight = 1920)
    {
        World = new World();
        World.Input.ScreenSize = new Vector2(screenWidth, screenHeight);
    }

    public World World { get; }

    public Canvas AddCanvas(string name = "Canvas", int sortingOrder = 0) =>
        new GameObject(World, name).AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);

    /// <summary>A child rectangle of <paramref name="size"/> whose centre sits at <paramref name="centre"/> of a full-screen parent, bottom-left anchored.</summary>
    public GameObject AddBox(Component parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(World, name, parent.transform);
        go.AddComponent<RectTransform>(r =>
        {
            // With both anchors on one point, sizeDelta is the full size and anchoredPosition is
            // measured from the parent's lower left corner.
            r.anchorMin = r.anchorMax = Vector2.Zero;
            r.anchoredPosition = centre;
            r.sizeDelta = size;
        });
        return go;
    }

    public Button AddButton(Component parent, string name, Vector2 centre, Vector2 size)
    {
        var go = AddBox(parent, name, centre, size);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    public void Touch(Vector2 screen)
    {
        World.Input.Press(screen);
        World.Step(1f / 60f);
    }

    public void Drag(Vector2 screen)
    {
        World.Input.Move(screen);
        World.Step(1f / 60f);
    }

    public void Lift(Vector2 screen)
    {
        World.Input.Release(screen);
        World.Step(1f / 60f);
    }

    public void Tap(Vector2 screen)
    {
        // Press and release fall in separate frames, so a tap costs two steps.
        Touch(screen);
        Lift(screen);
    }

    public void Dispose() => World.Dispose();
}
