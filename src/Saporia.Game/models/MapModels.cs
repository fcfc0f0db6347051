/*
 * Registers the pieces of the world map in a world's library, each under one of the public names.
 * Register does all the work and returns early when the sea is already there; Model, P and R are
 * shorthands that keep each definition to a few lines. Heights are tuned across models: the sea's
 * top is at y -0.2, and waves, sand and grass rise above it in small steps, so moving one level
 * means checking the others. Building fronts face -Z, while the arrow points along +Z.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;

namespace Saporia.Game.Models;

/// <summary>
/// The world map's models: the sea and its waves, island grounds, palms, the small restaurant buildings standing for
/// levels, booths, the dock and the boat, and the guide arrow. Colours are slots, so each island look recolours them.
/// </summary>
public static class MapModels
{
    public const string Sea = "map_sea";
    public const string Wave = "map_wave";
    public const string IslandGround = "map_island";
    public const string Palm = "map_palm";
    public const string Building = "map_building";
    public const string Booth = "map_booth";
    public const string Dock = "map_dock";
    public const string Boat = "map_boat";
    public const string Arrow = "map_arrow";
    public const string Marker = "map_marker";
    /// <summary>The island ground's half extents on the water.</summary>
    public static readonly Vector2 IslandHalfSize = new(17f, 9f);

    public static void Register(World world)
    {
        var library = ModelLibrary.Of(world);
        // The sea stands for the whole set, so it must stay registered here for repeated calls to
        // be skipped.
        if (library.Contains(Sea)) return;
        // Modelled one unit square, so the scale it is placed with is also its size in units.
        library.Register(Model(Sea, 0f, ["#3FB6E8"], P(Box, 0, -0.3f, 0, 1f, 0.2f, 1f, 0)));
        // The discs lie at -0.18, only 0.02 above the water, so they do not flicker against it.
        library.Register(Model(Wave, 0f, ["#E9F8FF"],
            P(Disc, 0, -0.18f, 0, 1.6f, 1f, 0.22f, 0), P(Disc, 0.9f, -0.18f, 0.25f, 0.9f, 1f, 0.16f, 0)));
        // Sand, grass and patches top out at -0.03, -0.02 and 0. Sizes are full widths, hence
        // twice IslandHalfSize: the grass is 34 by 18 and the sand 37 by 21, which leaves a beach
        // of 1.5 at each side.
        library.Register(Model(IslandGround, 0f, ["#F3DDA4", "#8FD46E", "#79C35C"],
            P(Cylinder, 0, -0.38f, 0, 2f * IslandHalfSize.X + 3f, 0.7f, 2f * IslandHalfSize.Y + 3f, 0),
            P(Cylinder, 0, -0.13f, 0, 2f * IslandHalfSize.X, 0.22f, 2f * IslandHalfSize.Y, 1),
            P(Cylinder, -6f, -0.11f, 2f, 9f, 0.22f, 6f, 2),
            P(Cylinder, 8f, -0.11f, -3f, 7f, 0.22f, 5f, 2)));
        // Two long ellipsoids crossed at right angles make the leaves; their different slots keep
        // them apart in colour.
        library.Register(Model(Palm, 0.8f, ["#A8733F", "#3FAE55", "#6FCB68"],
            P(Cylinder, 0, 1.4f, 0, 0.35f, 2.8f, 0.35f, 0),
            P(Sphere, 0, 3f, 0, 2.4f, 0.7f, 1f, 1), P(Sphere, 0, 3f, 0, 1f, 0.7f, 2.4f, 2),
            P(Sphere, 0, 3.3f, 0, 1.2f, 0.8f, 1.2f, 1)));
        // The body's front is at z -1.3, and the door and windows are centred at -1.32 so that
        // they stand slightly out of it. The awning's white stripes sit just ahead of its front at
        // -1.7, and the sign rests on the roof at 2.7.
        library.Register(Model(Building, 1.6f, ["#FFF1D6", "#F26B5B", "#FFFFFF", "#8E5A2E", "#9FD8FF"],
            R(0, 1.1f, 0, 3.2f, 2.2f, 2.6f, 0),
            R(0, 2.45f, 0, 3.6f, 0.5f, 3f, 1),
            P(Box, 0, 1.65f, -1.45f, 3.3f, 0.35f, 0.5f, 1),
            P(Box, -0.55f, 1.65f, -1.72f, 0.55f, 0.36f, 0.06f, 2), P(Box, 0.55f, 1.65f, -1.72f, 0.55f, 0.36f, 0.06f, 2),
            R(0, 0.7f, -1.32f, 0.9f, 1.4f, 0.1f, 3),
            R(-1.05f, 1f, -1.32f, 0.7f, 0.6f, 0.08f, 4), R(1.05f, 1f, -1.32f, 0.7f, 0.6f, 0.08f, 4),
            R(0, 3f, 0, 1.6f, 0.6f, 0.25f, 2)));
        library.Register(Model(Booth, 0f, ["#FFFFFF", "#4CD964"],
            P(Torus, 0, 0.05f, 0, 2.2f, 0.12f, 2.2f, 0), P(Disc, 0, 0.03f, 0, 1.9f, 1f, 1.9f, 1)));
        // The posts reach down to -0.8, well under the water's top, and end inside the deck.
        library.Register(Model(Dock, 0.5f, ["#C98A4B", "#9A6240"],
            R(0, 0.15f, 0, 7f, 0.3f, 3f, 0),
            P(Cylinder, -3.2f, -0.2f, -1.2f, 0.35f, 1.2f, 0.35f, 1), P(Cylinder, -3.2f, -0.2f, 1.2f, 0.35f, 1.2f, 0.35f, 1),
            P(Cylinder, 3.2f, -0.2f, -1.2f, 0.35f, 1.2f, 0.35f, 1), P(Cylinder, 3.2f, -0.2f, 1.2f, 0.35f, 1.2f, 0.35f, 1)));
        library.Register(Model(Boat, 1.4f, ["#FFFFFF", "#F26B5B", "#C98A4B", "#FFF1D6"],
            R(0, 0.35f, 0, 5.2f, 0.9f, 2.4f, 0),
            P(Box, 0, 0.62f, 0, 5.3f, 0.2f, 2.5f, 1),
            R(0, 0.82f, 0, 4.4f, 0.12f, 1.8f, 2),
            P(Cylinder, 0.6f, 2.2f, 0, 0.16f, 3f, 0.16f, 2),
            P(Box, 0.6f, 2.4f, 0.5f, 0.08f, 1.8f, 1.2f, 3)));
        // Turning the cone 90 degrees about X lays its tip along +Z, and its 0.1 depth becomes its
        // thickness.
        library.Register(Model(Arrow, 0f, ["#FFD23F"],
            P(Box, 0, 0.1f, 0.25f, 0.35f, 0.1f, 0.9f, 0), P(Cone, 0, 0.1f, 0.9f, 0.8f, 0.6f, 0.1f, 0, new Vector3(90, 0, 0))));
        // The cone is turned upside down, so its tip is 0.8 below the origin; place the marker at
        // least that far above what it points at.
        library.Register(Model(Marker, 0f, ["#FFD23F", "#FFFFFF"],
            P(Cone, 0, 0, 0, 1.4f, 1.6f, 1.4f, 0, new Vector3(180, 0, 0)), P(Sphere, 0, 1.1f, 0, 1.1f, 1.1f, 1.1f, 0)));
    }

    /// <summary>
    /// A colour's place in the array is its slot number, so every slot used by the parts needs an
    /// entry. A shadow of 0 is passed for the flat pieces.
    /// </summary>
    private static ModelDefinition Model(string name, float shadow, string[] colours, params ModelPart[] parts) =>
        new(name, parts, colours.Select(Color.FromHex), blobShadowRadius: shadow);

    private static ModelPart P(PrimitiveShape shape, float x, float y, float z, float sx, float sy, float sz, int slot, Vector3 rotation = default) =>
        new() { Shape = shape, Position = new Vector3(x, y, z), Size = new Vector3(sx, sy, sz), Slot = slot, Rotation = rotation };

    /// <summary>
    /// Unlike P, this fixes the rounding at 0.12 and takes no rotation.
    /// </summary>
    private static ModelPart R(float x, float y, float z, float sx, float sy, float sz, int slot) =>
        new() { Shape = RoundedBox, Position = new Vector3(x, y, z), Size = new Vector3(sx, sy, sz), Slot = slot, Rounding = 0.12f };
}
