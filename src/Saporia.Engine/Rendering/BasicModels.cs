using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>The models every world starts with: plain primitives, props of the demo and a stand-in character.</summary>
internal static class BasicModels
{
    // Warm, saturated colours; even the darkest (eyes, tape) stay clear of black.
    public static readonly Color Cream = Color.FromHex("#FFF1D6");
    public static readonly Color Wood = Color.FromHex("#E8B77A");
    public static readonly Color WoodDark = Color.FromHex("#B9804A");
    public static readonly Color Cardboard = Color.FromHex("#C98E55");
    public static readonly Color Tape = Color.FromHex("#8E5A2E");
    public static readonly Color Gold = Color.FromHex("#FFC629");
    public static readonly Color GoldLight = Color.FromHex("#FFE48A");
    public static readonly Color Leaf = Color.FromHex("#5CC45A");
    public static readonly Color Bark = Color.FromHex("#9A6240");
    public static readonly Color Eye = Color.FromHex("#2A2440");
    public static readonly Color Skin = Color.FromHex("#FFD3A8");
    public static readonly Color Shirt = Color.FromHex("#3FA7F5");
    public static readonly Color Trim = Color.FromHex("#F26B5B");

    private static ModelPart P(PrimitiveShape shape, Vector3 position, Vector3 size, int slot = 0, Vector3 rotation = default) =>
        new() { Shape = shape, Position = position, Size = size, Slot = slot, Rotation = rotation };

    private static ModelPart P(PrimitiveShape shape, Vector3 position, Vector3 size, Color color, Vector3 rotation = default) =>
        new() { Shape = shape, Position = position, Size = size, Color = color, Rotation = rotation };

    private static void Single(ModelLibrary library, string name, PrimitiveShape shape, Color color) =>
        library.Register(new ModelDefinition(name, [P(shape, Vector3.Zero, Vector3.One)], [color]));

    public static void RegisterAll(ModelLibrary library)
    {
        Single(library, "cube", PrimitiveShape.Box, Color.FromHex("#F4E3C1"));
        Single(library, "rounded_cube", PrimitiveShape.RoundedBox, Color.FromHex("#F4E3C1"));
        Single(library, "sphere", PrimitiveShape.Sphere, Color.FromHex("#F6A04D"));
        Single(library, "cylinder", PrimitiveShape.Cylinder, Color.FromHex("#7FC8F8"));
        Single(library, "capsule", PrimitiveShape.Capsule, Color.FromHex("#FF8FA3"));
        Single(library, "cone", PrimitiveShape.Cone, Color.FromHex("#FFB347"));
        Single(library, "torus", PrimitiveShape.Torus, Color.FromHex("#C58BF2"));

        library.Register(new ModelDefinition("coin",
        [
            P(PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.12f, 0.5f), 0),
            P(PrimitiveShape.Torus, Vector3.Zero, new Vector3(0.52f, 0.14f, 0.52f), 1),
            P(PrimitiveShape.Disc, new Vector3(0, 0.061f, 0), new Vector3(0.26f, 1, 0.26f), 1),
        ], [Gold, GoldLight], blobShadowRadius: 0.3f));

        library.Register(new ModelDefinition("box_raw",
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.25f, 0), Size = new Vector3(0.55f, 0.5f, 0.55f), Slot = 0, Rounding = 0.12f },
            P(PrimitiveShape.Box, new Vector3(0, 0.25f, 0), new Vector3(0.14f, 0.505f, 0.56f), 1),
        ], [Cardboard, Tape], blobShadowRadius: 0.45f));

        library.Register(new ModelDefinition("crate",
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.4f, 0), Size = new Vector3(0.8f, 0.8f, 0.8f), Slot = 0, Rounding = 0.1f },
            P(PrimitiveShape.Box, new Vector3(0, 0.4f, 0), new Vector3(0.84f, 0.14f, 0.84f), 1),
            P(PrimitiveShape.Box, new Vector3(0, 0.4f, 0), new Vector3(0.14f, 0.84f, 0.84f), 1),
        ], [Wood, WoodDark], blobShadowRadius: 0.6f));

        library.Register(new ModelDefinition("floor_tile",
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, -0.05f, 0), Size = new Vector3(0.98f, 0.1f, 0.98f), Slot = 0, Rounding = 0.3f },
        ], [Wood]));

        library.Register(new ModelDefinition("wall",
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.75f, 0), Size = new Vector3(1f, 1.5f, 0.3f), Slot = 0, Rounding = 0.25f },
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 1.52f, 0), Size = new Vector3(1.04f, 0.16f, 0.38f), Slot = 1, Rounding = 0.4f },
            new ModelPart { Shape = PrimitiveShape.Box, Position = new Vector3(0, 0.08f, 0), Size = new Vector3(1.02f, 0.16f, 0.34f), Slot = 1 },
        ], [Cream, Trim]));

        library.Register(new ModelDefinition("table_round",
        [
            P(PrimitiveShape.Cylinder, new Vector3(0, 0.72f, 0), new Vector3(1.3f, 0.12f, 1.3f), 0),
            P(PrimitiveShape.Torus, new Vector3(0, 0.72f, 0), new Vector3(1.34f, 0.14f, 1.34f), 1),
            P(PrimitiveShape.Cylinder, new Vector3(0, 0.36f, 0), new Vector3(0.18f, 0.72f, 0.18f), 1),
            P(PrimitiveShape.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(0.7f, 0.08f, 0.7f), 1),
        ], [Color.FromHex("#FFFFFF"), WoodDark], blobShadowRadius: 0.8f));

        library.Register(new ModelDefinition("tree",
        [
            P(PrimitiveShape.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.8f, 0.3f), 1),
            P(PrimitiveShape.Sphere, new Vector3(0, 1.25f, 0), new Vector3(1.3f, 1.2f, 1.3f), 0),
            P(PrimitiveShape.Sphere, new Vector3(0.25f, 1.75f, 0.1f), new Vector3(0.8f, 0.75f, 0.8f), 0),
        ], [Leaf, Bark], blobShadowRadius: 0.8f));

        RegisterCharacter(library);
    }

    private static void RegisterCharacter(ModelLibrary library)
    {
        var eyeSize = new Vector3(0.1f, 0.13f, 0.06f);
        library.Register(new ModelDefinition("character_capsule",
        [
            P(PrimitiveShape.Capsule, new Vector3(0, 0.55f, 0), new Vector3(0.6f, 0.8f, 0.5f), 0),
            P(PrimitiveShape.Sphere, new Vector3(0, 1.2f, 0), new Vector3(0.68f, 0.64f, 0.64f), 1),
            new ModelPart { Shape = PrimitiveShape.Sphere, Position = new Vector3(-0.12f, 1.24f, 0.3f), Size = eyeSize, Color = Eye, Unlit = true },
            new ModelPart { Shape = PrimitiveShape.Sphere, Position = new Vector3(0.12f, 1.24f, 0.3f), Size = eyeSize, Color = Eye, Unlit = true },
            P(PrimitiveShape.Capsule, new Vector3(-0.36f, 0.6f, 0), new Vector3(0.16f, 0.45f, 0.16f), 0, new Vector3(0, 0, -12)),
            P(PrimitiveShape.Capsule, new Vector3(0.36f, 0.6f, 0), new Vector3(0.16f, 0.45f, 0.16f), 0, new Vector3(0, 0, 12)),
        ], [Shirt, Skin], blobShadowRadius: 0.45f));
    }
}
