/*
 * Registers a builder for each kind of table with the world's assets, under the paths below. A
 * builder makes a template root with its model, adds the blocking shapes of the body and seats,
 * then adds the Table component and lets TableDressing.Dress supply the remaining parts. The order
 * matters: the bar and VIP builders set their seat layout before dressing, since Dress adds the
 * round one where none is set. Solid blocks the table's body, while SolidSeat makes lighter
 * obstacles for chairs and stools.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Models;

namespace Saporia.Game.Restaurant;

/// <summary>Ready tables by path: "Tables/RoundTable" (four chairs), "Tables/BarTable" (a bar with stools), "Tables/VIPTable".</summary>
public static class TableTemplates
{
    public const string RoundTable = "Tables/RoundTable";
    public const string BarTable = "Tables/BarTable";
    public const string VIPTable = "Tables/VIPTable";

    /// <summary>The round table's chairs stand this far either side of its centre; the body meets their seats.</summary>
    private const float ChairOffset = 1.11f;
    /// <summary>
    /// Width, height and depth; SolidSeat lifts the box by half its height, so 0.9 gives a centre
    /// at 0.45 and a bottom at the chair's base.
    /// </summary>
    private static readonly Vector3 ChairSize = new(0.5f, 0.9f, 0.5f);
    private static readonly Vector3 StoolSize = new(0.5f, 0.8f, 0.5f);

    public static void Register(World world)
    {
        // The three paths are registered together, so finding the first one means a repeated call
        // has nothing left to do.
        if (world.Assets.Exists(RoundTable)) return;
        // The VIP builder loads the coin card and Dress loads the coin, so their templates are
        // registered first.
        CoinTemplates.Register(world);
        world.Assets.Register(RoundTable, BuildRound);
        world.Assets.Register(BarTable, BuildBar);
        world.Assets.Register(VIPTable, BuildVIP);
    }

    private static GameObject BuildRound(World world)
    {
        var root = GameObject.CreateTemplate(world, "RoundTable");
        root.AddComponent<ModelRenderer>(r => r.model = "table_dining");
        Solid(root, new Vector3(1.4f, 0.8f, 1.4f));
        // One chair on each side along x. With a width of 0.5 its inner edge is at 0.86, outside
        // the table's box, which ends at 0.7.
        foreach (var side in new[] { -1f, 1f })
        {
            var chair = new GameObject(world, "Chair", root.transform);
            chair.transform.localPosition = new Vector3(side * ChairOffset, 0f, 0f);
            SolidSeat(chair, ChairSize);
        }
        // Nothing is assigned beforehand, so Dress builds the full default set, round seating and
        // cloth included.
        TableDressing.Dress(root.AddComponent<Table>());
        return root;
    }

    private static GameObject BuildBar(World world)
    {
        var root = GameObject.CreateTemplate(world, "BarTable");
        root.AddComponent<ModelRenderer>(r => r.model = DiningModels.BarModel);
        Solid(root, new Vector3(3.6f, 1f, 1.05f));
        // Spacing and distance are repeated in the stool positions below; change both places
        // together or guests and stools no longer line up.
        var positioning = root.AddComponent<CustomerPositioningBarTable>(p => { p.distBehindBar = 1f; p.spacing = 0.95f; });
        for (var i = 0; i < 4; i++)
        {
            var stool = new GameObject(world, "Stool" + i, root.transform);
            // The four stools stand at x = -1.425, -0.475, 0.475 and 1.425, centred on the bar and
            // 1 behind it.
            stool.transform.localPosition = new Vector3((i - 1.5f) * 0.95f, 0f, -1f);
            stool.AddComponent<ModelRenderer>(r => r.model = DiningModels.StoolModel);
            SolidSeat(stool, StoolSize);
        }
        var table = root.AddComponent<Table>(t => t.customerPositioning = positioning);
        // The pile's base matches the 1 unit height of the bar's box.
        TableDressing.Dress(table, topHeight: 1f, cloth: false);
        // Dress has just filled in the stack, so it is not null here. One row of four replaces two
        // by two: a layer still holds 4 items, and 5 layers still make 20.
        table.stack!.numRows = 1;
        table.stack.numCols = 4;
        return root;
    }

    private static GameObject BuildVIP(World world)
    {
        var root = GameObject.CreateTemplate(world, "VIPTable");
        root.AddComponent<ModelRenderer>(r => r.model = DiningModels.VIPTableModel);
        Solid(root, new Vector3(1.8f, 0.8f, 1.8f));
        var seat = new GameObject(world, "Seat", root.transform);
        seat.transform.localPosition = new Vector3(0f, 0f, -0.3f);
        // The layout sits on a child set back by 0.3 rather than on the root. Zero spacing is
        // enough because this table seats a single guest.
        var positioning = seat.AddComponent<CustomerPositioningBarTable>(p => { p.distBehindBar = 1.15f; p.spacing = 0f; });
        var table = root.AddComponent<TableVIP>(t =>
        {
            t.customerPositioning = positioning;
            t.coinCardPrefab = world.Assets.Load(CoinTemplates.CoinCardPath);
        });
        // Dress does not create the sparkles, so they are assigned here; Table.Start hides them
        // until a VIP is seated.
        table.VIPFX = TableDressing.BuildVIPFX(world, root.transform);
        TableDressing.Dress(table);
        return root;
    }

    /// <summary>
    /// A seat the character cannot walk through. Only the character's body meets it: guests walk up to it and sit on
    /// it, and nobody's path is cut by it.
    /// </summary>
    private static void SolidSeat(GameObject seat, Vector3 size) =>
        seat.AddComponent<NavObstacle>(o => { o.center = new Vector3(0f, size.Y / 2f, 0f); o.size = size; o.bodiesOnly = true; });

    private static void Solid(GameObject root, Vector3 size)
    {
        // Collider and obstacle share one box, raised by half its height so that it stands on the
        // root's base. Unlike a seat, this obstacle sets carve and not bodiesOnly.
        root.AddComponent<BoxCollider>(c => { c.center = new Vector3(0f, size.Y / 2f, 0f); c.size = size; });
        root.AddComponent<NavObstacle>(o => { o.center = new Vector3(0f, size.Y / 2f, 0f); o.size = size; o.carve = true; });
    }
}
