/*
 * Builds the drive-through's set pieces and cars from primitives and registers them once per
 * library. Parts with a hex keep that colour, while parts without one use slot 0, which is how a
 * car body or the booth can be recoloured. Cars contain no wheels: the wheel is its own model, so
 * it can turn separately from the body. Car fronts face +Z, where the windscreen and headlights
 * are.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;

namespace Saporia.Game.Models;

/// <summary>The drive-through's booth, counter, window panes, lane and cars (body colour in slot 0), made of primitives.</summary>
public static class DriveThruModels
{
    public const string Booth = "drive_booth";
    public const string Counter = "drive_counter";
    public const string Pane = "drive_pane";
    /// <summary>
    /// The wheel is 0.7 across and centred on its axle, so it touches the ground when placed 0.35
    /// above it.
    /// </summary>
    public const string Wheel = "car_wheel";
    public const string Sedan = "car_sedan";
    public const string Van = "car_van";
    public const string Buggy = "car_buggy";

    /// <summary>
    /// Shared by several models, so one change here keeps the windows of the pane and the cars
    /// alike.
    /// </summary>
    private const string Glass = "#BFE6FF";
    private const string Tyre = "#3A3440";
    private const string Cream = "#FFF6E5";

    public static void Register(ModelLibrary lib)
    {
        // The booth is registered first and marks the whole set as present.
        if (lib.Contains(Booth)) return;
        // The booth's window looks out along +X, its front face at x 0.36; the wall it sits in runs along Z.
        lib.Register(Model(Booth, 0f, ["#F26B5B"],
            Part(RoundedBox, V(0, 1.3f, -1.25f), V(0.7f, 2.6f, 0.5f), null, slot: 0),
            Part(RoundedBox, V(0, 1.3f, 1.25f), V(0.7f, 2.6f, 0.5f), null, slot: 0),
            Part(RoundedBox, V(0, 0.45f, 0), V(0.72f, 0.9f, 2.2f), Cream),
            Part(RoundedBox, V(0, 2.35f, 0), V(0.72f, 0.55f, 2.2f), Cream),
            Part(Box, V(0, 1.4f, 0), V(0.5f, 1.1f, 2.1f), "#5A4A6A"),
            Part(RoundedBox, V(0.55f, 2.75f, 0), V(1.3f, 0.16f, 3.2f), null, slot: 0, rounding: 0.5f),
            Part(Box, V(1.1f, 2.62f, 0), V(0.2f, 0.18f, 3.1f), "#FFFFFF"),
            Part(Cylinder, V(0.3f, 3.25f, 0), V(0.9f, 0.12f, 0.9f), "#FFD23F", V(0, 0, 90)),
            Part(Cylinder, V(0.37f, 3.25f, 0), V(0.62f, 0.04f, 0.62f), "#F26B5B", V(0, 0, 90))));
        // The stripe is on the -X face, standing 0.03 out from the body, whose side is at -0.5.
        // With no slots, the counter can't be recoloured that way.
        lib.Register(Model(Counter, 0.8f, [],
            Part(RoundedBox, V(0, 0.48f, 0), V(1f, 0.96f, 2.6f), "#FFF1D6", rounding: 0.15f),
            Part(RoundedBox, V(0, 0.98f, 0), V(1.15f, 0.1f, 2.75f), "#F59E2E", rounding: 0.4f),
            Part(Box, V(-0.51f, 0.5f, 0), V(0.04f, 0.5f, 2.2f), "#F26B5B")));
        // A pane hangs from its centre and slides along its own X.
        lib.Register(Model(Pane, 0f, [],
            Part(RoundedBox, V(0, 0, 0), V(0.7f, 1f, 0.06f), Glass, rounding: 0.1f),
            Part(Box, V(0, 0.38f, 0.02f), V(0.5f, 0.08f, 0.04f), "#FFFFFF")));
        // The axle runs along X; the white hub bar shows the wheel turning.
        lib.Register(Model(Wheel, 0f, [],
            Part(Cylinder, V(0, 0, 0), V(0.7f, 0.32f, 0.7f), Tyre, V(0, 0, 90)),
            Part(Box, V(0.17f, 0, 0), V(0.04f, 0.5f, 0.12f), "#E8E8EE")));
        // Side windows reach x 0.83 while the cabin ends at 0.8, so the glass shows on the
        // surface. The underside is at about 0.3, which leaves room for wheels.
        lib.Register(Model(Sedan, 1.6f, ["#4FA6E0"],
            Part(RoundedBox, V(0, 0.62f, 0), V(1.9f, 0.65f, 3.7f), null, slot: 0, rounding: 0.35f),
            Part(RoundedBox, V(0, 1.2f, -0.25f), V(1.6f, 0.7f, 1.9f), null, slot: 0, rounding: 0.45f),
            Part(RoundedBox, V(0, 1.22f, 0.72f), V(1.45f, 0.5f, 0.08f), Glass, V(-25, 0, 0), rounding: 0.3f),
            Part(RoundedBox, V(0.81f, 1.22f, -0.25f), V(0.04f, 0.45f, 1.5f), Glass, rounding: 0.3f),
            Part(RoundedBox, V(-0.81f, 1.22f, -0.25f), V(0.04f, 0.45f, 1.5f), Glass, rounding: 0.3f),
            Part(Sphere, V(0.6f, 0.7f, 1.84f), V(0.3f, 0.22f, 0.1f), "#FFF3B0"),
            Part(Sphere, V(-0.6f, 0.7f, 1.84f), V(0.3f, 0.22f, 0.1f), "#FFF3B0")));
        // Cargo box and nose overlap between z 1.2 and 1.6 to read as one body. The cream band is
        // 2.04 wide against the body's 2, so it stands out 0.02 on both sides.
        lib.Register(Model(Van, 1.8f, ["#FFB84D"],
            Part(RoundedBox, V(0, 1.05f, -0.2f), V(2f, 1.55f, 3.6f), null, slot: 0, rounding: 0.3f),
            Part(RoundedBox, V(0, 0.7f, 1.65f), V(1.95f, 0.75f, 0.9f), null, slot: 0, rounding: 0.35f),
            Part(RoundedBox, V(0, 1.45f, 1.55f), V(1.7f, 0.6f, 0.08f), Glass, V(-15, 0, 0), rounding: 0.3f),
            Part(RoundedBox, V(1.01f, 1.4f, 0.9f), V(0.04f, 0.55f, 0.9f), Glass, rounding: 0.3f),
            Part(RoundedBox, V(-1.01f, 1.4f, 0.9f), V(0.04f, 0.55f, 0.9f), Glass, rounding: 0.3f),
            Part(Box, V(0, 1.2f, -0.6f), V(2.04f, 0.3f, 2f), Cream),
            Part(Sphere, V(0.62f, 0.75f, 2.1f), V(0.3f, 0.22f, 0.1f), "#FFF3B0"),
            Part(Sphere, V(-0.62f, 0.75f, 2.1f), V(0.3f, 0.22f, 0.1f), "#FFF3B0")));
        // The cabin is a sphere with no flat sides, so the side windows are flattened spheres
        // instead of boxes.
        lib.Register(Model(Buggy, 1.4f, ["#E8587A"],
            Part(RoundedBox, V(0, 0.6f, 0), V(1.8f, 0.6f, 3.2f), null, slot: 0, rounding: 0.5f),
            Part(Sphere, V(0, 1.05f, -0.15f), V(1.55f, 1f, 1.9f), null, slot: 0),
            Part(RoundedBox, V(0, 1.15f, 0.55f), V(1.2f, 0.42f, 0.08f), Glass, V(-35, 0, 0), rounding: 0.3f),
            Part(Sphere, V(0.72f, 1.1f, -0.15f), V(0.1f, 0.4f, 1.1f), Glass),
            Part(Sphere, V(-0.72f, 1.1f, -0.15f), V(0.1f, 0.4f, 1.1f), Glass),
            Part(Sphere, V(0.55f, 0.72f, 1.58f), V(0.34f, 0.34f, 0.12f), "#FFF3B0"),
            Part(Sphere, V(-0.55f, 0.72f, 1.58f), V(0.34f, 0.34f, 0.12f), "#FFF3B0")));
    }

    /// <summary>
    /// Slots may be empty, as for the counter, pane and wheel, whose parts all have fixed colours.
    /// </summary>
    private static ModelDefinition Model(string name, float shadow, string[] slots, params ModelPart[] parts) =>
        new(name, parts, [.. slots.Select(Color.FromHex)], shadow);

    /// <summary>
    /// Callers give either a hex, leaving slot at -1, or null with slot 0; null falls back to
    /// white. Size applies before the turn: the wheel's cylinder has its 0.32 thickness along Y,
    /// and 90 degrees about Z lays it along X.
    /// </summary>
    private static ModelPart Part(PrimitiveShape shape, Vector3 at, Vector3 size, string? hex, Vector3 turn = default, int slot = -1, float rounding = 0.2f) =>
        new() { Shape = shape, Position = at, Size = size, Rotation = turn, Slot = slot, Color = hex == null ? Color.white : Color.FromHex(hex), Rounding = rounding };

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
