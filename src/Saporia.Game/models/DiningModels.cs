/*
 * Describes the dining models as primitives with fixed colours and registers them in the world's
 * model library under the constants below. Register fetches the library and RegisterModels fills
 * it once, using the coin as the mark that the work is done. Order bubbles are the exception to
 * one name per model: there is one for each dish count up to BubbleSizes, with BubbleWidth giving
 * the body's width and BubbleModelFor the name, both at registration and when a caller picks a
 * bubble. Table, bar and stool models have y 0 at the floor, while the coin, card, gem, bubble,
 * cloth and crown are built around their own origin.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Models;

/// <summary>The dining room's models, made in code: coins, coin card and gem, the order bubble, cloths, bar, stools, the VIP table and its crown.</summary>
public static class DiningModels
{
    public const string CoinModel = "coin_gold";
    public const string CardModel = "coin_card";
    public const string GemModel = "gem_violet";
    /// <summary>
    /// Only a prefix: the models are registered as order_bubble1 to order_bubble4, so ask
    /// BubbleModelFor for a name rather than using this one directly.
    /// </summary>
    public const string BubbleModel = "order_bubble";
    /// <summary>
    /// BubbleModelFor clamps to 1 up to this number, so 0 dishes gives order_bubble1 and 6 gives
    /// order_bubble4. Raising it extends both the name table and the registration loop.
    /// </summary>
    public const int BubbleSizes = 4;

    /// <summary>Width of one dish (icon and count) in an order bubble, and the bubble's margin around them, in metres.</summary>
    public const float BubbleRowWidth = 0.95f;
    /// <summary>
    /// Added once per bubble, not per dish: BubbleWidth gives 3 × 0.95 + 0.3 = 3.15 for three
    /// dishes. Zero or fewer count as one dish, 1.25.
    /// </summary>
    public const float BubbleMargin = 0.3f;

    /// <summary>How wide a bubble is when it shows <paramref name="dishes"/> dishes.</summary>
    public static float BubbleWidth(int dishes) => Math.Max(1, dishes) * BubbleRowWidth + BubbleMargin;

    /// <summary>The bubble model that holds <paramref name="dishes"/> dishes side by side.</summary>
    public static string BubbleModelFor(int dishes) => BubbleModelNames[Math.Clamp(dishes, 1, BubbleSizes) - 1];

    // Named once: a bubble picks its model each time its order changes.
    private static readonly string[] BubbleModelNames =
        [.. Enumerable.Range(1, BubbleSizes).Select(n => BubbleModel + n.ToString(System.Globalization.CultureInfo.InvariantCulture))];
    public const string ClothModel = "table_cloth";
    public const string BarModel = "table_bar";
    public const string StoolModel = "bar_stool";
    public const string VIPTableModel = "table_vip";
    public const string CrownModel = "vip_crown";

    /// <summary>
    /// These golds are shared by the coin, card, VIP table and crown, so a change here shows on
    /// more than one model.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#F6B91E");
    private static readonly Color GoldLight = Color.FromHex("#FFE27A");
    private static readonly Color GoldDeep = Color.FromHex("#D99413");

    /// <summary>Registers the models once per world.</summary>
    public static void Register(World world) => RegisterModels(ModelLibrary.Of(world));

    private static void RegisterModels(ModelLibrary lib)
    {
        // The coin is registered first and stands for the whole set. If its name is already taken,
        // none of the models below are added.
        if (lib.Contains(CoinModel)) return;
        // The centre disc is raised by 0.005 and slightly thicker, so its top is at 0.0725 against
        // the coin's 0.065. Underneath it stays hidden inside the coin.
        lib.Register(new ModelDefinition(CoinModel,
        [
            new ModelPart { Shape = PrimitiveShape.Cylinder, Size = new Vector3(0.52f, 0.13f, 0.52f), Color = Gold },
            new ModelPart { Shape = PrimitiveShape.Torus, Size = new Vector3(0.54f, 0.14f, 0.54f), Color = GoldLight },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.005f, 0), Size = new Vector3(0.3f, 0.135f, 0.3f), Color = GoldDeep },
        ], blobShadowRadius: 0.25f));
        // Three layers with tops at 0.08, 0.09 and 0.11; the steps keep the upper ones visible.
        lib.Register(new ModelDefinition(CardModel,
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Size = new Vector3(1.4f, 0.16f, 1f), Color = Gold, Rounding = 0.3f },
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.02f, 0), Size = new Vector3(1.2f, 0.14f, 0.8f), Color = GoldLight, Rounding = 0.3f },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.06f, 0), Size = new Vector3(0.5f, 0.1f, 0.5f), Color = GoldDeep },
        ], blobShadowRadius: 0.7f));
        // The lower cone is turned half a circle about X so that its point faces down. The two
        // wide ends overlap around y 0, which closes the seam.
        lib.Register(new ModelDefinition(GemModel,
        [
            new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0, 0.08f, 0), Size = new Vector3(0.45f, 0.2f, 0.45f), Color = Color.FromHex("#B06CFF") },
            new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0, -0.08f, 0), Rotation = new Vector3(180, 0, 0), Size = new Vector3(0.45f, 0.25f, 0.45f), Color = Color.FromHex("#8A4BE0") },
        ], blobShadowRadius: 0.2f));
        // One bubble per number of dishes it holds, so the rounded ends keep their shape.
        for (var dishes = 1; dishes <= BubbleSizes; dishes++)
            lib.Register(new ModelDefinition(BubbleModelFor(dishes),
            [
                new ModelPart { Shape = PrimitiveShape.RoundedBox, Size = new Vector3(BubbleWidth(dishes), 0.95f, 0.18f), Color = Color.white, Rounding = 0.45f },
                new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0, -0.6f, 0), Rotation = new Vector3(180, 0, 0), Size = new Vector3(0.4f, 0.3f, 0.16f), Color = Color.white },
            ]));
        // The origin is in the middle of the thin top sheet, so the model belongs at table-top
        // height. The hanging edge is 0.02 wider and reaches down to -0.23.
        lib.Register(new ModelDefinition(ClothModel,
        [
            new ModelPart { Shape = PrimitiveShape.Cylinder, Size = new Vector3(1.5f, 0.04f, 1.5f), Color = Color.white },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, -0.12f, 0), Size = new Vector3(1.52f, 0.22f, 1.52f), Color = Color.FromHex("#F7F1EA") },
        ]));
        // The coloured stripe sits on the body's +Z face at z 0.4, which makes that the decorated
        // side. The worktop overlaps the body slightly and ends at 1.0 high.
        lib.Register(new ModelDefinition(BarModel,
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.45f, 0), Size = new Vector3(3.4f, 0.9f, 0.8f), Color = Color.FromHex("#C98A55"), Rounding = 0.2f },
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.94f, 0), Size = new Vector3(3.6f, 0.12f, 1.05f), Color = Color.FromHex("#FFF3E0"), Rounding = 0.3f },
            new ModelPart { Shape = PrimitiveShape.Box, Position = new Vector3(0, 0.5f, 0.41f), Size = new Vector3(3.3f, 0.12f, 0.02f), Color = Color.FromHex("#FF7A59") },
        ], blobShadowRadius: 1.6f));
        // The leg runs from the floor to 0.6 and ends inside the seat, which spans 0.56 to 0.68.
        lib.Register(new ModelDefinition(StoolModel,
        [
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.62f, 0), Size = new Vector3(0.55f, 0.12f, 0.55f), Color = Color.FromHex("#FF5D8F") },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.3f, 0), Size = new Vector3(0.12f, 0.6f, 0.12f), Color = Color.FromHex("#8C96A8") },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.03f, 0), Size = new Vector3(0.45f, 0.06f, 0.45f), Color = Color.FromHex("#8C96A8") },
        ], blobShadowRadius: 0.3f));
        // The chair is part of this model, on the -Z side, so it moves and turns with the table.
        // Its seat starts at z -1.05, clear of the gold rim at -0.93, and its back ends at -1.89,
        // inside the carpet's radius of 2.1.
        lib.Register(new ModelDefinition(VIPTableModel,
        [
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.74f, 0), Size = new Vector3(1.8f, 0.12f, 1.8f), Color = Color.FromHex("#FFFFFF") },
            new ModelPart { Shape = PrimitiveShape.Torus, Position = new Vector3(0, 0.74f, 0), Size = new Vector3(1.86f, 0.16f, 1.86f), Color = Gold },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.37f, 0), Size = new Vector3(0.26f, 0.74f, 0.26f), Color = GoldDeep },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0, 0.04f, 0), Size = new Vector3(0.9f, 0.08f, 0.9f), Color = GoldDeep },
            new ModelPart { Shape = PrimitiveShape.Disc, Position = new Vector3(0, 0.01f, 0), Size = new Vector3(4.2f, 1f, 4.2f), Color = Color.FromHex("#D8344F") },
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.55f, -1.45f), Size = new Vector3(0.9f, 0.2f, 0.8f), Color = Color.FromHex("#B0243E"), Rounding = 0.35f },
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 1.0f, -1.8f), Size = new Vector3(1f, 1f, 0.18f), Color = Gold, Rounding = 0.4f },
        ], blobShadowRadius: 1.4f));
        // Four points stand 0.17 from the axis and sink 0.02 into the band so that they look
        // joined. The jewel's centre is on the band's surface at z 0.25, so half of it stands out
        // and +Z is the front. CustomerModels scales the crown from the band's width of 0.5;
        // changing that width changes the fit on the head.
        lib.Register(new ModelDefinition(CrownModel,
        [
            new ModelPart { Shape = PrimitiveShape.Cylinder, Size = new Vector3(0.5f, 0.2f, 0.5f), Color = Gold },
            new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0.17f, 0.17f, 0), Size = new Vector3(0.14f, 0.18f, 0.14f), Color = Gold },
            new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(-0.17f, 0.17f, 0), Size = new Vector3(0.14f, 0.18f, 0.14f), Color = Gold },
            new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0, 0.17f, 0.17f), Size = new Vector3(0.14f, 0.18f, 0.14f), Color = Gold },
            new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0, 0.17f, -0.17f), Size = new Vector3(0.14f, 0.18f, 0.14f), Color = Gold },
            new ModelPart { Shape = PrimitiveShape.Sphere, Position = new Vector3(0, 0.02f, 0.25f), Size = new Vector3(0.09f, 0.09f, 0.05f), Color = Color.FromHex("#E0245E"), Unlit = true },
        ]));
    }
}
