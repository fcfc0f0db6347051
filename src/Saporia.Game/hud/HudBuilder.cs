using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Hud;

/// <summary>Makes the HUD's pieces in the game's look: rounded panels with a light outline and a soft shadow, bold outlined labels, outlined icons.</summary>
public static class HudBuilder
{
    public const float OutlineWidth = 7f;

    /// <summary>A UI object at <paramref name="position"/> from its anchor, with its pivot at the same fraction of itself.</summary>
    public static GameObject Node(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var go = new GameObject(world, name, parent, active);
        go.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = r.anchorMax = r.pivot = anchor;
            r.anchoredPosition = position;
            r.sizeDelta = size;
        });
        return go;
    }

    /// <summary>A UI object filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static GameObject Fill(World world, string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(world, name, parent);
        go.AddComponent<RectTransform>(r =>
        {
            r.Stretch();
            r.sizeDelta = new Vector2(-2 * inset, -2 * inset);
        });
        return go;
    }

    public static Image Panel(GameObject go, Color color, float cornerRadius, bool outline = true, bool shadow = true) =>
        go.AddComponent<Image>(i =>
        {
            i.color = color;
            i.cornerRadius = cornerRadius;
            if (outline)
            {
                i.outlineColor = HudColors.Outline;
                i.outlineWidth = OutlineWidth;
            }
            if (shadow)
            {
                i.shadowColor = HudColors.Shadow;
                i.shadowOffset = new Vector2(0, -10);
            }
            i.raycastTarget = false;
        });

    public static Text Label(GameObject go, string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null) =>
        go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.alignment = alignment;
            t.color = color ?? HudColors.TextLight;
            t.outlineColor = HudColors.TextOutline;
            t.outlineWidth = fontSize * 0.09f;
            t.shadowColor = HudColors.Shadow;
            t.shadowOffset = new Vector2(0, -fontSize * 0.07f);
            t.wrap = false;
            t.autoSize = true;
            t.minFontSize = fontSize * 0.5f;
            // Hebrew is stored in reading order and drawn right to left; digits and Latin runs keep their own order.
            t.rightToLeft = Services.Localization.Localization.IsRightToLeftLanguage;
        });

    /// <summary>An icon on a round backing of <paramref name="backing"/> with a light outline.</summary>
    public static Image Icon(World world, string name, Transform parent, Vector2 anchor, Vector2 position, float size, string sprite, Color backing)
    {
        var plate = Node(world, name, parent, anchor, position, new Vector2(size, size));
        Panel(plate, backing, size / 2);
        var icon = Fill(world, "Icon", plate.transform, size * 0.16f);
        return icon.AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.preserveAspect = true;
            i.raycastTarget = false;
        });
    }
}
