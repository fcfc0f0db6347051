/*
 * Registers the three models for pads in a world's model library and holds the colours that go
 * with them. Register finds the library through the world and does nothing if the ring is already
 * there, so it can be called repeatedly. Parts refer to palette slots, and the colours passed at
 * registration are the defaults for those slots.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Models;

/// <summary>The models pads are drawn with: a fat ring on the floor, a level arrow and a coin icon.</summary>
public static class PadModels
{
    public const string Ring = "pad_ring";
    public const string Arrow = "pad_arrow";
    public const string CoinIcon = "pad_coin";

    public static readonly Color RingWhite = Color.FromHex("#FFFFFF");
    public static readonly Color Fill = Color.FromHex("#FFF6E0");
    public static readonly Color Green = Color.FromHex("#49C46B");
    public static readonly Color Gold = Color.FromHex("#FFC629");
    public static readonly Color GoldLight = Color.FromHex("#FFE48A");
    public static readonly Color Blue = Color.FromHex("#3FA7F5");
    public static readonly Color GreenFill = Color.FromHex("#D4F5DC");
    public static readonly Color BlueFill = Color.FromHex("#D3ECFD");

    public static void Register(World world)
    {
        var library = ModelLibrary.Of(world);
        // The ring is registered first and stands for all three, so a new model belongs below this
        // check, with the others.
        if (library.Contains(Ring)) return;
        // Slot 0 is the rim and slot 1 the fill. The fill lies at y 0.015, just clear of the floor
        // and below the rim's top.
        library.Register(new ModelDefinition(Ring,
        [
            new ModelPart { Shape = PrimitiveShape.Torus, Position = new Vector3(0, 0.03f, 0), Size = new Vector3(2.2f, 0.06f, 2.2f), Slot = 0 },
            new ModelPart { Shape = PrimitiveShape.Disc, Position = new Vector3(0, 0.015f, 0), Size = new Vector3(1.85f, 1f, 1.85f), Slot = 1 },
        ], [RingWhite, Fill]));
        // The shaft ends at y 0.225 and the cone starts at 0.2, so the overlap hides the joint.
        library.Register(new ModelDefinition(Arrow,
        [
            new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0, 0.35f, 0), Size = new Vector3(0.5f, 0.3f, 0.5f), Slot = 0 },
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.1f, 0), Size = new Vector3(0.2f, 0.25f, 0.2f), Slot = 0, Rounding = 0.3f },
        ], [Green]));
        // Both parts need the same 70-degree tilt, or the rim would no longer lie around the coin.
        library.Register(new ModelDefinition(CoinIcon,
        [
            new ModelPart { Shape = PrimitiveShape.Cylinder, Size = new Vector3(0.5f, 0.1f, 0.5f), Slot = 0, Rotation = new Vector3(70, 0, 0) },
            new ModelPart { Shape = PrimitiveShape.Torus, Size = new Vector3(0.52f, 0.12f, 0.52f), Slot = 1, Rotation = new Vector3(70, 0, 0) },
        ], [Gold, GoldLight]));
    }
}
