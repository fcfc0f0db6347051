using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Models;

/// <summary>
/// The guide arrows: a fat chevron lying just above the floor, drawn ahead of its pivot along +z, so turning the
/// pivot toward a target swings the arrow round the character like a compass needle.
/// </summary>
public static class GuideArrowModels
{
    public const string CameraArrow = "guide_arrow_camera";
    public const string PlayerArrow = "guide_arrow_player";
    /// <summary>How far ahead of its pivot the arrow's tail starts.</summary>
    public const float Reach = 1.3f;

    public static readonly Color Yellow = Color.FromHex("#FFD23F");
    public static readonly Color Green = Color.FromHex("#4CD964");
    public static readonly Color Rim = Color.FromHex("#FFFFFF");

    public static void Register(World world)
    {
        var library = ModelLibrary.Of(world);
        if (library.Contains(CameraArrow)) return;
        library.Register(Arrow(CameraArrow, Yellow));
        library.Register(Arrow(PlayerArrow, Green));
    }

    private static ModelDefinition Arrow(string name, Color fill) => new(name,
    [
        // A white rim under a coloured body keeps the arrow readable on any floor.
        new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0f, 0.08f, Reach + 0.35f), Size = new Vector3(0.5f, 0.12f, 0.8f), Slot = 1, Rounding = 0.45f },
        new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0f, 0.08f, Reach + 1.0f), Rotation = new Vector3(90f, 0f, 0f), Size = new Vector3(1.0f, 0.62f, 0.16f), Slot = 1 },
        new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0f, 0.12f, Reach + 0.35f), Size = new Vector3(0.36f, 0.12f, 0.7f), Slot = 0, Rounding = 0.45f },
        new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0f, 0.12f, Reach + 0.98f), Rotation = new Vector3(90f, 0f, 0f), Size = new Vector3(0.82f, 0.5f, 0.14f), Slot = 0 },
    ], [fill, Rim]);
}
