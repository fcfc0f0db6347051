using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Game.Models.GameModels;
using static Saporia.Game.Models.GameModelsRoom;

namespace Saporia.Game.Models;

/// <summary>
/// Wall styles laid over the classic cream wall: brick courses, wooden panelling below the rail, or big stone blocks.
/// A style's own pieces use a fourth colour slot, so a restaurant's three wall colours still paint body, cap and rail.
/// Names: "wall_brick_tall_14", "wall_panel_low_5"...
/// </summary>
public static class WallModels
{
    public static readonly string[] Styles = ["brick", "panel", "stone"];

    private static readonly Dictionary<string, Color> Fourth = new()
    {
        ["brick"] = Color.FromHex("#D9866B"),
        ["panel"] = Color.FromHex("#C98A4B"),
        ["stone"] = Color.FromHex("#CFC7BA"),
    };

    public static string Name(string style, bool tall, float length) => WallName(tall, length).Replace("wall_", "wall_" + style + "_");

    internal static ModelDefinition Styled(string style, ModelDefinition plain, bool tall, float length)
    {
        var parts = new List<ModelPart>(plain.Parts);
        var span = length + WallThickness;
        var height = tall ? TallWall : LowWall;
        switch (style)
        {
            case "brick": Courses(parts, span, 0.2f, tall ? 2.0f : height - 0.02f, 0.26f, 0.8f); break;
            case "stone": Courses(parts, span, 0.2f, tall ? 0.9f : height - 0.02f, 0.35f, 1.3f); break;
            case "panel": Panels(parts, span, tall ? 0.88f : height - 0.04f); break;
        }
        var colours = new List<Color>(plain.SlotColors) { Fourth[style] };
        return new ModelDefinition(Name(style, tall, length), parts, colours);
    }

    /// <summary>Rows of blocks standing a little proud of both faces, every other row shifted by half a block.</summary>
    private static void Courses(List<ModelPart> parts, float span, float from, float to, float row, float block)
    {
        for (var (y, n) = (from, 0); y + row * 0.6f < to; y += row, n++)
        {
            var h = MathF.Min(row, to - y) - 0.05f;
            for (var x = -span / 2 - (n % 2) * block / 2; x < span / 2; x += block)
            {
                var a = MathF.Max(x, -span / 2);
                var b = MathF.Min(x + block, span / 2);
                if (b - a < 0.15f) continue;
                parts.Add(Box(new Vector3((a + b) / 2, y + h / 2 + 0.025f, 0), new Vector3(b - a - 0.05f, h, WallThickness + 0.04f), n % 3 == 1 ? 0 : 3, 0f, PrimitiveShape.Box));
            }
        }
    }

    /// <summary>Upright boards from the skirting to the rail.</summary>
    private static void Panels(List<ModelPart> parts, float span, float top)
    {
        const float board = 0.42f;
        for (var x = -span / 2 + board / 2; x < span / 2; x += board)
            parts.Add(Box(new Vector3(x, (0.18f + top) / 2, 0), new Vector3(board - 0.05f, top - 0.18f, WallThickness + 0.05f), 3, 0.15f));
    }
}
