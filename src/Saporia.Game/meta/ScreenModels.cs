using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Meta;

/// <summary>The carousel's platform: a rim whose colour follows the turn, on a cream disc the skins stand on.</summary>
public static class ScreenModels
{
    public const string Ring = "skins_ring";

    public static void Register(World world)
    {
        var library = ModelLibrary.Of(world);
        if (library.Contains(Ring)) return;
        library.Register(new ModelDefinition(Ring,
        [
            new ModelPart { Shape = PrimitiveShape.Torus, Position = new Vector3(0f, -0.02f, 0f), Size = new Vector3(2.3f, 0.07f, 2.3f), Slot = 0 },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0f, -0.04f, 0f), Size = new Vector3(2.2f, 0.04f, 2.2f), Slot = 1 },
        ], [Color.white, Color.FromHex("#FFF6E5")]));
    }
}
