/*
 * Describes the booster models as lists of coloured primitives and puts them in the model library
 * under the names held in the constants. WheelOfFortuneTemplate calls Register before it builds
 * its pads, whose renderers then ask for the ring by name. The parts use coordinates local to the
 * model, with the pickups laid out around the origin and the ring just above the floor.
 */
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;
using static Saporia.Game.Models.ModelParts;

namespace Saporia.Game.Models;

/// <summary>The booster pickups, one look per kind, each about a metre tall and centred on its origin, and the glowing ring they float over.</summary>
public static class BoosterModels
{
    /// <summary>
    /// These names are the library's keys: a renderer finds its model through the same string, so
    /// two models must not share one.
    /// </summary>
    public const string Ring = "booster_ring";
    public const string Magnet = "booster_magnet";
    public const string Doubler = "booster_doubler";
    public const string Skates = "booster_skates";
    public const string Stack = "booster_stack";
    public const string SpeedUp = "booster_speedup";
    public const string MoneyBag = "booster_moneybag";
    public const string Upgrade = "booster_upgrade";

    public static void Register(ModelLibrary lib)
    {
        // The ring stands for the whole set: once it is in the library, nothing below runs. A new
        // model belongs after this check, and the ring must not be registered elsewhere first, or
        // the others would be missing.
        if (lib.Contains(Ring)) return;
        // The disc and its rim lie 0.02 and 0.04 above the origin, so they do not share a plane
        // with the floor or with each other.
        Add(lib, Ring, 0f,
            Part(Disc, V(0, 0.02f, 0), V(1.5f, 1f, 1.5f), "#FFF3A8"),
            Part(Torus, V(0, 0.04f, 0), V(1.5f, 0.12f, 1.5f), "#FFC629"));
        // The quarter turn about X stands the torus upright; the two legs hang from it, with pale
        // tips as the poles.
        Add(lib, Magnet, 0.5f,
            Part(Torus, V(0, 0.15f, 0), V(0.8f, 0.28f, 0.8f), "#E53935", V(90, 0, 0)),
            Part(Box, V(-0.3f, -0.2f, 0), V(0.22f, 0.3f, 0.24f), "#E53935"),
            Part(Box, V(0.3f, -0.2f, 0), V(0.22f, 0.3f, 0.24f), "#E53935"),
            Part(Box, V(-0.3f, -0.42f, 0), V(0.22f, 0.16f, 0.24f), "#ECEFF1"),
            Part(Box, V(0.3f, -0.42f, 0), V(0.22f, 0.16f, 0.24f), "#ECEFF1"));
        // Two coins stand on edge, one shifted aside and behind. The bars tilted 45 degrees each
        // way cross into a multiplication sign, at z = -0.13 to lie in front of the nearer coin at
        // -0.05.
        Add(lib, Doubler, 0.5f,
            Part(Cylinder, V(-0.12f, 0, 0.05f), V(0.6f, 0.12f, 0.6f), "#E8961C", V(90, 0, 0)),
            Part(Cylinder, V(0.12f, 0.1f, -0.05f), V(0.6f, 0.12f, 0.6f), "#FFC629", V(90, 0, 0)),
            Part(Box, V(0.12f, 0.1f, -0.13f), V(0.32f, 0.06f, 0.04f), "#FFF3A8", V(0, 0, 45)),
            Part(Box, V(0.12f, 0.1f, -0.13f), V(0.32f, 0.06f, 0.04f), "#FFF3A8", V(0, 0, -45)));
        // Turning the cylinders 90 degrees about Z lays their axles across the boot, so the three
        // wheels line up along its length.
        Add(lib, Skates, 0.5f,
            Part(RoundedBox, V(0, 0.05f, 0), V(0.36f, 0.4f, 0.7f), "#3FA7F5", rounding: 0.3f),
            Part(RoundedBox, V(0, 0.35f, -0.12f), V(0.34f, 0.4f, 0.34f), "#3FA7F5", rounding: 0.3f),
            Part(Box, V(0, -0.2f, 0), V(0.12f, 0.08f, 0.7f), "#B8BEC8"),
            Part(Cylinder, V(0, -0.32f, 0.25f), V(0.18f, 0.1f, 0.18f), "#FFD23F", V(0, 0, 90)),
            Part(Cylinder, V(0, -0.32f, 0f), V(0.18f, 0.1f, 0.18f), "#FFD23F", V(0, 0, 90)),
            Part(Cylinder, V(0, -0.32f, -0.25f), V(0.18f, 0.1f, 0.18f), "#FFD23F", V(0, 0, 90)));
        // The boxes are 0.22 tall and 0.24 apart, which leaves a gap of 0.02 that keeps them
        // readable as separate items.
        Add(lib, Stack, 0.5f,
            Part(RoundedBox, V(0, -0.3f, 0), V(0.5f, 0.22f, 0.5f), "#C98E55", rounding: 0.1f),
            Part(RoundedBox, V(0, -0.06f, 0), V(0.5f, 0.22f, 0.5f), "#D9A066", rounding: 0.1f),
            Part(RoundedBox, V(0, 0.18f, 0), V(0.5f, 0.22f, 0.5f), "#C98E55", rounding: 0.1f),
            Part(Torus, V(0, 0.5f, 0), V(0.4f, 0.1f, 0.2f), "#A066F5", V(90, 0, 0)));
        // Two bars with the same tilt, one up and one down, meet at the crossbar to form a bolt;
        // the sphere is squashed to 0.1 in depth so that it reads as a round plate.
        Add(lib, SpeedUp, 0.5f,
            Part(Box, V(0.05f, 0.18f, 0), V(0.18f, 0.5f, 0.14f), "#FFD23F", V(0, 0, -25)),
            Part(Box, V(-0.05f, -0.18f, 0), V(0.18f, 0.5f, 0.14f), "#FFD23F", V(0, 0, -25)),
            Part(Box, V(0, 0, 0), V(0.4f, 0.14f, 0.14f), "#FFD23F"),
            Part(Sphere, V(0, 0, -0.1f), V(0.7f, 0.7f, 0.1f), "#F2554B"));
        Add(lib, MoneyBag, 0.5f,
            Part(Sphere, V(0, -0.1f, 0), V(0.7f, 0.65f, 0.7f), "#B5835A"),
            Part(Cylinder, V(0, 0.28f, 0), V(0.28f, 0.12f, 0.28f), "#8A5A3A"),
            Part(Sphere, V(0, 0.38f, 0), V(0.34f, 0.16f, 0.34f), "#B5835A"),
            Part(Cylinder, V(0, -0.05f, 0.33f), V(0.3f, 0.04f, 0.3f), "#FFC629", V(90, 0, 0)));
        // The shaft reaches up to -0.2 + 0.225 = 0.025, a little past the cone's base at 0, so the
        // arrow shows no seam.
        Add(lib, Upgrade, 0.5f,
            Part(Cone, V(0, 0.2f, 0), V(0.6f, 0.4f, 0.3f), "#4CD964"),
            Part(Box, V(0, -0.2f, 0), V(0.26f, 0.45f, 0.22f), "#4CD964"));
    }
}
