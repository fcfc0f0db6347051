using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Hud;

/// <summary>
/// The pieces of the game's pop-ups: a canvas above the HUD that dims the game, a rounded cream card with a title,
/// and big rounded buttons that press in, each with an optional icon beside its label.
/// </summary>
public static class DialogBuilder
{
    public static readonly Color CardColour = Color.FromHex("#FFF6E5");
    public static readonly Color Ink = Color.FromHex("#5B3A29");
    private static readonly Color ShadeColour = Color.FromHex("#2A2440").WithAlpha(0.5f);

    /// <summary>A full-screen canvas drawn at <paramref name="sortingOrder"/>, dimmed when <paramref name="shade"/>.</summary>
    public static GameObject Canvas(World world, string name, int sortingOrder, bool shade)
    {
        var root = new GameObject(world, name);
        root.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        root.AddComponent<RectTransform>(r => r.Stretch());
        if (shade) Shade(root.transform, blocksTouches: true);
        return root;
    }

    /// <summary>
    /// A full-screen dimming of the game behind a card, laid under <paramref name="parent"/> before the card so it
    /// is drawn behind it; when it <paramref name="blocksTouches"/> nothing behind it can be pressed.
    /// </summary>
    public static GameObject Shade(Transform parent, bool blocksTouches, bool active = true)
    {
        var shade = HudBuilder.Fill(parent.gameObject.World, "Shade", parent);
        shade.AddComponent<Image>(i => { i.color = ShadeColour; i.raycastTarget = blocksTouches; });
        shade.SetActive(active);
        return shade;
    }

    /// <summary>The card, centred, with its title <paramref name="titleSize"/> high along its top.</summary>
    public static (GameObject Card, Text Title) Card(Transform parent, string name, Vector2 size, Color titleColour, float titleSize = 92f)
    {
        var world = parent.gameObject.World;
        var card = HudBuilder.Node(world, name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        card.AddComponent<Image>(i =>
        {
            i.sprite = "rounded";
            i.cornerRadius = 60f;
            i.color = CardColour;
            i.outlineColor = Color.white;
            i.outlineWidth = 10f;
            i.shadowColor = HudColors.Shadow;
            i.shadowOffset = new Vector2(0, -14);
        });
        var title = HudBuilder.Label(HudBuilder.Node(world, "Title", card.transform, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(size.X - 80, titleSize * 1.5f)), "", titleSize, color: titleColour);
        title.outlineColor = Color.white;
        return (card, title);
    }

    /// <summary>A label in the card's ink, no outline.</summary>
    public static Text Line(Transform parent, string name, Vector2 at, Vector2 size, float fontSize, Color? colour = null)
    {
        var world = parent.gameObject.World;
        var text = HudBuilder.Label(HudBuilder.Node(world, name, parent, new Vector2(0.5f, 0.5f), at, size), "", fontSize, color: colour ?? Ink);
        text.outlineWidth = 0f;
        text.shadowColor = Color.clear;
        return text;
    }

    /// <summary>The play mark of a video button: the arrow turned to point ahead.</summary>
    public const string VideoIcon = "arrow";

    /// <summary>A pressable button with a white label and, when given, an icon before it.</summary>
    public static Button Button(Transform parent, string name, Vector2 at, Vector2 size, Color colour, string label, Action onClick, string? icon = null)
    {
        var world = parent.gameObject.World;
        var go = HudBuilder.Node(world, name, parent, new Vector2(0.5f, 0.5f), at, size);
        var face = HudBuilder.Panel(go, colour, size.Y / 2f);
        face.raycastTarget = true;
        var labelWidth = icon == null ? size.X - 40 : size.X - size.Y - 30;
        var text = HudBuilder.Label(HudBuilder.Node(world, "Label", go.transform, new Vector2(0.5f, 0.5f), new Vector2(icon == null ? 0 : size.Y / 2f, 0), new Vector2(labelWidth, size.Y - 20)), label, size.Y * 0.45f);
        if (icon != null)
        {
            var side = size.Y - 24;
            var picture = HudBuilder.Node(world, "Icon", go.transform, new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(side, side));
            // Turned about its own middle.
            var rect = picture.GetComponent<RectTransform>()!;
            rect.pivot = new Vector2(0.5f, 0.5f);
            rect.anchoredPosition = new Vector2(20 + side / 2f, 0);
            picture.AddComponent<Image>(i => { i.sprite = icon; i.preserveAspect = true; i.raycastTarget = false; });
            if (icon == VideoIcon) picture.transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        }
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        go.AddComponent<ButtonUI>(b => { b.buttonText = text; b.buttonImage = face; });
        return button;
    }
}
