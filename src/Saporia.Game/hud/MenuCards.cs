using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Hud;

/// <summary>The cards of the map and the town: the game's dialog card resting along the bottom of the screen, and its buttons placed from any anchor.</summary>
public static class MenuCards
{
    public static readonly Color TitleColor = Color.FromHex("#6A4FC8");
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>A card anchored to the bottom centre of <paramref name="parent"/>, starting hidden; its title sits along its top.</summary>
    public static (GameObject Card, Text Title) Card(Transform parent, string name, Vector2 size)
    {
        var (card, title) = DialogBuilder.Card(parent, name, size, TitleColor, 72f);
        var rect = card.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = rect.pivot = BottomCentre;
        card.GetComponent<Image>()!.raycastTarget = true;
        card.SetActive(false);
        return (card, title);
    }

    /// <summary>The game's dialog button, placed <paramref name="position"/> from <paramref name="anchor"/> of its parent.</summary>
    public static Button PillButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string label, Action onClick, string? icon = null)
    {
        var button = DialogBuilder.Button(parent, name, position, size, color, label, onClick, icon);
        var rect = button.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = rect.pivot = anchor;
        rect.anchoredPosition = position;
        return button;
    }
}
