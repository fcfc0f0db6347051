using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Hud;

/// <summary>The cards of the map and the town: a cream rounded card with a title, and big pill buttons that press in and spring back.</summary>
public static class MenuCards
{
    public static readonly Color CardColor = Color.FromHex("#FFF6E5");
    public static readonly Color TitleColor = Color.FromHex("#6A4FC8");
    public static readonly Color BodyText = Color.FromHex("#7A4A2A");
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>A card anchored to the bottom centre of <paramref name="parent"/>, starting hidden; its title sits along its top.</summary>
    public static (GameObject Card, Text Title) Card(World world, Transform parent, string name, Vector2 size)
    {
        var card = HudBuilder.Node(world, name, parent, BottomCentre, Vector2.Zero, size, active: false);
        var panel = HudBuilder.Panel(card, CardColor, 56f);
        panel.outlineColor = Color.white;
        panel.outlineWidth = 10f;
        panel.raycastTarget = true;
        var titleNode = HudBuilder.Node(world, "Title", card.transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(size.X - 80f, 110f));
        var title = HudBuilder.Label(titleNode, "", 72f, color: TitleColor);
        title.outlineColor = Color.white;
        return (card, title);
    }

    /// <summary>A line of text on a card.</summary>
    public static Text Line(World world, Transform card, string name, float y, float width, float fontSize)
    {
        var node = HudBuilder.Node(world, name, card, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(width, fontSize * 1.4f));
        var text = HudBuilder.Label(node, "", fontSize, color: BodyText);
        text.outlineColor = Color.white;
        return text;
    }

    /// <summary>A pill button of <paramref name="color"/> with a white outlined label, pressing in and springing back.</summary>
    public static Button PillButton(World world, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string label, Action onClick)
    {
        var go = HudBuilder.Node(world, name, parent, anchor, position, size);
        var face = HudBuilder.Panel(go, color, size.Y / 2f);
        face.raycastTarget = true;
        var text = HudBuilder.Label(HudBuilder.Fill(world, "Label", go.transform, 10f), label, size.Y * 0.5f);
        var button = go.AddComponent<Button>(b => b.targetGraphic = face);
        button.onClick.AddListener(onClick);
        go.AddComponent<ButtonUI>(b => { b.buttonText = text; b.buttonImage = face; });
        return button;
    }
}
