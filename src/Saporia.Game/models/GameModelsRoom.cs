/*
 * Builds the walls, door, dining table and counter and registers them in the library it is given.
 * GameModels.Register calls Register here once it has found the library unfilled, so there is no
 * second check. Walls come in fixed lengths and two heights, each plain and in every style of
 * WallModels, and WallName turns length and height into the name under which a plain wall is
 * stored. All builders use GameModels.Box, and a part's Slot picks from the colour list at the end
 * of its definition.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Game.Models.GameModels;

namespace Saporia.Game.Models;

/// <summary>Walls with coloured trim, the front door, dining tables with chairs and the serving counter. Every model stands on its origin.</summary>
public static class GameModelsRoom
{
    /// <summary>
    /// Also added to each wall's length, so changing it moves the wall ends as well as the faces.
    /// </summary>
    public const float WallThickness = 0.35f;
    public const float TallWall = 2.2f;
    /// <summary>
    /// Lower than the rail at 0.95, which is why Wall gives the rail to tall walls only.
    /// </summary>
    public const float LowWall = 0.7f;

    public static readonly Color Cream = Color.FromHex("#FFF1D6");
    public static readonly Color Trim = Color.FromHex("#F26B5B");
    public static readonly Color Rail = Color.FromHex("#4FB5C9");
    public static readonly Color TableTop = Color.FromHex("#FFFFFF");
    public static readonly Color Chair = Color.FromHex("#FF9F43");
    public static readonly Color WoodDeep = Color.FromHex("#B9804A");

    /// <summary>Wall names by length and height: "wall_tall_14", "wall_low_18"...</summary>
    public static string WallName(bool tall, float length) => (tall ? "wall_tall_" : "wall_low_") + length.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static void Register(ModelLibrary library)
    {
        // Only these lengths get a model; a wall of another length needs an entry here, or its
        // WallName will match nothing registered by this loop. Each length yields two plain walls
        // and two more per style.
        foreach (var length in new[] { 5f, 14f, 18f })
        {
            library.Register(Wall(true, length));
            library.Register(Wall(false, length));
            foreach (var style in WallModels.Styles)
            {
                // Styled receives a newly built wall each time, so whatever it does with its
                // argument cannot reach the plain wall registered above.
                library.Register(WallModels.Styled(style, Wall(true, length), true, length));
                library.Register(WallModels.Styled(style, Wall(false, length), false, length));
            }
        }
        library.Register(Door());
        library.Register(Table());
        // The counter's body ends at y 0.9 and its top starts at 0.89, so they overlap. Its pale
        // strip stands 0.03 proud of the body on the -Z side.
        library.Register(Counter());
    }

    /// <summary>A cream wall along X with a coloured cap and skirting; tall walls also get a rail at hip height.</summary>
    internal static ModelDefinition Wall(bool tall, float length)
    {
        var height = tall ? TallWall : LowWall;
        // The extra thickness carries each end half a thickness past the nominal length, so walls
        // meeting at a right angle fill their corner. A length of 14 gives a span of 14.35, or
        // 0.175 more at each end.
        var span = length + WallThickness;
        var parts = new List<ModelPart>
        {
            Box(new Vector3(0, height / 2, 0), new Vector3(span, height, WallThickness), 0, 0.15f),
            Box(new Vector3(0, height + 0.06f, 0), new Vector3(span + 0.08f, 0.16f, WallThickness + 0.12f), 1, 0.4f),
            Box(new Vector3(0, 0.09f, 0), new Vector3(span + 0.04f, 0.18f, WallThickness + 0.06f), 1, 0.3f),
        };
        // Cap, skirting and rail each exceed the body by a different amount, here 0.02 in span and
        // 0.05 in depth, so their faces stand clear of the wall and of its ends.
        if (tall) parts.Add(Box(new Vector3(0, 0.95f, 0), new Vector3(span + 0.02f, 0.12f, WallThickness + 0.05f), 2, 0.4f));
        return new ModelDefinition(WallName(tall, length), parts, [Cream, Trim, Rail]);
    }

    /// <summary>An arch over the 4-unit gap in the front wall, with a striped awning and a mat.</summary>
    private static ModelDefinition Door()
    {
        // The posts' inner faces are at x -1.875 and 1.875, leaving 3.75 to walk through. The beam
        // starts at 2.275, below the post tops at 2.4, so the joint is closed. The mat lies on the
        // -Z side.
        var parts = new List<ModelPart>
        {
            Box(new Vector3(-2.1f, 1.2f, 0), new Vector3(0.45f, 2.4f, 0.55f), 0, 0.3f),
            Box(new Vector3(2.1f, 1.2f, 0), new Vector3(0.45f, 2.4f, 0.55f), 0, 0.3f),
            Box(new Vector3(0, 2.5f, 0), new Vector3(4.8f, 0.45f, 0.65f), 1, 0.35f),
            Box(new Vector3(0, 0.015f, -0.6f), new Vector3(2.6f, 0.03f, 1.3f), 3, 0.3f),
        };
        for (var i = 0; i < 6; i++)
            parts.Add(new ModelPart
            {
                Shape = PrimitiveShape.RoundedBox, Position = new Vector3(-2f + 0.8f * i + 0.4f, 2.2f, -0.55f), Size = new Vector3(0.8f, 0.1f, 0.8f),
                Rotation = new Vector3(-25, 0, 0), Slot = i % 2 == 0 ? 1 : 2, Rounding = 0.3f,
            });
        return new ModelDefinition("door", parts, [Cream, Trim, TableTop, Rail]);
    }

    /// <summary>A round table with a coloured rim and a chair on each side.</summary>
    private static ModelDefinition Table()
    {
        // The leg runs from the floor to the middle of the table top, so its upper end is hidden
        // inside. The rim is 1.4 across against 1.35 for the top and so stands out around the
        // edge.
        var parts = new List<ModelPart>
        {
            new() { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.74f, 0), Size = new Vector3(1.35f, 0.12f, 1.35f), Slot = 0 },
            new() { Shape = PrimitiveShape.Torus, Position = new Vector3(0, 0.74f, 0), Size = new Vector3(1.4f, 0.14f, 1.4f), Slot = 1 },
            new() { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.37f, 0), Size = new Vector3(0.2f, 0.74f, 0.2f), Slot = 2 },
            new() { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.04f, 0), Size = new Vector3(0.75f, 0.08f, 0.75f), Slot = 2 },
        };
        // Multiplying x by side mirrors one chair into the pair, so both are edited here at once.
        // The backrest at 1.36 lies on the seat's outer edge, which makes each chair face the
        // table.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(Box(new Vector3(side * 1.1f, 0.46f, 0), new Vector3(0.6f, 0.14f, 0.6f), 1, 0.35f));
            parts.Add(Box(new Vector3(side * 1.36f, 0.78f, 0), new Vector3(0.12f, 0.55f, 0.6f), 1, 0.4f));
            parts.Add(new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(side * 1.1f, 0.2f, 0), Size = new Vector3(0.12f, 0.4f, 0.12f), Slot = 2 });
        }
        // The rim, seats and backrests share slot 1, so a new colour there changes all of them;
        // the table leg, foot and chair posts share slot 2.
        return new ModelDefinition("table_dining", parts, [TableTop, Chair, WoodDeep], blobShadowRadius: 1.1f);
    }

    /// <summary>The serving counter between dining room and kitchen: a wooden body under a light top.</summary>
    private static ModelDefinition Counter() => new("counter",
    [
        Box(new Vector3(0, 0.45f, 0), new Vector3(4f, 0.9f, 0.9f), 0, 0.12f),
        Box(new Vector3(0, 0.95f, 0), new Vector3(4.2f, 0.12f, 1.05f), 1, 0.3f),
        Box(new Vector3(0, 0.45f, -0.46f), new Vector3(3.6f, 0.12f, 0.04f), 2, 0.2f, PrimitiveShape.Box),
    ], [Trim, WoodMid, Cream], blobShadowRadius: 1.2f);
}
