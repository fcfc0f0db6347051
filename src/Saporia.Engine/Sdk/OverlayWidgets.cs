/*
 * Builds screens from nested game objects: AddBox makes a placed rectangle, AddPanel and AddLabel
 * put an image or text on one, and AddButton combines those two with a click handler. Each piece
 * is made in its parent's world as a child of that parent, so a screen is built from the outside
 * in. AddFullScreen stretches over its parent and takes no size.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Engine.Sdk;

/// <summary>The few UI pieces the SDK's screens are made of, on a 1080 x 1920 canvas (y up).</summary>
internal static class OverlayWidgets
{
    public static readonly Color BackdropColor = new(0.08f, 0.1f, 0.16f, 0.72f);
    public static readonly Color PanelColor = new(1f, 0.97f, 0.9f);
    public static readonly Color Outline = new(1f, 1f, 1f);
    public static readonly Color InkColor = new(0.2f, 0.16f, 0.24f);
    public static readonly Color ConfirmColor = new(0.3f, 0.78f, 0.35f);
    public static readonly Color CloseColor = new(0.92f, 0.3f, 0.28f);
    public static readonly Color InfoColor = new(0.25f, 0.55f, 0.95f);

    public static GameObject AddBox(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(parent.gameObject.World, name, parent);
        // Both anchors are set to one point, so the box keeps the given size whatever the size of
        // its parent, and position is an offset from that point.
        go.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = r.anchorMax = anchor;
            r.anchoredPosition = position;
            r.sizeDelta = size;
        });
        return go;
    }

    public static GameObject AddFullScreen(Transform parent, string name, Color color)
    {
        var go = new GameObject(parent.gameObject.World, name, parent);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Image>(i => i.color = color);
        return go;
    }

    /// <summary>
    /// The anchor is the parent's centre, so with y up a position of (0, -300) puts the panel 300
    /// units below it.
    /// </summary>
    public static Image AddPanel(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = AddBox(parent, name, new Vector2(0.5f, 0.5f), position, size).AddComponent<Image>(i =>
        {
            i.color = color;
            i.cornerRadius = 36f;
            i.outlineColor = Outline;
            i.outlineWidth = 8f;
            i.shadowColor = new Color(0f, 0f, 0f, 0.25f);
        });
        return image;
    }

    public static Text AddLabel(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        return AddBox(parent, name, new Vector2(0.5f, 0.5f), position, size).AddComponent<Text>(t =>
        {
            t.fontSize = fontSize;
            t.color = color;
        });
    }

    public static Button AddButton(Transform parent, string name, string caption, Vector2 position, Vector2 size, Color color, Action click)
    {
        var image = AddPanel(parent, name, position, size, color);
        var button = image.gameObject.AddComponent<Button>(b => b.targetGraphic = image);
        button.onClick.AddListener(click);
        // The caption is a child of the button's image with no offset and the same size, so it
        // moves with the button and covers the same area.
        AddLabel(image.transform, "Caption", Vector2.Zero, size, 52f, Color.white).text = caption;
        return button;
    }
}
