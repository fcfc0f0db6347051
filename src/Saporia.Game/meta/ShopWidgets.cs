using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Meta;

/// <summary>The pieces the shop's panels are made of, in the HUD's look: cream tiles, big outlined numbers, green price buttons that squash.</summary>
public static class ShopWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color Tile = Color.FromHex("#FFF3DC");
    public static readonly Color Ink = Color.FromHex("#5B3A29");

    public static readonly Color ShadeColor = Color.FromHex("#1E1430");
    public static readonly Color CardColor = Color.FromHex("#FFE7B8");

    /// <summary>A full-screen shade that dims the game behind a panel and takes every touch meant for it.</summary>
    public static GameObject Shade(GameObject parent, string name, float dim = 0.6f)
    {
        var shade = HudBuilder.Fill(parent.World, name, parent.transform);
        shade.AddComponent<Image>(i => { i.color = ShadeColor.WithAlpha(dim); i.raycastTarget = true; });
        return shade;
    }

    /// <summary>A shade with a card in its middle: the pop-ups' frame.</summary>
    public static (GameObject Shade, GameObject Card) DimmedCard(GameObject parent, string shadeName, Vector2 cardSize, float dim = 0.6f)
    {
        var shade = Shade(parent, shadeName, dim);
        var card = Node(shade, "Card", Vector2.Zero, cardSize);
        Card(card, CardColor, 60f).raycastTarget = true;
        return (shade, card);
    }

    public static GameObject Node(GameObject parent, string name, Vector2 at, Vector2 size) =>
        HudBuilder.Node(parent.World, name, parent.transform, Centre, at, size);

    public static Image Card(GameObject go, Color color, float radius) => HudBuilder.Panel(go, color, radius);

    /// <summary>A centred label; dark ink on a light card goes without the HUD's dark outline and shadow, which would clog its strokes.</summary>
    public static Text Label(GameObject parent, string name, Vector2 at, Vector2 size, string text, float fontSize, Color? color = null)
    {
        var label = HudBuilder.Label(Node(parent, name, at, size), text, fontSize, TextAnchor.MiddleCenter, color);
        if (color == Ink)
        {
            label.outlineWidth = 0f;
            label.shadowColor = Color.clear;
        }
        return label;
    }

    public static Image Picture(GameObject parent, string name, Vector2 at, float size, string sprite, Color? tint = null) =>
        Node(parent, name, at, new Vector2(size, size)).AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.preserveAspect = true;
            i.raycastTarget = false;
            i.color = tint ?? Color.white;
        });

    /// <summary>A rounded button with a caption, the squash and release of <see cref="ButtonUI"/>, calling <paramref name="click"/>.</summary>
    public static Button Button(GameObject parent, string name, Vector2 at, Vector2 size, Color color, string caption, float fontSize, Action click)
    {
        var go = Node(parent, name, at, size);
        var face = Card(go, color, Math.Min(size.X, size.Y) * 0.35f);
        face.raycastTarget = true;
        var label = HudBuilder.Label(HudBuilder.Fill(parent.World, "Caption", go.transform, 6f), caption, fontSize);
        var button = go.AddComponent<Button>(b => b.targetGraphic = face);
        button.onClick.AddListener(click);
        go.AddComponent<ButtonUI>(b => { b.buttonImage = face; b.buttonText = label; });
        return button;
    }

    /// <summary>A cream tile with a title line, the frame of one offer.</summary>
    public static GameObject OfferTile(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var tile = Node(parent, name, at, size);
        var card = Card(tile, Tile, 40f);
        card.raycastTarget = true;
        return tile;
    }
}
