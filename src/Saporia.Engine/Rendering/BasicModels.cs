/*
 * Fills a new ModelLibrary with single-part, single-colour models, called from its constructor.
 * Register replaces by name, so a later model with the same name takes over.
 */
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>The models every world starts with: plain primitives, one per shape. A game registers its own over them.</summary>
internal static class BasicModels
{
    /// <summary>
    /// The part's slot 0 needs the one colour passed here: ModelDefinition throws when a slot has
    /// no colour.
    /// </summary>
    private static void Single(ModelLibrary library, string name, PrimitiveShape shape, Color color) =>
        library.Register(new ModelDefinition(name, [new ModelPart { Shape = shape, Position = Vector3.Zero, Size = Vector3.One, Slot = 0 }], [color]));

    public static void RegisterAll(ModelLibrary library)
    {
        // ModelLibrary.Get indexes this name for unknown models; without it that lookup would
        // throw.
        Single(library, "cube", PrimitiveShape.Box, Color.FromHex("#F4E3C1"));
        Single(library, "rounded_cube", PrimitiveShape.RoundedBox, Color.FromHex("#F4E3C1"));
        Single(library, "sphere", PrimitiveShape.Sphere, Color.FromHex("#F6A04D"));
        Single(library, "cylinder", PrimitiveShape.Cylinder, Color.FromHex("#7FC8F8"));
        Single(library, "capsule", PrimitiveShape.Capsule, Color.FromHex("#FF8FA3"));
        Single(library, "cone", PrimitiveShape.Cone, Color.FromHex("#FFB347"));
        Single(library, "torus", PrimitiveShape.Torus, Color.FromHex("#C58BF2"));
    }
}
