/*
 * Builds the child objects and components a Table needs for play and stores them in the table's
 * fields. Dress runs from TableTemplates while a ready table is being built, and from Table.Start
 * when the pile, the pool or the bubble is missing. It fills only fields that are still null, so a
 * caller that wants a different part assigns it first. BuildBubble makes the rows from which
 * Table.Start later collects the icons and count labels. BuildVIPFX is not part of Dress; the VIP
 * template calls it separately.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Models;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Gives a table what it still lacks: the pile on its top, the drop volume, the seat layout, the order bubble
/// with three rows, and the cloth. A bare table in a level layout gets all of them when it wakes.
/// </summary>
public static class TableDressing
{
    /// <summary>
    /// Default local height of the pile's base; the bar template passes 1 instead.
    /// </summary>
    public const float TopHeight = 0.82f;
    /// <summary>Above the heads of the seated guests and the character beside the table, and no higher.</summary>
    public const float BubbleHeight = 2.7f;
    public const float RowSpacing = 1.05f;
    /// <summary>
    /// Also picks the bubble's back model. BuildBubble centres the rows with (i - 1), which suits
    /// exactly three, so change the two together.
    /// </summary>
    public const int RowCount = 3;

    public static void Dress(Table table, float topHeight = TopHeight, bool cloth = true)
    {
        var world = table.World;
        var root = table.transform;
        // The coin templates must be registered before the last step loads the coin prefab by its
        // path.
        CoinTemplates.Register(world);
        if (table.stack == null)
        {
            var pile = new GameObject(world, "FoodStack", root);
            pile.transform.localPosition = new Vector3(0f, topHeight, 0f);
            // The grid holds 2 x 2 x 5 = 20 items, the same as maxNumItems; keep the two in step
            // when changing either.
            table.stack = pile.AddComponent<Stack>(s =>
            {
                s.numRows = 2;
                s.numCols = 2;
                s.numHigh = 5;
                s.maxNumItems = 20;
                s.itemHeight = 0.45f;
                s.itemWidth = 0.55f;
                s.itemLength = 0.55f;
            });
        }
        // Comes after the pile, because the pool puts accepted food on table.stack, which is set
        // by now. The trigger reaches 1.7 to each side of the table's centre and from its base up
        // to 2.
        if (table.tablePool == null)
        {
            var drop = new GameObject(world, "DropZone", root);
            drop.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0f, 1f, 0f); c.size = new Vector3(3.4f, 2f, 3.4f); });
            var stack = table.stack;
            table.tablePool = drop.AddComponent<TablePool>(p => { p.stack = stack!; p.table = table; });
        }
        // Round seating is only the fallback: the bar and VIP templates assign their own layout
        // before they call Dress.
        if (table.customerPositioning == null)
            table.customerPositioning = table.gameObject.AddComponent<CustomerPositioningRoundTable>(p => p.radius = 1.15f);
        if (table.uiRoot == null)
        {
            // A fresh list, so the table's rows are only those of the bubble built on the next
            // line.
            table.orderUIRows = [];
            table.uiRoot = BuildBubble(table.transform, BubbleHeight, table.orderUIRows);
        }
        // Without a cloth TableCloth stays null, and Table.SetCloth then returns without tinting
        // anything.
        if (cloth && table.TableCloth == null)
        {
            var top = new GameObject(world, "Cloth", root);
            top.transform.localPosition = new Vector3(0f, topHeight - 0.01f, 0f);
            table.TableCloth = top.AddComponent<ModelRenderer>(r => { r.model = DiningModels.ClothModel; r.castShadows = false; });
        }
        table.coinPrefab ??= world.Assets.Load(CoinTemplates.CoinPath);
    }

    /// <summary>An order bubble facing the camera <paramref name="height"/> above <paramref name="parent"/>; its rows go into <paramref name="rows"/>.</summary>
    public static GameObject BuildBubble(Transform parent, float height, List<GameObject> rows)
    {
        var world = parent.gameObject.World;
        var bubble = new GameObject(world, "OrderBubble", parent);
        bubble.transform.localPosition = new Vector3(0f, height, 0f);
        bubble.AddComponent<FaceCamera>();
        var back = new GameObject(world, "Back", bubble.transform);
        var backModel = back.AddComponent<ModelRenderer>(r => { r.model = DiningModels.BubbleModelFor(RowCount); r.castShadows = false; });
        var layout = bubble.AddComponent<OrderBubble>(b => b.back = backModel);
        for (var i = 0; i < RowCount; i++)
        {
            var row = new GameObject(world, "Row" + i, bubble.transform);
            // Rows 0, 1 and 2 land at x = -1.05, 0 and 1.05, so the middle one sits at the
            // bubble's centre.
            row.transform.localPosition = new Vector3((i - 1) * RowSpacing, 0f, 0.12f);
            var icon = new GameObject(world, "Icon", row.transform);
            icon.transform.localPosition = new Vector3(-0.2f, -0.25f, 0.1f);
            icon.transform.localScale = new Vector3(0.9f);
            icon.AddComponent<ModelRenderer>(r => { r.model = DiningModels.CoinModel; r.castShadows = false; });
            icon.AddComponent<OrderIcon>();
            var count = new GameObject(world, "Count", row.transform);
            count.transform.localPosition = new Vector3(0.3f, 0f, 0.2f);
            count.AddComponent<WorldLabel>(l =>
            {
                l.size = 0.6f;
                l.color = Color.FromHex("#3A2A20");
                l.outlineColor = Color.white;
                l.outlineWidth = 0.1f;
            });
            // The caller and the bubble's layout hold the same row objects, so a row hidden or
            // moved through one list changes for the other too.
            rows.Add(row);
            layout.rows.Add(row);
        }
        return bubble;
    }

    /// <summary>A loop of gold sparkles around the VIP's table.</summary>
    public static GameObject BuildVIPFX(World world, Transform parent)
    {
        // Table.Start and ClearTable switch this object off through VIPFX; ShowVIPLook switches it
        // on when a VIP is seated.
        var fx = new GameObject(world, "VIPFX", parent);
        fx.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        fx.AddComponent<ParticleEmitter>(e =>
        {
            e.rateOverTime = 12f;
            e.startLifetime = new FloatRange(0.8f, 1.4f);
            e.startSpeed = new FloatRange(0.6f, 1.4f);
            e.startSize = new FloatRange(0.15f, 0.3f);
            e.startColor = Color.FromHex("#FFE27A");
            e.startColor2 = Color.FromHex("#FFFFFF");
            e.randomBetweenColors = true;
            e.shape = ParticleShape.Circle;
            // Wider than the VIP table's 1.8 square collider, whose corners lie about 1.27 from
            // the centre, so the ring runs outside the table.
            e.radius = 1.6f;
            e.look = ParticleLook.Star;
            e.colorOverLifetime = ColorGradient.FadeOut(0.5f);
        });
        return fx;
    }
}
