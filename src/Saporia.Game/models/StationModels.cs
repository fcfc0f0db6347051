/*
 * Builds the models for the restaurant's working equipment and floor markings, each from
 * fixed-colour primitives, and stores them under the public name constants. RegisterAll is the
 * single entry point; it makes both floor marks through FloorMark and the others directly with
 * Add. Parts that move on their own, such as belt slats, rollers and truck doors, are separate
 * models built around their own origin, so that they can be placed and turned apart from the body
 * they belong to.
 */
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;
using static Saporia.Game.Models.ModelParts;

namespace Saporia.Game.Models;

/// <summary>Cookers (body, belt slats and rollers), drink machines, the delivery truck and the garbage can.</summary>
public static class StationModels
{
    public const string CookerBody = "station_cooker";
    public const string BeltSlat = "station_belt_slat";
    public const string Roller = "station_roller";
    public const string DrinkMachine = "station_drink_machine";
    public const string TruckBody = "station_truck";
    public const string TruckDoor = "station_truck_door";
    public const string TruckDoorRight = "station_truck_door_right";
    public const string GarbageCan = "station_garbage_can";
    /// <summary>Where to stand on the floor: an orange frame to drop items, a green one to pick them up.</summary>
    public const string DropMark = "station_drop_mark";
    public const string PickupMark = "station_pickup_mark";
    /// <summary>
    /// Outer side of a floor mark; FloorMark derives its bars and fill from it, so they follow a
    /// change here.
    /// </summary>
    public const float MarkSize = 1.6f;

    /// <summary>
    /// On the cooker, the dark box is 1.32 deep and the hood 1.3, so it shows by 0.01 at either end
    /// and looks like the tunnel's openings. The side rails' inner faces at x -0.65 and 0.65 meet
    /// the 1.3 wide belt bed exactly.
    /// </summary>
    public static void RegisterAll(ModelLibrary lib)
    {
        FloorMark(lib, DropMark, "#FF9F43");
        FloorMark(lib, PickupMark, "#4CD964");
        // The belt runs along local z from +2 to -3.6; the hood sits over the centre where boxes become food.
        Add(lib, CookerBody, 1.4f,
            Part(RoundedBox, V(-0.75f, 0.35f, -0.8f), V(0.2f, 0.7f, 5.8f), "#D8DDE6", rounding: 0.3f),
            Part(RoundedBox, V(0.75f, 0.35f, -0.8f), V(0.2f, 0.7f, 5.8f), "#D8DDE6", rounding: 0.3f),
            Part(Box, V(0, 0.6f, -0.8f), V(1.3f, 0.06f, 5.7f), "#4A4A58"),
            Part(RoundedBox, V(0, 1.05f, 0), V(1.8f, 1.1f, 1.3f), "#F26B5B", rounding: 0.25f),
            Part(Box, V(0, 0.75f, 0), V(1.32f, 0.45f, 1.32f), "#3A3440"),
            Part(RoundedBox, V(0, 1.68f, 0), V(1.9f, 0.18f, 1.4f), "#FFF1D6", rounding: 0.4f),
            Part(Cylinder, V(0.5f, 1.95f, 0.2f), V(0.28f, 0.4f, 0.28f), "#B8BEC8"));
        // At 1.26 wide, a slat fits between the rails with 0.02 to spare on each side.
        Add(lib, BeltSlat, 0f, Part(Box, V(0, 0, 0), V(1.26f, 0.03f, 0.12f), "#6A6A7A"));
        // The turn about Z lays the cylinder across the belt. The flat bar pokes slightly out of
        // it, since a plain cylinder would look still while it spins.
        Add(lib, Roller, 0f,
            Part(Cylinder, V(0, 0, 0), V(0.22f, 1.34f, 0.22f), "#B8BEC8", V(0, 0, 90)),
            Part(Box, V(0, 0, 0), V(1.36f, 0.06f, 0.23f), "#8A909A"));
        // The front is the -Z side, where the panel, the dark recess and the tray stand out from
        // the cabinet.
        Add(lib, DrinkMachine, 0.9f,
            Part(RoundedBox, V(0, 0.9f, 0.25f), V(1.2f, 1.8f, 0.7f), "#3FA7F5", rounding: 0.2f),
            Part(RoundedBox, V(0, 1.45f, -0.12f), V(1f, 0.5f, 0.1f), "#FFFFFF", rounding: 0.4f),
            Part(Box, V(0, 0.6f, -0.15f), V(0.8f, 0.7f, 0.2f), "#2A4A6A"),
            Part(Cylinder, V(0, 0.88f, -0.2f), V(0.12f, 0.14f, 0.12f), "#D8DDE6"),
            Part(RoundedBox, V(0, 0.2f, -0.3f), V(1.1f, 0.12f, 0.5f), "#D8DDE6", rounding: 0.3f));
        // The coloured band is 2.12 wide against the body's 2.1, so it shows on both sides. The
        // wheels are centred at y 0.38 with a radius of 0.375, which puts them just above the
        // floor.
        Add(lib, TruckBody, 1.8f,
            Part(RoundedBox, V(0, 1.2f, -0.8f), V(2.1f, 1.8f, 3.4f), "#FFFFFF", rounding: 0.15f),
            Part(Box, V(0, 1.2f, -0.8f), V(2.12f, 0.3f, 3.2f), "#F26B5B"),
            Part(RoundedBox, V(0, 0.95f, 1.7f), V(2f, 1.3f, 1.5f), "#F26B5B", rounding: 0.25f),
            Part(RoundedBox, V(0, 1.3f, 2.35f), V(1.7f, 0.55f, 0.1f), "#9FD8FF", rounding: 0.3f),
            Part(Cylinder, V(-1f, 0.38f, 1.6f), V(0.75f, 0.4f, 0.75f), "#3A3440", V(0, 0, 90)),
            Part(Cylinder, V(1f, 0.38f, 1.6f), V(0.75f, 0.4f, 0.75f), "#3A3440", V(0, 0, 90)),
            Part(Cylinder, V(-1f, 0.38f, -1.5f), V(0.75f, 0.4f, 0.75f), "#3A3440", V(0, 0, 90)),
            Part(Cylinder, V(1f, 0.38f, -1.5f), V(0.75f, 0.4f, 0.75f), "#3A3440", V(0, 0, 90)));
        // A door hangs from its hinge at its own origin and reaches 1 unit toward the truck's middle.
        Add(lib, TruckDoor, 0f,
            Part(RoundedBox, V(0.5f, 0, 0), V(1f, 1.7f, 0.08f), "#F4F4F4", rounding: 0.2f),
            Part(Box, V(0.85f, 0, -0.06f), V(0.08f, 0.3f, 0.06f), "#8A909A"));
        // Mirrors the other door in x, because its hinge, the origin it swings about, is on the
        // opposite edge.
        Add(lib, TruckDoorRight, 0f,
            Part(RoundedBox, V(-0.5f, 0, 0), V(1f, 1.7f, 0.08f), "#F4F4F4", rounding: 0.2f),
            Part(Box, V(-0.85f, 0, -0.06f), V(0.08f, 0.3f, 0.06f), "#8A909A"));
        // The dark disc lies at y 0.91, 0.01 above the can's top, or the solid cylinder would hide
        // it.
        Add(lib, GarbageCan, 0.55f,
            Part(Cylinder, V(0, 0.45f, 0), V(0.8f, 0.9f, 0.8f), "#5CC45A"),
            Part(Torus, V(0, 0.9f, 0), V(0.86f, 0.12f, 0.86f), "#3F9A3D"),
            Part(Disc, V(0, 0.91f, 0), V(0.72f, 1, 0.72f), "#2A4A2A"));
    }

    /// <summary>A flat rounded frame with a faint fill, lying on the floor.</summary>
    private static void FloorMark(ModelLibrary lib, string name, string hex)
    {
        const float side = MarkSize;
        const float edge = 0.12f;
        // Holds the bars just off the floor: 0.02 thick around y 0.012, they span 0.002 to 0.022,
        // so they don't share a plane with a floor at y 0.
        const float lift = 0.012f;
        // With a side of 1.6 and an edge of 0.12 this is 1.48. Bars centred at 0.74 end exactly at
        // 0.8, and the fill, 1.36 wide, just fits between them. The "40" added to the fill's
        // colour is its alpha, about a quarter, so hex must be a plain six-digit colour.
        var along = side - edge;
        Add(lib, name, 0f,
            Part(RoundedBox, V(0, lift, side / 2f - edge / 2f), V(along, 0.02f, edge), hex, rounding: 0.5f),
            Part(RoundedBox, V(0, lift, -side / 2f + edge / 2f), V(along, 0.02f, edge), hex, rounding: 0.5f),
            Part(RoundedBox, V(side / 2f - edge / 2f, lift, 0), V(edge, 0.02f, along), hex, rounding: 0.5f),
            Part(RoundedBox, V(-side / 2f + edge / 2f, lift, 0), V(edge, 0.02f, along), hex, rounding: 0.5f),
            Part(Box, V(0, lift * 0.5f, 0), V(along - edge, 0.005f, along - edge), hex + "40"));
    }
}
