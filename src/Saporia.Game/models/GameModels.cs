/*
 * Holds the room measurements and base colours that the floor and wall builders share, and fills a
 * world's model library. Register is the way in: it returns early if the library is already
 * filled, otherwise it registers the models built here and then passes the same library to the
 * other model classes. Each builder collects ModelPart boxes and discs and closes with a colour
 * list, where a part's Slot is an index into that list. Heights are chosen so that layers which
 * lie on one another never share a surface.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Models;

/// <summary>The restaurant's building models: floors, ground, road and spawn markers; walls and furniture are in <see cref="GameModelsRoom"/>.</summary>
public static class GameModels
{
    /// <summary>
    /// The floor loops cast these sizes to int and lay one plank or tile per unit, so they need to
    /// stay whole numbers: a width of 14.5 would leave half a unit of bare base. The floors in
    /// FloorModels are fitted to the same three values.
    /// </summary>
    public const float RoomWidth = 14f;
    public const float DiningDepth = 12f;
    public const float KitchenDepth = 6f;

    /// <summary>
    /// These four are the dining floor's slots 0 to 3 in this order, and the dining styles in
    /// FloorModels use the same order, so one palette fits them all.
    /// </summary>
    public static readonly Color WoodLight = Color.FromHex("#F2CF9B");
    public static readonly Color WoodMid = Color.FromHex("#EBC088");
    public static readonly Color WoodDark = Color.FromHex("#DDAE73");
    public static readonly Color Grout = Color.FromHex("#C99A66");
    public static readonly Color KitchenLight = Color.FromHex("#FFF6E8");
    public static readonly Color KitchenDark = Color.FromHex("#7CC6DF");
    public static readonly Color Grass = Color.FromHex("#8FD46E");
    public static readonly Color GrassDark = Color.FromHex("#79C35C");
    public static readonly Color Road = Color.FromHex("#9AA3B5");
    public static readonly Color RoadLine = Color.FromHex("#FFF8E6");
    public static readonly Color Kerb = Color.FromHex("#D9DDE6");

    /// <summary>Puts every model of the restaurant into the world's library (again, if a scene already did).</summary>
    public static void Register(World world)
    {
        var library = ModelLibrary.Of(world);
        // One name stands for the whole set, so "floor_dining" must go on being registered below;
        // without it every call would register everything again.
        if (library.Contains("floor_dining")) return;
        library.Register(DiningFloor());
        library.Register(KitchenFloor());
        library.Register(Ground());
        library.Register(RoadModel());
        library.Register(new ModelDefinition("spawn_marker",
            [new ModelPart { Shape = PrimitiveShape.Torus, Position = new Vector3(0, 0.02f, 0), Size = new Vector3(0.8f, 0.05f, 0.8f), Slot = 0 }],
            [Color.FromHex("#7FD4FF")]));
        // GameModelsRoom and FloorModels do not check for earlier registration themselves and rely
        // on the check above.
        GameModelsRoom.Register(library);
        DecorModels.Register(library);
        VIPAreaModels.Register(library);
        FloorModels.Register(library);
        OutdoorModels.Register(library);
    }

    /// <summary>
    /// Position is the box's centre, not its corner. Flat bases pass rounding 0 and a plain Box so
    /// that their edges stay square.
    /// </summary>
    internal static ModelPart Box(Vector3 position, Vector3 size, int slot, float rounding = 0.2f, PrimitiveShape shape = PrimitiveShape.RoundedBox) =>
        new() { Shape = shape, Position = position, Size = size, Slot = slot, Rounding = rounding };

    /// <summary>Wooden planks running front to back, their joints staggered from one plank to the next.</summary>
    private static ModelDefinition DiningFloor()
    {
        // The base's top is at y -0.02 and the planks' tops are at 0.01, so the grout colour shows
        // only in the gaps, slightly sunken.
        var parts = new List<ModelPart> { Box(new Vector3(0, -0.08f, 0), new Vector3(RoomWidth, 0.12f, DiningDepth), 3, 0f, PrimitiveShape.Box) };
        const float plank = 3f;
        for (var x = 0; x < (int)RoomWidth; x++)
        {
            var offset = (x * 1.3f) % plank;
            // Starting up to one plank before the edge shifts the joints; the part outside the
            // room is cut off below. For x = 1 the offset is 1.3, so the run starts at -7.3 and
            // its first piece covers -6 to -4.3.
            var z = -DiningDepth / 2 - offset;
            for (var n = 0; z < DiningDepth / 2; n++, z += plank)
            {
                var from = MathF.Max(z, -DiningDepth / 2);
                var to = MathF.Min(z + plank, DiningDepth / 2);
                // Slivers are dropped, since taking the 0.06 gap off a very short piece could
                // leave no length or a negative one. For x = 7 the offset is about 0.1, so the
                // last 0.1 stays bare base.
                if (to - from < 0.2f) continue;
                var centre = new Vector3(x + 0.5f - RoomWidth / 2, -0.02f, (from + to) / 2);
                parts.Add(Box(centre, new Vector3(0.94f, 0.06f, to - from - 0.06f), (x * 7 + n * 3) % 3, 0.3f));
            }
        }
        return new ModelDefinition("floor_dining", parts, [WoodLight, WoodMid, WoodDark, Grout]);
    }

    /// <summary>The kitchen's checkered tiles.</summary>
    private static ModelDefinition KitchenFloor()
    {
        var parts = new List<ModelPart> { Box(new Vector3(0, -0.08f, 0), new Vector3(RoomWidth, 0.12f, KitchenDepth), 2, 0f, PrimitiveShape.Box) };
        // The parity of x + z makes the checker: tiles sharing a side differ by one and so take
        // different slots. At 0.96 wide, they leave 0.04 of the base showing as joints.
        for (var x = 0; x < (int)RoomWidth; x++)
            for (var z = 0; z < (int)KitchenDepth; z++)
                parts.Add(Box(new Vector3(x + 0.5f - RoomWidth / 2, -0.02f, z + 0.5f - KitchenDepth / 2), new Vector3(0.96f, 0.06f, 0.96f), (x + z) & 1, 0.2f));
        return new ModelDefinition("floor_kitchen", parts, [KitchenLight, KitchenDark, Color.FromHex("#D8E6EC")]);
    }

    /// <summary>A wide lawn with a few darker patches, so it does not read as one flat colour.</summary>
    private static ModelDefinition Ground()
    {
        var parts = new List<ModelPart> { Box(new Vector3(0, -0.2f, 0), new Vector3(70, 0.2f, 70), 0, 0f, PrimitiveShape.Box) };
        // The patches lie at -0.095, just above the lawn's top at -0.1, to avoid flicker. Each is
        // an oval: r = 3 gives 6 by 4.8.
        foreach (var (x, z, r) in new[] { (-11f, -4f, 3f), (10f, 3f, 4f), (-12f, 9f, 3.5f), (11f, -7f, 2.5f), (2f, 14f, 4f) })
            parts.Add(new ModelPart { Shape = PrimitiveShape.Disc, Position = new Vector3(x, -0.095f, z), Size = new Vector3(r * 2, 1, r * 1.6f), Slot = 1 });
        return new ModelDefinition("grass", parts, [Grass, GrassDark]);
    }

    /// <summary>A grey road with kerbs and a dashed middle line, running along X.</summary>
    private static ModelDefinition RoadModel()
    {
        var parts = new List<ModelPart>
        {
            Box(new Vector3(0, -0.06f, 0), new Vector3(70, 0.1f, 4f), 0, 0f, PrimitiveShape.Box),
            Box(new Vector3(0, -0.04f, 2.15f), new Vector3(70, 0.14f, 0.3f), 2, 0f, PrimitiveShape.Box),
            Box(new Vector3(0, -0.04f, -2.15f), new Vector3(70, 0.14f, 0.3f), 2, 0f, PrimitiveShape.Box),
        };
        // Dashes of 1.6 every 3 units leave gaps of 1.4. They rest on the road's top at -0.01, and
        // the kerbs rise to 0.03.
        for (var x = -33f; x <= 33f; x += 3f)
            parts.Add(Box(new Vector3(x, -0.005f, 0), new Vector3(1.6f, 0.01f, 0.18f), 1, 0f, PrimitiveShape.Box));
        return new ModelDefinition("road", parts, [Road, RoadLine, Kerb]);
    }
}
