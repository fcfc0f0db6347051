/*
 * Assembles decor models from primitives and registers them under fixed "decor_" names. Each part
 * holds a slot number, an index into its model's palette, so a repaint changes the palette and
 * leaves the parts alone. Most models are written inline in Register through Model and P; the
 * awning and fence have their own methods because loops make their parts, and Leaf computes the
 * palm's fronds. The order of a palette's colours therefore matters: moving one recolours each
 * part that uses its index.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;

namespace Saporia.Game.Models;

/// <summary>
/// More props for a restaurant's look: awnings, picket fences, hedges, picnic tables under a parasol, palms and pines,
/// barrels and crates, a menu board, a fountain, window boxes, round and tall windows, wall pictures and a hanging
/// sign. Like the other decor, every colour is a slot a layout can repaint.
/// </summary>
public static class OutdoorModels
{
    internal static void Register(ModelLibrary library)
    {
        library.Register(Awning());
        library.Register(Fence());
        // The three leafy domes sit at slightly different heights and depths to break up the box's
        // flat top, and use slot 1 so they can be repainted apart from it.
        library.Register(Model("decor_hedge", 0.9f, ["#4FA552", "#68BF5E"],
            P(RoundedBox, 0, 0.5f, 0, 3.2f, 1f, 0.9f, 0, rounding: 0.45f),
            P(Sphere, -1f, 1f, 0, 0.8f, 0.5f, 0.8f, 1), P(Sphere, 0.2f, 1.02f, 0.1f, 0.9f, 0.5f, 0.8f, 1), P(Sphere, 1.1f, 0.98f, -0.1f, 0.7f, 0.45f, 0.7f, 1)));
        library.Register(Picnic());
        // Five fronds at steps of 72 degrees close the full circle. Leaf always uses slot 2, so
        // this palette needs at least three colours.
        library.Register(Model("decor_palm", 1f, ["#B98A52", "#3FAE5A", "#6FCB68"],
            P(Cylinder, 0, 1.3f, 0, 0.32f, 2.6f, 0.32f, 0), P(Torus, 0, 0.8f, 0, 0.4f, 0.08f, 0.4f, 0), P(Torus, 0, 1.7f, 0, 0.38f, 0.08f, 0.38f, 0),
            P(Sphere, 0, 2.7f, 0, 0.5f, 0.4f, 0.5f, 1),
            Leaf(0), Leaf(72), Leaf(144), Leaf(216), Leaf(288)));
        // The cones span y 0.6 to 2.0, 1.6 to 2.8 and 2.5 to 3.5. They overlap, so no gap shows
        // between tiers, and the slots 1, 2, 1 keep neighbouring tiers apart in colour.
        library.Register(Model("decor_pine", 1f, ["#8A5A36", "#2F8F57", "#43A866"],
            P(Cylinder, 0, 0.4f, 0, 0.3f, 0.8f, 0.3f, 0),
            P(Cone, 0, 1.3f, 0, 2.2f, 1.4f, 2.2f, 1), P(Cone, 0, 2.2f, 0, 1.7f, 1.2f, 1.7f, 2), P(Cone, 0, 3f, 0, 1.1f, 1f, 1.1f, 1)));
        // The hoops are 0.82 across against the barrel's 0.8, so they stand out from its side
        // instead of vanishing into it.
        library.Register(Model("decor_barrel", 0.5f, ["#B9804A", "#5A5F6E"],
            P(Cylinder, 0, 0.5f, 0, 0.8f, 1f, 0.8f, 0), P(Torus, 0, 0.2f, 0, 0.82f, 0.06f, 0.82f, 1), P(Torus, 0, 0.8f, 0, 0.82f, 0.06f, 0.82f, 1)));
        // The upper crate's centre is at 1.05 and its half height is 0.35, so its underside meets
        // the lower crates' tops at 0.7. Changing a crate's height means moving this one too.
        library.Register(Model("decor_crates", 0.7f, ["#D9A566", "#B9804A"],
            P(RoundedBox, 0, 0.35f, 0, 0.8f, 0.7f, 0.8f, 0, rounding: 0.1f), P(RoundedBox, 0.85f, 0.35f, 0.1f, 0.8f, 0.7f, 0.8f, 1, rounding: 0.1f),
            P(RoundedBox, 0.4f, 1.05f, 0.05f, 0.8f, 0.7f, 0.8f, 0, rounding: 0.1f, turn: 15)));
        // The slate and both text lines repeat the front board's -12 degree tilt and step toward
        // -Z, which keeps them parallel to the board and in front of it.
        library.Register(Model("decor_menu", 0.4f, ["#5A4636", "#2E3A33", "#FFFFFF"],
            P(RoundedBox, 0, 0.7f, -0.15f, 0.9f, 1.3f, 0.08f, 0, turnX: -12), P(RoundedBox, 0, 0.72f, -0.2f, 0.75f, 1.05f, 0.04f, 1, turnX: -12),
            P(RoundedBox, 0, 0.95f, -0.24f, 0.5f, 0.06f, 0.02f, 2, turnX: -12), P(RoundedBox, 0, 0.75f, -0.24f, 0.4f, 0.05f, 0.02f, 2, turnX: -12),
            P(RoundedBox, 0, 0.7f, 0.15f, 0.9f, 1.3f, 0.08f, 0, turnX: 12)));
        library.Register(Model("decor_fountain", 1.6f, ["#D8D2C8", "#7CC6DF", "#FFFFFF"],
            P(Cylinder, 0, 0.3f, 0, 3f, 0.6f, 3f, 0), P(Disc, 0, 0.56f, 0, 2.6f, 1f, 2.6f, 1),
            P(Cylinder, 0, 0.9f, 0, 0.35f, 1.2f, 0.35f, 0), P(Cylinder, 0, 1.5f, 0, 1.2f, 0.15f, 1.2f, 0), P(Sphere, 0, 1.85f, 0, 0.5f, 0.6f, 0.5f, 2)));
        library.Register(Model("decor_windowbox", 0.3f, ["#B9804A", "#5DBB63", "#FF6B8B", "#FFD23F"],
            P(RoundedBox, 0, 0.25f, 0, 1.6f, 0.35f, 0.45f, 0), P(Sphere, -0.5f, 0.5f, 0, 0.45f, 0.35f, 0.4f, 1), P(Sphere, 0.2f, 0.52f, 0, 0.5f, 0.35f, 0.4f, 1),
            P(Sphere, -0.3f, 0.62f, 0.05f, 0.2f, 0.2f, 0.2f, 2), P(Sphere, 0.45f, 0.6f, -0.05f, 0.2f, 0.2f, 0.2f, 3), P(Sphere, -0.65f, 0.6f, 0, 0.18f, 0.18f, 0.18f, 3)));
        // The 90-degree turn stands the flat cylinders upright, facing along Z. Each layer ends
        // 0.03 nearer to -Z than the last (frame -0.06, glass -0.09, bars -0.12), so none hides
        // the next.
        library.Register(Model("decor_window_round", 0f, ["#FFFFFF", "#9FD8FF", "#FF9F43"],
            P(Cylinder, 0, 1.45f, 0, 1.3f, 0.12f, 1.3f, 0, turnX: 90), P(Cylinder, 0, 1.45f, -0.05f, 1.05f, 0.08f, 1.05f, 1, turnX: 90),
            P(RoundedBox, 0, 1.45f, -0.1f, 0.08f, 1.05f, 0.04f, 0), P(RoundedBox, 0, 1.45f, -0.1f, 1.05f, 0.08f, 0.04f, 0)));
        // The two panes leave a gap from x -0.05 to 0.05 where the frame behind shows as the
        // middle bar. The turned cylinder's z size of 0.5 becomes the height of the arch on top.
        library.Register(Model("decor_window_tall", 0f, ["#FFFFFF", "#9FD8FF", "#FF9F43"],
            P(RoundedBox, 0, 1.2f, 0, 1.5f, 1.7f, 0.12f, 0), P(RoundedBox, -0.34f, 1.2f, -0.05f, 0.58f, 1.45f, 0.06f, 1), P(RoundedBox, 0.34f, 1.2f, -0.05f, 0.58f, 1.45f, 0.06f, 1),
            P(RoundedBox, 0, 0.33f, -0.15f, 1.7f, 0.1f, 0.35f, 2), P(Cylinder, 0, 2.08f, -0.02f, 1.5f, 0.12f, 0.5f, 2, turnX: 90)));
        library.Register(Model("decor_picture", 0f, ["#B9804A", "#FFE9B8", "#F26B5B", "#5DBB63"],
            P(RoundedBox, 0, 1.5f, 0, 1.2f, 0.9f, 0.08f, 0, rounding: 0.1f), P(Box, 0, 1.5f, -0.04f, 1f, 0.72f, 0.04f, 1),
            P(Sphere, 0.2f, 1.6f, -0.06f, 0.3f, 0.3f, 0.03f, 2), P(Cone, -0.2f, 1.35f, -0.06f, 0.5f, 0.35f, 0.03f, 3)));
        library.Register(Model("decor_lantern", 0.25f, ["#3E4350", "#FFE7A0"],
            P(Cylinder, 0, 0.55f, 0, 0.1f, 1.1f, 0.1f, 0), P(RoundedBox, 0, 1.25f, 0, 0.34f, 0.4f, 0.34f, 1), P(Cone, 0, 1.55f, 0, 0.45f, 0.2f, 0.45f, 0),
            P(Cylinder, 0, 0.04f, 0, 0.35f, 0.08f, 0.35f, 0)));
        library.Register(Model("decor_planter", 0.8f, ["#8E9AA8", "#5DBB63", "#7ED67A"],
            P(RoundedBox, 0, 0.35f, 0, 2.4f, 0.7f, 0.7f, 0, rounding: 0.15f),
            P(Sphere, -0.7f, 0.85f, 0, 0.7f, 0.6f, 0.6f, 1), P(Sphere, 0.05f, 0.9f, 0, 0.75f, 0.7f, 0.6f, 2), P(Sphere, 0.75f, 0.85f, 0, 0.65f, 0.55f, 0.6f, 1)));
    }

    /// <summary>A striped canvas sloping out from a wall over its window or door, on two thin arms.</summary>
    private static ModelDefinition Awning()
    {
        var parts = new List<ModelPart>();
        // Strips 0.6 wide at a 0.6 step, from x -1.2 to 1.2, cover -1.5 to 1.5 without gaps. The
        // slots run 0, 1, 0, 1, 0, so both outer strips share a colour.
        for (var i = 0; i < 5; i++)
            parts.Add(P(RoundedBox, -1.2f + 0.6f * i, 2.35f, -0.55f, 0.6f, 0.08f, 1.2f, i % 2, rounding: 0.1f, turnX: -22));
        // The tilt brings the strips' front edge to about y 2.13, z -1.11, which is where this bar
        // hangs. A change of angle or depth above has to move it as well.
        parts.Add(P(RoundedBox, 0, 2.1f, -1.1f, 3.05f, 0.22f, 0.06f, 0, rounding: 0.1f));
        return new ModelDefinition("decor_awning", parts, [Color.FromHex("#FFFFFF"), Color.FromHex("#F26B5B")], 0f);
    }

    /// <summary>Three metres of white picket fence along X.</summary>
    private static ModelDefinition Fence()
    {
        var parts = new List<ModelPart>
        {
            P(Box, 0, 0.35f, 0, 3f, 0.1f, 0.06f, 0), P(Box, 0, 0.75f, 0, 3f, 0.1f, 0.06f, 0),
        };
        // Gives ten pickets, from -1.35 to 1.35. The limit of 1.36 leaves room for the rounding
        // error that builds up in x, which could otherwise drop the last one. Fences placed 3
        // apart keep the 0.3 spacing across the joint.
        for (var x = -1.35f; x <= 1.36f; x += 0.3f)
        {
            parts.Add(P(Box, x, 0.5f, 0.05f, 0.14f, 1f, 0.05f, 0));
            // A 0.1 square turned 45 degrees is about 0.14 across its corners, the picket's own
            // width, so its upper half forms the point.
            parts.Add(P(Box, x, 1.02f, 0.05f, 0.1f, 0.1f, 0.05f, 0, turnZ: 45));
        }
        return new ModelDefinition("decor_fence", parts, [Color.FromHex("#FFFFFF")], 0f);
    }

    /// <summary>A picnic table with its two benches under a striped parasol.</summary>
    private static ModelDefinition Picnic() => new("decor_picnic",
    [
        P(RoundedBox, 0, 0.75f, 0, 1.8f, 0.1f, 0.9f, 0), P(RoundedBox, 0, 0.45f, 0.8f, 1.8f, 0.08f, 0.35f, 0), P(RoundedBox, 0, 0.45f, -0.8f, 1.8f, 0.08f, 0.35f, 0),
        P(Box, -0.7f, 0.36f, 0, 0.1f, 0.72f, 1.8f, 1), P(Box, 0.7f, 0.36f, 0, 0.1f, 0.72f, 1.8f, 1),
        P(Cylinder, 0, 1.5f, 0, 0.08f, 1.6f, 0.08f, 1), P(Cone, 0, 2.45f, 0, 2.8f, 0.55f, 2.8f, 2), P(Sphere, 0, 2.75f, 0, 0.16f, 0.16f, 0.16f, 3),
    ], [Color.FromHex("#D9A566"), Color.FromHex("#8C6A4A"), Color.FromHex("#F26B5B"), Color.FromHex("#FFFFFF")], 1.3f);

    /// <summary>
    /// Makes one palm frond; turn is its compass direction in degrees. The same angle sets its
    /// place on a circle of radius 0.7 and its yaw, so the frond points away from the trunk.
    /// </summary>
    private static ModelPart Leaf(float turn)
    {
        // Sin and Cos need radians, while Rotation below takes degrees. For 72 the position comes
        // to about x 0.67, z 0.22.
        var a = turn * MathF.PI / 180;
        return new ModelPart
        {
            Shape = Capsule, Position = new Vector3(MathF.Sin(a) * 0.7f, 2.6f, MathF.Cos(a) * 0.7f), Size = new Vector3(0.45f, 1.5f, 0.18f),
            Rotation = new Vector3(70, turn, 0), Slot = 2, Rounding = 0.3f,
        };
    }

    /// <summary>
    /// Turns the hex strings into the palette in the order given, so the first string is slot 0.
    /// </summary>
    private static ModelDefinition Model(string name, float shadow, string[] colours, params ModelPart[] parts) =>
        new(name, parts, [.. colours.Select(Color.FromHex)], shadow);

    /// <summary>
    /// The bare turn is the yaw about Y; the three angles are in degrees and go into Rotation in X,
    /// Y, Z order. The slot must be a valid index into the palette of the model that receives the
    /// part.
    /// </summary>
    private static ModelPart P(PrimitiveShape shape, float x, float y, float z, float sx, float sy, float sz, int slot,
        float rounding = 0.3f, float turn = 0, float turnX = 0, float turnZ = 0) =>
        new() { Shape = shape, Position = new Vector3(x, y, z), Size = new Vector3(sx, sy, sz), Slot = slot, Rounding = rounding, Rotation = new Vector3(turnX, turn, turnZ) };
}
