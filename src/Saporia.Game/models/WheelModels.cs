/*
 * Registers the wheel's stand, its disc and a numbered piece for each entry of SegmentColours, all
 * in one pass that is skipped if the stand is already in the library. The disc and its pieces are
 * modelled around their own origin, leaving their placing and turning to the code that uses them.
 */
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;
using static Saporia.Game.Models.ModelParts;

namespace Saporia.Game.Models;

/// <summary>The wheel of fortune: its stand with the pointer on top, the turning disc (about X) and one coloured segment piece per kind.</summary>
public static class WheelModels
{
    public const string Stand = "wof_stand";
    public const string Disc = "wof_disc";
    public const string Segment = "wof_segment_";
    public const float Radius = 1.1f;

    /// <summary>
    /// The position in this array is the number in the model name: "#FFC629" gives wof_segment_0
    /// and "#FF8A3D" wof_segment_4. Reordering it changes which name gets which colour.
    /// </summary>
    public static readonly string[] SegmentColours = ["#FFC629", "#A066F5", "#E53935", "#8E5A2E", "#FF8A3D"];

    public static void Register(ModelLibrary lib)
    {
        if (lib.Contains(Stand)) return;
        Add(lib, Stand, 0.9f,
            Part(RoundedBox, V(0, 0.1f, 0), V(1.4f, 0.2f, 0.9f), "#7A4A2A", rounding: 0.3f),
            Part(Box, V(0, 0.9f, 0.2f), V(0.22f, 1.6f, 0.22f), "#8A5A3A"),
            Part(Cone, V(0, 3.0f, -0.12f), V(0.36f, 0.4f, 0.2f), "#F2554B", V(180, 0, 0)));
        // Cylinders stand along Y, so a quarter turn about Z lays the axis along X, the axis the
        // disc turns about.
        Add(lib, Disc, 0f,
            Part(Cylinder, V(0, 0, 0), V(2.4f, 0.14f, 2.4f), "#FFF3DC", V(0, 0, 90)),
            Part(Torus, V(0, 0, 0), V(2.45f, 0.2f, 2.45f), "#F2554B", V(0, 0, 90)),
            Part(Cylinder, V(0, 0, 0), V(0.4f, 0.26f, 0.4f), "#FFC629", V(0, 0, 90)));
        for (var k = 0; k < SegmentColours.Length; k++)
            Add(lib, Segment + k, 0f,
                Part(RoundedBox, V(0, 0, 0), V(0.12f, 0.7f, 0.62f), SegmentColours[k], rounding: 0.2f),
                Part(Sphere, V(-0.08f, 0.1f, 0), V(0.2f, 0.2f, 0.2f), "#FFFFFF"));
    }
}
