/*
 * Registers the tip jar and its round pedestal as two separate models, so each can be placed and
 * coloured alone. Register may be called repeatedly for a world, since it stops once the jar is in
 * the library.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Models;

/// <summary>The tip jar of the preparation level: a pale glass body with a gold lid and a slot.</summary>
public static class JarModels
{
    public const string TipJar = "tip_jar";
    public const string Pedestal = "tip_jar_pedestal";

    public static void Register(World world)
    {
        var library = ModelLibrary.Of(world);
        // The jar's name answers for the pedestal too, so register both together.
        if (library.Contains(TipJar)) return;
        // Parts stack with small overlaps: the body ends at 1.5, the lid spans 1.475 to 1.625, and
        // the dark slot starts at 1.62 to show on top.
        library.Register(new ModelDefinition(TipJar,
        [
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0f, 0.75f, 0f), Size = new Vector3(1.1f, 1.5f, 1.1f), Slot = 0 },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0f, 1.55f, 0f), Size = new Vector3(1.2f, 0.15f, 1.2f), Slot = 1 },
            new ModelPart { Shape = PrimitiveShape.Box, Position = new Vector3(0f, 1.64f, 0f), Size = new Vector3(0.5f, 0.04f, 0.1f), Slot = 2 },
        ], [Color.FromHex("#CDEBF5"), Color.FromHex("#F2B631"), Color.FromHex("#5A3A1A")], blobShadowRadius: 0.7f));
        library.Register(new ModelDefinition(Pedestal,
        [
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0f, 0.05f, 0f), Size = new Vector3(2.4f, 0.1f, 2.4f), Slot = 0 },
        ], [Color.FromHex("#FFFFFF")]));
    }
}
