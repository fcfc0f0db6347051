/*
 * Builds the props as lists of primitives and hands them to the model library under "decor_"
 * names. Register describes a prop through two helpers: P makes one part from a position, a size
 * and a colour slot, and Model joins the parts with the slot colours and a shadow radius.
 * Positions are part centres and y 0 is the floor, so a part that stands on the floor has a y of
 * half its height.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;

namespace Saporia.Game.Models;

/// <summary>
/// Props that dress a restaurant and its lawn: potted plants, trees, bushes, benches, rugs, windows, lamps, shelves
/// and flower beds. Every colour is a slot, so a layout recolours a prop with its renderer's "colors".
/// </summary>
public static class DecorModels
{
    internal static void Register(ModelLibrary library)
    {
        // The last number of P indexes the colour list: 0 is the pot, 1 and 2 the leaves. The pot
        // is 0.6 high and centred at 0.3, so its rim belongs at 0.6.
        library.Register(Model("decor_plant", 0.45f, ["#E07A4F", "#5DBB63", "#7ED67A"],
            P(Cylinder, 0, 0.3f, 0, 0.6f, 0.6f, 0.6f, 0),
            P(Torus, 0, 0.6f, 0, 0.66f, 0.1f, 0.66f, 0),
            P(Sphere, 0, 1.05f, 0, 0.8f, 0.8f, 0.8f, 1),
            P(Sphere, 0.22f, 1.35f, 0.1f, 0.5f, 0.5f, 0.5f, 2),
            P(Sphere, -0.2f, 1.3f, -0.12f, 0.45f, 0.45f, 0.45f, 2)));
        // The trunk ends at 1.6 and the main crown starts at 1.3; the overlap keeps a gap from
        // showing.
        library.Register(Model("decor_tree", 1.1f, ["#A8733F", "#4FB35A", "#6FCB68"],
            P(Cylinder, 0, 0.8f, 0, 0.35f, 1.6f, 0.35f, 0),
            P(Sphere, 0, 2.2f, 0, 2f, 1.8f, 2f, 1),
            P(Sphere, 0.5f, 2.8f, 0.3f, 1.2f, 1.1f, 1.2f, 2),
            P(Sphere, -0.55f, 2.6f, -0.2f, 1.1f, 1f, 1.1f, 2)));
        library.Register(Model("decor_bush", 0.8f, ["#58B85A", "#7AD26E", "#FF8FB1"],
            P(Sphere, 0, 0.4f, 0, 1.3f, 0.8f, 1.1f, 0),
            P(Sphere, 0.45f, 0.55f, 0.1f, 0.8f, 0.7f, 0.8f, 1),
            P(Sphere, 0.2f, 0.85f, 0.3f, 0.18f, 0.18f, 0.18f, 2),
            P(Sphere, -0.35f, 0.75f, -0.2f, 0.18f, 0.18f, 0.18f, 2)));
        library.Register(Model("decor_bench", 0.9f, ["#C98A4B", "#5A5F6E"],
            P(RoundedBox, 0, 0.45f, 0, 1.8f, 0.12f, 0.55f, 0),
            P(RoundedBox, 0, 0.8f, 0.25f, 1.8f, 0.4f, 0.1f, 0),
            P(RoundedBox, -0.75f, 0.22f, 0, 0.12f, 0.45f, 0.5f, 1),
            P(RoundedBox, 0.75f, 0.22f, 0, 0.12f, 0.45f, 0.5f, 1)));
        // The inner disc lies 5 mm above the outer one, so the two surfaces don't flicker through
        // each other.
        library.Register(Model("decor_rug", 0f, ["#F26B5B", "#FFD9A0"],
            P(Disc, 0, 0.015f, 0, 3f, 1f, 2.2f, 0),
            P(Disc, 0, 0.02f, 0, 2.3f, 1f, 1.6f, 1)));
        // The front is -Z: the glass reaches z -0.08 while the frame stops at -0.06.
        library.Register(Model("decor_window", 0f, ["#FFFFFF", "#9FD8FF", "#FF9F43"],
            P(RoundedBox, 0, 1.45f, 0, 1.7f, 1.1f, 0.12f, 0),
            P(RoundedBox, 0, 1.45f, -0.05f, 1.45f, 0.85f, 0.06f, 1),
            P(RoundedBox, 0, 2.12f, -0.12f, 1.9f, 0.28f, 0.3f, 2)));
        library.Register(Model("decor_lamp", 0.3f, ["#4A4F5E", "#FFF1B0"],
            P(Cylinder, 0, 1.3f, 0, 0.14f, 2.6f, 0.14f, 0),
            P(Cylinder, 0, 0.06f, 0, 0.5f, 0.12f, 0.5f, 0),
            P(Sphere, 0, 2.75f, 0, 0.5f, 0.5f, 0.5f, 1)));
        // The body is a solid box with its front at z -0.25; the goods reach -0.275, which is why
        // they show. Slot 2 colours two of them.
        library.Register(Model("decor_shelf", 0.8f, ["#B9804A", "#F26B5B", "#FFD23F", "#7CC6DF"],
            P(RoundedBox, 0, 0.9f, 0, 1.8f, 1.8f, 0.5f, 0),
            P(RoundedBox, -0.5f, 1.45f, -0.1f, 0.45f, 0.4f, 0.35f, 1),
            P(RoundedBox, 0.05f, 1.45f, -0.1f, 0.45f, 0.4f, 0.35f, 2),
            P(RoundedBox, 0.55f, 0.85f, -0.1f, 0.45f, 0.4f, 0.35f, 3),
            P(RoundedBox, -0.35f, 0.85f, -0.1f, 0.5f, 0.4f, 0.35f, 2)));
        // The soil's top is at 0.41, just above the box's 0.4, or the box would hide it.
        library.Register(Model("decor_flowerbed", 1.2f, ["#B9804A", "#6B4A2F", "#FF6B8B", "#FFD23F", "#FFFFFF"],
            P(RoundedBox, 0, 0.2f, 0, 3f, 0.4f, 1f, 0),
            P(Box, 0, 0.38f, 0, 2.8f, 0.06f, 0.8f, 1),
            P(Sphere, -1f, 0.55f, 0.1f, 0.35f, 0.35f, 0.35f, 2),
            P(Sphere, -0.35f, 0.55f, -0.15f, 0.35f, 0.35f, 0.35f, 3),
            P(Sphere, 0.3f, 0.55f, 0.12f, 0.35f, 0.35f, 0.35f, 4),
            P(Sphere, 0.95f, 0.55f, -0.1f, 0.35f, 0.35f, 0.35f, 2)));
        // Slots don't follow the part order here: the pole is 2, the canopy 1 and the knob 0.
        library.Register(Model("decor_umbrella", 1.4f, ["#FFFFFF", "#F26B5B", "#5A5F6E"],
            P(Cylinder, 0, 1.2f, 0, 0.1f, 2.4f, 0.1f, 2),
            P(Cone, 0, 2.45f, 0, 2.6f, 0.6f, 2.6f, 1),
            P(Sphere, 0, 2.8f, 0, 0.18f, 0.18f, 0.18f, 0)));
    }

    /// <summary>
    /// The position of a colour in the list is its slot number, so reordering the list recolours
    /// the parts.
    /// </summary>
    internal static ModelDefinition Model(string name, float shadow, string[] colours, params ModelPart[] parts) =>
        new(name, parts, [.. colours.Select(Color.FromHex)], shadow);

    /// <summary>
    /// Sets no colour of its own, so the slot must exist in the list given to Model.
    /// </summary>
    internal static ModelPart P(PrimitiveShape shape, float x, float y, float z, float sx, float sy, float sz, int slot) =>
        new() { Shape = shape, Position = new Vector3(x, y, z), Size = new Vector3(sx, sy, sz), Slot = slot, Rounding = 0.3f };
}
