/*
 * Builds the full-screen transition canvas and returns the manager that drives it. Three panels
 * cover the screen between them, and each carries a covered and an uncovered position to slide
 * between. Two icons and a label ride on the middle panel. Build only lays the pieces out and
 * hands them to TransitionsABManager, which is added last because its setup needs all of them.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;

namespace Saporia.Game.Scenes;

/// <summary>The transition screen: a top and a bottom band that slide in from their edges and a middle band with the label that sweeps in from the right.</summary>
public static class TransitionScreenBuilder
{
    public const int SortingOrder = 100;
    private static readonly Color Band = Color.FromHex("#FF9A3C");
    private static readonly Color BandDeep = Color.FromHex("#F2762E");
    private static readonly Color Middle = Color.FromHex("#FFF3DC");

    public static TransitionsABManager Build(World world)
    {
        var root = new GameObject(world, "Transitions");
        root.AddComponent<Canvas>(c => c.sortingOrder = SortingOrder);
        var group = HudBuilder.Fill(world, "TransitionGroup", root.transform);
        // Only the group is hidden at the start. The manager sits on the root above it, which
        // stays active, so it can still run and show the group.
        group.SetActive(false);
        // The bands overlap so that no gap shows: top covers 0.62 to 1 of the height, bottom 0 to
        // 0.38, and middle 0.35 to 0.65, a shared strip of 0.03 at each seam.
        var top = Panel(world, "Top", group.transform, new Vector2(0, 0.62f), Vector2.One, new Vector2(0, 1600), Band);
        var bottom = Panel(world, "Bottom", group.transform, Vector2.Zero, new Vector2(1, 0.38f), new Vector2(0, -1600), Band);
        var middle = Panel(world, "Middle", group.transform, new Vector2(0, 0.35f), new Vector2(1, 0.65f), new Vector2(1600, 0), Middle);
        Stripe(world, top.transform, 0f);
        Stripe(world, bottom.transform, 1f);

        // Both icons take the same spot on the middle band, so only one should be visible at a
        // time; the manager holds both.
        var restaurantIcon = Icon(world, "RestaurantIcone", middle.transform, "heart", HudColors.Warn);
        var townIcon = Icon(world, "TownBuildingIcone", middle.transform, "star", HudColors.Info);
        var labelObject = HudBuilder.Node(world, "Label", middle.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(900, 170));
        var label = HudBuilder.Label(labelObject, "", 130f);

        return root.AddComponent<TransitionsABManager>(m =>
        {
            m.transitionGroup = group;
            m.Top = top;
            m.Bottom = bottom;
            m.Middle = middle;
            m.text = label;
            m.restaurantIcone = restaurantIcon;
            m.TownBuildingIcone = townIcon;
        });
    }

    private static TransitionPanel Panel(World world, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offScreen, Color color)
    {
        var go = new GameObject(world, name, parent);
        // A little wider than the screen, so the rounded corners and the outline stay past its edges.
        go.AddComponent<RectTransform>(r => { r.anchorMin = anchorMin; r.anchorMax = anchorMax; r.sizeDelta = new Vector2(80, 40); });
        HudBuilder.Panel(go, color, 60f);
        // Lets the panel catch touches, so presses do not reach the UI it covers.
        go.GetComponent<Image>()!.raycastTarget = true;
        // Covered is the anchored place itself, so the offset is zero; uncovered is 1600 units
        // away, up, down or to the right.
        return go.AddComponent<TransitionPanel>(p => { p.coveredPosition = Vector2.Zero; p.uncoveredPosition = offScreen; });
    }

    /// <summary>A darker band along the panel's inner edge (0 the bottom edge, 1 the top edge).</summary>
    private static void Stripe(World world, Transform panel, float edge)
    {
        var go = new GameObject(world, "Stripe", panel);
        go.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = new Vector2(0, edge);
            r.anchorMax = new Vector2(1, edge);
            r.pivot = new Vector2(0.5f, edge);
            // The pivot lies on the chosen edge and the offset points into the panel: edge 0 puts
            // the stripe 110 above the bottom, edge 1 puts it 110 below the top.
            r.anchoredPosition = new Vector2(0, edge == 0 ? 110 : -110);
            r.sizeDelta = new Vector2(-60, 26);
        });
        go.AddComponent<Image>(i => { i.color = BandDeep; i.cornerRadius = 13; i.raycastTarget = false; });
    }

    /// <summary>
    /// Returns the parent of what HudBuilder.Icon gives back, so switching that object on or off
    /// takes the picture with it.
    /// </summary>
    private static GameObject Icon(World world, string name, Transform parent, string sprite, Color backing) =>
        HudBuilder.Icon(world, name, parent, new Vector2(0.5f, 0.5f), new Vector2(0, 110), 220f, sprite, backing).transform.parent!.gameObject;
}
