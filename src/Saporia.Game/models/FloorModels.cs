using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Game.Models.GameModels;

namespace Saporia.Game.Models;

/// <summary>
/// The other floor styles a restaurant can lay: boards across the room, basket-weave parquet, big tiles and flagstones
/// in the dining room; brick-bond tiles, stripes and diamond inlays in the kitchen. Each has the slots of the classic
/// floor it replaces (three colours and the grout for dining floors, three colours for kitchen floors), so a
/// restaurant's palette recolours any style.
/// </summary>
public static class FloorModels
{
    internal static void Register(ModelLibrary library)
    {
        library.Register(WideBoards());
        library.Register(Parquet());
        library.Register(BigTiles());
        library.Register(Flagstones());
        library.Register(BondTiles());
        library.Register(Stripes());
        library.Register(Inlays());
    }

    private static ModelPart Base(float depth, int slot) => Box(new Vector3(0, -0.08f, 0), new Vector3(RoomWidth, 0.12f, depth), slot, 0f, PrimitiveShape.Box);

    private static ModelPart Tile(float x, float z, float sx, float sz, int slot, float rounding = 0.25f) =>
        Box(new Vector3(x, -0.02f, z), new Vector3(sx, 0.06f, sz), slot, rounding);

    private static ModelDefinition Dining(string name, List<ModelPart> parts) => new(name, parts, [WoodLight, WoodMid, WoodDark, Grout]);

    /// <summary>Boards running across the room, their joints staggered row by row.</summary>
    private static ModelDefinition WideBoards()
    {
        var parts = new List<ModelPart> { Base(DiningDepth, 3) };
        const float board = 3.5f;
        for (var row = 0; row < (int)(DiningDepth / 0.8f); row++)
        {
            var z = -DiningDepth / 2 + 0.4f + row * 0.8f;
            var x = -RoomWidth / 2 - (row * 1.7f) % board;
            for (var n = 0; x < RoomWidth / 2; n++, x += board)
            {
                var from = MathF.Max(x, -RoomWidth / 2);
                var to = MathF.Min(x + board, RoomWidth / 2);
                if (to - from < 0.3f) continue;
                parts.Add(Tile((from + to) / 2, z, to - from - 0.06f, 0.74f, (row * 5 + n * 2) % 3, 0.3f));
            }
        }
        return Dining("floor_dining_boards", parts);
    }

    /// <summary>Squares of two short planks, each square turned a quarter from its neighbours.</summary>
    private static ModelDefinition Parquet()
    {
        var parts = new List<ModelPart> { Base(DiningDepth, 3) };
        for (var cx = 0; cx < (int)(RoomWidth / 2); cx++)
            for (var cz = 0; cz < (int)(DiningDepth / 2); cz++)
            {
                var x = cx * 2 + 1 - RoomWidth / 2;
                var z = cz * 2 + 1 - DiningDepth / 2;
                var across = ((cx + cz) & 1) == 0;
                for (var k = -1; k <= 1; k += 2)
                {
                    var slot = (cx + cz + (k + 1) / 2) % 3;
                    if (across) parts.Add(Tile(x, z + k * 0.5f, 1.92f, 0.92f, slot));
                    else parts.Add(Tile(x + k * 0.5f, z, 0.92f, 1.92f, slot));
                }
            }
        return Dining("floor_dining_parquet", parts);
    }

    /// <summary>Big square tiles in a checker, framed by a band of the third colour.</summary>
    private static ModelDefinition BigTiles()
    {
        var parts = new List<ModelPart> { Base(DiningDepth, 3) };
        for (var cx = 0; cx < (int)(RoomWidth / 2); cx++)
            for (var cz = 0; cz < (int)(DiningDepth / 2); cz++)
            {
                var edge = cx == 0 || cz == 0 || cx == (int)(RoomWidth / 2) - 1 || cz == (int)(DiningDepth / 2) - 1;
                var slot = edge ? 2 : (cx + cz) & 1;
                parts.Add(Tile(cx * 2 + 1 - RoomWidth / 2, cz * 2 + 1 - DiningDepth / 2, 1.9f, 1.9f, slot, 0.15f));
            }
        return Dining("floor_dining_tiles", parts);
    }

    /// <summary>Flagstones of uneven lengths in rows of two depths.</summary>
    private static ModelDefinition Flagstones()
    {
        var parts = new List<ModelPart> { Base(DiningDepth, 3) };
        float[] lengths = [1.6f, 2.3f, 1.2f, 1.9f, 2.6f, 1.4f];
        var z = -DiningDepth / 2;
        for (var row = 0; z < DiningDepth / 2 - 0.2f; row++)
        {
            var depth = MathF.Min(row % 2 == 0 ? 1.5f : 1.1f, DiningDepth / 2 - z);
            var x = -RoomWidth / 2;
            for (var n = 0; x < RoomWidth / 2 - 0.2f; n++)
            {
                var length = MathF.Min(lengths[(row * 4 + n) % lengths.Length], RoomWidth / 2 - x);
                parts.Add(Tile(x + length / 2, z + depth / 2, length - 0.1f, depth - 0.1f, (row + n * 2) % 3, 0.35f));
                x += length;
            }
            z += depth;
        }
        return Dining("floor_dining_stone", parts);
    }

    private static ModelDefinition Kitchen(string name, List<ModelPart> parts) =>
        new(name, parts, [KitchenLight, KitchenDark, Color.FromHex("#D8E6EC")]);

    /// <summary>Oblong tiles laid like bricks, the rows in alternating colours.</summary>
    private static ModelDefinition BondTiles()
    {
        var parts = new List<ModelPart> { Base(KitchenDepth, 2) };
        for (var row = 0; row < (int)(KitchenDepth / 0.75f); row++)
        {
            var z = -KitchenDepth / 2 + 0.375f + row * 0.75f;
            var x = -RoomWidth / 2 - (row % 2) * 0.75f;
            for (; x < RoomWidth / 2; x += 1.5f)
            {
                var from = MathF.Max(x, -RoomWidth / 2);
                var to = MathF.Min(x + 1.5f, RoomWidth / 2);
                if (to - from < 0.3f) continue;
                parts.Add(Tile((from + to) / 2, z, to - from - 0.06f, 0.69f, row & 1, 0.15f));
            }
        }
        return Kitchen("floor_kitchen_bond", parts);
    }

    /// <summary>Wide bands across the kitchen with a thin line between them.</summary>
    private static ModelDefinition Stripes()
    {
        var parts = new List<ModelPart> { Base(KitchenDepth, 2) };
        for (var row = 0; row < (int)KitchenDepth; row++)
            parts.Add(Tile(0, row + 0.5f - KitchenDepth / 2, RoomWidth - 0.1f, 0.9f, row & 1, 0.1f));
        return Kitchen("floor_kitchen_stripes", parts);
    }

    /// <summary>Light square tiles with a small turned square of colour where four tiles meet.</summary>
    private static ModelDefinition Inlays()
    {
        var parts = new List<ModelPart> { Base(KitchenDepth, 2) };
        for (var x = 0; x < (int)(RoomWidth / 1.5f); x++)
            for (var z = 0; z < (int)(KitchenDepth / 1.5f); z++)
                parts.Add(Tile(x * 1.5f + 0.75f - RoomWidth / 2 + 0.25f, z * 1.5f + 0.75f - KitchenDepth / 2, 1.44f, 1.44f, 0, 0.1f));
        for (var x = 1; x < (int)(RoomWidth / 1.5f); x++)
            for (var z = 1; z < (int)(KitchenDepth / 1.5f); z++)
                parts.Add(new ModelPart
                {
                    Shape = PrimitiveShape.Box, Position = new Vector3(x * 1.5f - RoomWidth / 2 + 0.25f, 0.015f, z * 1.5f - KitchenDepth / 2),
                    Size = new Vector3(0.42f, 0.02f, 0.42f), Rotation = new Vector3(0, 45, 0), Slot = 1,
                });
        return Kitchen("floor_kitchen_inlay", parts);
    }
}
