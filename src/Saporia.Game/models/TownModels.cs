/*
 * Defines the town's scenery and buildings as lists of primitives and registers them in the model
 * library of a world. Register does all the work on its first call for a library and returns early
 * on later ones. Each entry goes through Model, which pairs a palette with parts made by P (any
 * shape, optional rotation) or R (rounded boxes). A part's last whole number is its slot, an index
 * into that palette, so palette order and slot numbers must change together. The buildings with
 * doors have them on the -Z side.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;

namespace Saporia.Game.Models;

/// <summary>
/// The town's models: the lawn, roads and empty plots, three shapes of restaurant (café, diner, bistro) and the task
/// buildings (fountain, park, bakery, gazebo, lighthouse, statue). Colours are slots, so each look recolours them.
/// </summary>
public static class TownModels
{
    public const string Lawn = "town_lawn";
    public const string Road = "town_road";
    public const string Plot = "town_plot";
    public const string Cafe = "town_cafe";
    public const string Diner = "town_diner";
    public const string Bistro = "town_bistro";
    public const string Fountain = "town_fountain";
    public const string Park = "town_park";
    public const string Bakery = "town_bakery";
    public const string Gazebo = "town_gazebo";
    public const string Lighthouse = "town_lighthouse";
    public const string Statue = "town_statue";

    public static void Register(World world)
    {
        var library = ModelLibrary.Of(world);
        // The lawn stands for the whole set: it is registered first, and if it is present the rest
        // is skipped. A model registered elsewhere under this name would therefore keep the town's
        // models out.
        if (library.Contains(Lawn)) return;
        library.Register(Model(Lawn, 0f, ["#8FD46E", "#79C35C"], P(Box, 0, -0.1f, 0, 1f, 0.2f, 1f, 0)));
        // The heights stack without sharing a plane: the lawn's top is at 0, the road's at 0.02
        // and the stripe's at 0.03.
        library.Register(Model(Road, 0f, ["#9AA3B5", "#FFF8E6"],
            P(Box, 0, 0.01f, 0, 1f, 0.02f, 1f, 0), P(Box, 0, 0.025f, 0, 0.9f, 0.01f, 0.06f, 1)));
        library.Register(Model(Plot, 0f, ["#E9D9B0", "#FFFFFF"],
            R(0, 0.03f, 0, 6f, 0.06f, 6f, 0, 0.05f), P(Box, 0, 0.07f, 0, 1.6f, 0.02f, 0.3f, 1), P(Box, 0, 0.07f, 0, 0.3f, 0.02f, 1.6f, 1)));
        // The front wall is at z = -1.8, so the door and windows, centred at -1.82, stand slightly
        // out of it. The white awning stripes are 0.01 taller than the awning and reach past its
        // front edge at -2.35, so they aren't buried in it.
        library.Register(Model(Cafe, 2f, ["#FFF1D6", "#F26B5B", "#FFFFFF", "#8E5A2E", "#9FD8FF"],
            R(0, 1.4f, 0, 4.4f, 2.8f, 3.6f, 0, 0.15f), R(0, 3f, 0, 4.8f, 0.5f, 4f, 1, 0.15f),
            P(Box, 0, 2.1f, -2f, 4.5f, 0.4f, 0.7f, 1), P(Box, -0.8f, 2.1f, -2.37f, 0.7f, 0.41f, 0.06f, 2), P(Box, 0.8f, 2.1f, -2.37f, 0.7f, 0.41f, 0.06f, 2),
            R(0, 0.85f, -1.82f, 1.1f, 1.7f, 0.1f, 3, 0.05f), R(-1.45f, 1.3f, -1.82f, 1f, 0.8f, 0.08f, 4, 0.05f), R(1.45f, 1.3f, -1.82f, 1f, 0.8f, 0.08f, 4, 0.05f)));
        // Slot 4 paints both the windows and the ball on the roof pole, so recolouring one
        // recolours the other.
        library.Register(Model(Diner, 2f, ["#EEF8FF", "#3E8EDE", "#FFFFFF", "#8E5A2E", "#FFD36B"],
            R(0, 1.2f, 0, 5.6f, 2.4f, 3.2f, 0, 0.6f), P(Cylinder, 0, 2.5f, 0, 5.2f, 0.4f, 3f, 1),
            P(Box, 0, 1.7f, -1.62f, 5.4f, 0.3f, 0.06f, 1), R(0, 0.8f, -1.62f, 1.1f, 1.6f, 0.1f, 3, 0.05f),
            R(-1.7f, 1.2f, -1.62f, 1.3f, 0.7f, 0.08f, 4, 0.05f), R(1.7f, 1.2f, -1.62f, 1.3f, 0.7f, 0.08f, 4, 0.05f),
            P(Cylinder, 2.2f, 3.4f, 0, 0.25f, 1.4f, 0.25f, 2), P(Sphere, 2.2f, 4.3f, 0, 0.9f, 0.9f, 0.9f, 4)));
        // The upper storey starts at 2.5, inside the lower one that ends at 2.6, and is set back
        // by 0.2. Its front is thus at z = -1.2, which is why its window sits at -1.22.
        library.Register(Model(Bistro, 2f, ["#F6F0FF", "#8A6FE0", "#FFFFFF", "#8E5A2E", "#F5B942"],
            R(0, 1.3f, 0, 4f, 2.6f, 3.4f, 0, 0.15f), R(0, 3.3f, 0.2f, 3.4f, 1.6f, 2.8f, 0, 0.15f),
            P(Cone, 0, 4.7f, 0.2f, 3.8f, 1.4f, 3.2f, 1), P(Box, 0, 2.3f, -1.9f, 4.1f, 0.3f, 0.6f, 1),
            R(0, 0.85f, -1.72f, 1f, 1.7f, 0.1f, 3, 0.05f), R(0, 3.3f, -1.22f, 1.2f, 0.7f, 0.08f, 4, 0.05f)));
        // The water's surface is at 0.61, just over the basin's top at 0.6, and its smaller width
        // leaves a stone rim 0.3 wide.
        library.Register(Model(Fountain, 1.6f, ["#D9DDE6", "#5BC8F5", "#FFFFFF"],
            P(Cylinder, 0, 0.3f, 0, 3.6f, 0.6f, 3.6f, 0), P(Cylinder, 0, 0.58f, 0, 3f, 0.06f, 3f, 1),
            P(Cylinder, 0, 1.2f, 0, 0.5f, 1.6f, 0.5f, 0), P(Cylinder, 0, 2f, 0, 1.4f, 0.2f, 1.4f, 0), P(Sphere, 0, 2.5f, 0, 0.7f, 1f, 0.7f, 1)));
        library.Register(Model(Park, 1.8f, ["#A8733F", "#4FB35A", "#6FCB68", "#C98A4B"],
            P(Cylinder, -1.4f, 0.7f, 0.6f, 0.3f, 1.4f, 0.3f, 0), P(Sphere, -1.4f, 2f, 0.6f, 1.8f, 1.6f, 1.8f, 1),
            P(Cylinder, 1.5f, 0.6f, 1f, 0.3f, 1.2f, 0.3f, 0), P(Sphere, 1.5f, 1.7f, 1f, 1.5f, 1.4f, 1.5f, 2),
            R(0.2f, 0.45f, -1.2f, 1.8f, 0.12f, 0.55f, 3, 0.05f), R(0.2f, 0.8f, -0.95f, 1.8f, 0.4f, 0.1f, 3, 0.05f)));
        // The quarter turn about X stands the ring upright facing the front; its 0.3 thickness
        // then runs along z.
        library.Register(Model(Bakery, 1.8f, ["#FFF6D8", "#F59E2E", "#FFFFFF", "#8E5A2E"],
            R(0, 1.2f, 0, 3.6f, 2.4f, 3f, 0, 0.15f), P(Cone, 0, 3.1f, 0, 4f, 1.4f, 3.4f, 1),
            R(0, 0.8f, -1.52f, 1f, 1.6f, 0.1f, 3, 0.05f), P(Torus, 0, 2.9f, -1.6f, 1f, 0.3f, 1f, 2, new Vector3(90, 0, 0))));
        // The posts run from 0.2 to 2.4, sunk 0.1 into both the floor and the roof.
        library.Register(Model(Gazebo, 1.8f, ["#FFFFFF", "#E8587A", "#C98A4B"],
            P(Cylinder, 0, 0.15f, 0, 4f, 0.3f, 4f, 2),
            P(Cylinder, -1.4f, 1.3f, -1.4f, 0.2f, 2.2f, 0.2f, 0), P(Cylinder, 1.4f, 1.3f, -1.4f, 0.2f, 2.2f, 0.2f, 0),
            P(Cylinder, -1.4f, 1.3f, 1.4f, 0.2f, 2.2f, 0.2f, 0), P(Cylinder, 1.4f, 1.3f, 1.4f, 0.2f, 2.2f, 0.2f, 0),
            P(Cone, 0, 3f, 0, 4.6f, 1.4f, 4.6f, 1)));
        // The coloured band is 0.02 wider than the tower, so it shows 0.01 all round.
        library.Register(Model(Lighthouse, 1.4f, ["#FFFFFF", "#F2554B", "#FFE48A"],
            P(Cylinder, 0, 1.5f, 0, 1.8f, 3f, 1.8f, 0), P(Cylinder, 0, 2.2f, 0, 1.82f, 0.6f, 1.82f, 1),
            P(Cylinder, 0, 3.6f, 0, 1.4f, 1.2f, 1.4f, 0), P(Cylinder, 0, 4.5f, 0, 1.1f, 0.7f, 1.1f, 2), P(Cone, 0, 5.3f, 0, 1.5f, 0.9f, 1.5f, 1)));
        library.Register(Model(Statue, 1.2f, ["#D9DDE6", "#FFC629"],
            R(0, 0.5f, 0, 2f, 1f, 2f, 0, 0.1f), P(Capsule, 0, 1.9f, 0, 0.8f, 1.8f, 0.8f, 1), P(Sphere, 0, 3.1f, 0, 0.8f, 0.8f, 0.8f, 1),
            P(Cone, 0, 3.7f, 0, 0.9f, 0.5f, 0.9f, 1)));
    }

    /// <summary>
    /// Keeps the colours in the order given, since slot n refers to the nth one counting from 0:
    /// three colours allow slots 0 to 2.
    /// </summary>
    private static ModelDefinition Model(string name, float shadow, string[] colours, params ModelPart[] parts) =>
        new(name, parts, colours.Select(Color.FromHex), blobShadowRadius: shadow);

    private static ModelPart P(PrimitiveShape shape, float x, float y, float z, float sx, float sy, float sz, int slot, Vector3 rotation = default) =>
        new() { Shape = shape, Position = new Vector3(x, y, z), Size = new Vector3(sx, sy, sz), Slot = slot, Rotation = rotation };

    /// <summary>
    /// Takes a rounding but no rotation; a turned piece has to go through P.
    /// </summary>
    private static ModelPart R(float x, float y, float z, float sx, float sy, float sz, int slot, float rounding) =>
        new() { Shape = RoundedBox, Position = new Vector3(x, y, z), Size = new Vector3(sx, sy, sz), Slot = slot, Rounding = rounding };
}
