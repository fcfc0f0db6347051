/*
 * Builds primitive parts that carry their own fixed colour and registers them as whole models. Add
 * passes null where a palette would go, so parts made here are coloured by Part's hex value, not
 * by a slot.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Models;

/// <summary>Short-hand for the primitive parts of the kitchen's models.</summary>
internal static class ModelParts
{
    public static ModelPart Part(PrimitiveShape shape, Vector3 at, Vector3 size, string hex, Vector3 turn = default, float rounding = 0.2f) =>
        new() { Shape = shape, Position = at, Size = size, Color = Color.FromHex(hex), Rotation = turn, Rounding = rounding };

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Add(ModelLibrary library, string name, float shadow, params ModelPart[] parts) =>
        library.Register(new ModelDefinition(name, parts, null, shadow));
}
