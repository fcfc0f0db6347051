/*
 * Defines the scene's props as named sets of primitive shapes and hands them to a model library. A
 * part's slot is an index into the colour list at the end of its definition, so reordering that
 * list repaints the prop. The coin is centred on its origin and the floor tile has its top at y =
 * 0; the other bodies stand on y = 0, so a scene can place them at floor level and stack them by
 * their height. Renderers choose a model by its name string, so both sides must agree on it.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Demo;

/// <summary>The demo's props, made of primitives: a coin, boxes and crates, floor tiles, walls, a round table and a tree.</summary>
internal static class DemoModels
{
    // Warm, saturated colours; even the darkest (tape) stays clear of black.
    private static readonly Color Cream = Color.FromHex("#FFF1D6");
    private static readonly Color Wood = Color.FromHex("#E8B77A");
    private static readonly Color WoodDark = Color.FromHex("#B9804A");
    private static readonly Color Cardboard = Color.FromHex("#C98E55");
    private static readonly Color Tape = Color.FromHex("#8E5A2E");
    private static readonly Color Gold = Color.FromHex("#FFC629");
    private static readonly Color GoldLight = Color.FromHex("#FFE48A");
    private static readonly Color Leaf = Color.FromHex("#5CC45A");
    private static readonly Color Bark = Color.FromHex("#9A6240");
    private static readonly Color Trim = Color.FromHex("#F26B5B");

    /// <summary>
    /// Shorthand that leaves Rounding unset, which is why rounded parts are written out in full.
    /// </summary>
    private static ModelPart P(PrimitiveShape shape, Vector3 position, Vector3 size, int slot = 0, Vector3 rotation = default) =>
        new() { Shape = shape, Position = position, Size = size, Slot = slot, Rotation = rotation };

    public static void Register(ModelLibrary library)
    {
        // The body is 0.12 thick, so its upper face is at 0.06; the disc lies at 0.061 so that the
        // two faces do not coincide and flicker.
        library.Register(new ModelDefinition("coin",
        [
            P(PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.12f, 0.5f), 0),
            P(PrimitiveShape.Torus, Vector3.Zero, new Vector3(0.52f, 0.14f, 0.52f), 1),
            P(PrimitiveShape.Disc, new Vector3(0, 0.061f, 0), new Vector3(0.26f, 1, 0.26f), 1),
        ], [Gold, GoldLight], blobShadowRadius: 0.3f));

        // The tape measures 0.505 by 0.56 against the box's 0.5 by 0.55, so it shows just outside
        // the surface.
        library.Register(new ModelDefinition("box_raw",
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.25f, 0), Size = new Vector3(0.55f, 0.5f, 0.55f), Slot = 0, Rounding = 0.12f },
            P(PrimitiveShape.Box, new Vector3(0, 0.25f, 0), new Vector3(0.14f, 0.505f, 0.56f), 1),
        ], [Cardboard, Tape], blobShadowRadius: 0.45f));

        // Both bands are 0.84 wide round a 0.8 body, so they stand out 0.02 on each side.
        library.Register(new ModelDefinition("crate",
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.4f, 0), Size = new Vector3(0.8f, 0.8f, 0.8f), Slot = 0, Rounding = 0.1f },
            P(PrimitiveShape.Box, new Vector3(0, 0.4f, 0), new Vector3(0.84f, 0.14f, 0.84f), 1),
            P(PrimitiveShape.Box, new Vector3(0, 0.4f, 0), new Vector3(0.14f, 0.84f, 0.84f), 1),
        ], [Wood, WoodDark], blobShadowRadius: 0.6f));

        // A width of 0.98 on a one-unit grid leaves a 0.02 gap between tiles; centre -0.05 plus
        // half of 0.1 puts the top at 0.
        library.Register(new ModelDefinition("floor_tile",
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, -0.05f, 0), Size = new Vector3(0.98f, 0.1f, 0.98f), Slot = 0, Rounding = 0.3f },
        ], [Wood]));

        // The body is one unit long, so segments set one unit apart meet without a gap.
        library.Register(new ModelDefinition("wall",
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.75f, 0), Size = new Vector3(1f, 1.5f, 0.3f), Slot = 0, Rounding = 0.25f },
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 1.52f, 0), Size = new Vector3(1.04f, 0.16f, 0.38f), Slot = 1, Rounding = 0.4f },
            new ModelPart { Shape = PrimitiveShape.Box, Position = new Vector3(0, 0.08f, 0), Size = new Vector3(1.02f, 0.16f, 0.34f), Slot = 1 },
        ], [Cream, Trim]));

        // The leg runs from 0 to 0.72 and ends inside the top, which spans 0.66 to 0.78.
        library.Register(new ModelDefinition("table_round",
        [
            P(PrimitiveShape.Cylinder, new Vector3(0, 0.72f, 0), new Vector3(1.3f, 0.12f, 1.3f), 0),
            P(PrimitiveShape.Torus, new Vector3(0, 0.72f, 0), new Vector3(1.34f, 0.14f, 1.34f), 1),
            P(PrimitiveShape.Cylinder, new Vector3(0, 0.36f, 0), new Vector3(0.18f, 0.72f, 0.18f), 1),
            P(PrimitiveShape.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(0.7f, 0.08f, 0.7f), 1),
        ], [Color.FromHex("#FFFFFF"), WoodDark], blobShadowRadius: 0.8f));

        // The trunk reaches 0.8 while the lower crown starts at 0.65, which hides the trunk's end.
        library.Register(new ModelDefinition("tree",
        [
            P(PrimitiveShape.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.8f, 0.3f), 1),
            P(PrimitiveShape.Sphere, new Vector3(0, 1.25f, 0), new Vector3(1.3f, 1.2f, 1.3f), 0),
            P(PrimitiveShape.Sphere, new Vector3(0.25f, 1.75f, 0.1f), new Vector3(0.8f, 0.75f, 0.8f), 0),
        ], [Leaf, Bark], blobShadowRadius: 0.8f));
    }
}
