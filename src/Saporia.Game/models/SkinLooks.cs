/*
 * Describes the player's selectable characters as data: body colours, optional body proportions,
 * and gear, which is a list of coloured primitives attached to the head or chest bone. All gathers
 * the looks in catalogue order, and Names holds the matching titles, so one index must mean the
 * same character in both. On is the short way to make a piece of gear; pieces that need a
 * rotation, their own rounding or an unlit surface add it by initializer or a with expression. In
 * gear positions +Z is the front of the body and -Z the back.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Engine.Animation.HumanBone;
using static Saporia.Engine.Rendering.PrimitiveShape;

namespace Saporia.Game.Models;

/// <summary>
/// The player's skin catalogue, in shop order: each a different character from the same rounded parts, told apart
/// at a glance by colours, build and what they wear. Skin 0 is the one every player starts with.
/// </summary>
public static class SkinLooks
{
    private static Color C(string hex) => Color.FromHex(hex);

    private static readonly Color White = C("#FFFFFF");
    private static readonly Color Dark = C("#2A2440");
    private static readonly Color Gold = C("#FFC629");

    /// <summary>Display names, by catalogue index.</summary>
    public static readonly string[] Names =
        ["Rookie", "Chef", "Astronaut", "Pirate", "Robot", "Knight", "King", "Wizard", "Cowboy", "Ninja", "Farmer", "Superhero"];

    /// <summary>
    /// Builds new looks on each call, apart from Skin0, which comes from CharacterLook. The order
    /// must follow Names, twelve entries each: index 4 is Robot in both. A look inserted in the
    /// middle shifts the index of those after it, so a new one is best added at the end of both
    /// lists.
    /// </summary>
    public static CharacterLook[] All() =>
    [
        CharacterLook.Skin0,
        Chef(), Astronaut(), Pirate(), Robot(), Knight(), King(), Wizard(), Cowboy(), Ninja(), Farmer(), Superhero(),
    ];

    /// <summary>
    /// Covers gear that needs only a place, a size and a colour. Rotation, Rounding and Unlit keep
    /// Gear's defaults unless the caller sets them.
    /// </summary>
    private static Gear On(HumanBone bone, PrimitiveShape shape, float x, float y, float z, float w, float h, float d, Color color) =>
        new(bone, shape, new Vector3(x, y, z), new Vector3(w, h, d), color);

    /// <summary>
    /// The hat's band spans y 0.4 to 0.8 and its puffy top starts at 0.61, so the two overlap and
    /// no gap opens between them. Skin and proportions aren't set here and stay at CharacterLook's
    /// defaults.
    /// </summary>
    private static CharacterLook Chef() => new()
    {
        shirt = White, pants = C("#4A4E5A"), shoes = Dark, hair = C("#3B2A20"), wearsCap = false,
        gear =
        [
            On(Head, Cylinder, 0f, 0.6f, -0.02f, 0.72f, 0.4f, 0.72f, White),
            On(Head, Sphere, 0f, 0.86f, -0.02f, 1.0f, 0.5f, 1.0f, White),
            On(Chest, RoundedBox, 0f, 0.32f, 0.5f, 0.5f, 0.2f, 0.12f, C("#F2444B")),
            On(Chest, Sphere, 0f, 0.1f, 0.5f, 0.1f, 0.08f, 0.06f, C("#D9DDE6")),
            On(Chest, Sphere, 0f, -0.15f, 0.5f, 0.1f, 0.08f, 0.06f, C("#D9DDE6")),
        ],
    };

    /// <summary>
    /// The helmet's front reaches z 0.56, the visor 0.61 and the glint 0.63, so each shows in front
    /// of the last; a larger helmet would swallow the visor. The backpack sits behind the chest,
    /// from z -0.5 to -1.0. Looks with a closed head shape, like this one, set bareHead and give no
    /// hair colour.
    /// </summary>
    private static CharacterLook Astronaut() => new()
    {
        skin = C("#FFD3A8"), shirt = C("#F2F4F8"), pants = C("#F2F4F8"), shoes = C("#8A93A6"), bareHead = true,
        proportions = new RigProportions { width = 1.12f, limbThickness = 0.2f },
        gear =
        [
            On(Head, Sphere, 0f, 0.02f, -0.04f, 1.22f, 1.22f, 1.2f, C("#F2F4F8")),
            new Gear(Head, RoundedBox, new Vector3(0f, 0.06f, 0.46f), new Vector3(0.82f, 0.56f, 0.3f), C("#24406E")) { Rounding = 0.5f },
            new Gear(Head, Sphere, new Vector3(-0.2f, 0.2f, 0.6f), new Vector3(0.14f, 0.1f, 0.06f), C("#BFE6FF")) { Unlit = true },
            On(Chest, RoundedBox, 0f, 0.05f, -0.75f, 0.8f, 0.85f, 0.5f, C("#D9DDE6")),
            On(Chest, RoundedBox, 0.18f, 0.2f, 0.5f, 0.2f, 0.14f, 0.1f, C("#FF8A3D")),
            On(Chest, RoundedBox, -0.18f, 0.2f, 0.5f, 0.2f, 0.14f, 0.1f, C("#3FA7F5")),
        ],
    };

    /// <summary>
    /// A Disc lies flat by default, so the eye patch needs the 90-degree turn about X to face
    /// forward. The belt's front is at z 0.54 and the buckle's at 0.55, a margin of only 0.01 that
    /// keeps the buckle visible.
    /// </summary>
    private static CharacterLook Pirate() => new()
    {
        shirt = C("#E23B3B"), pants = C("#6B4A2E"), shoes = Dark, hair = C("#2B1B12"), wearsCap = false,
        gear =
        [
            On(Head, Cylinder, 0f, 0.45f, 0f, 1.35f, 0.08f, 1.05f, C("#26222E")),
            On(Head, Sphere, 0f, 0.56f, -0.02f, 0.95f, 0.45f, 0.85f, C("#26222E")),
            On(Head, Sphere, 0f, 0.62f, 0.38f, 0.16f, 0.14f, 0.08f, White),
            new Gear(Head, Disc, new Vector3(0.17f, 0.055f, 0.5f), new Vector3(0.22f, 1f, 0.22f), Dark) { Rotation = new Vector3(90f, 0f, 0f) },
            On(Head, Sphere, 0f, -0.32f, 0.32f, 0.62f, 0.42f, 0.5f, C("#4A2C1A")),
            On(Chest, RoundedBox, 0f, -0.38f, 0.02f, 1.04f, 0.12f, 1.04f, C("#2B2B2B")),
            On(Chest, RoundedBox, 0f, -0.38f, 0.52f, 0.16f, 0.14f, 0.06f, Gold),
        ],
    };

    /// <summary>
    /// The face is built in layers toward +Z: head box to 0.525, dark screen to 0.55, eyes to 0.59.
    /// The antenna rises from the head's top at y 0.5 to 0.9, and its light, starting at 0.84,
    /// covers the end. The eyes and that light are unlit, so shading doesn't dim them.
    /// </summary>
    private static CharacterLook Robot() => new()
    {
        skin = C("#AEB8C8"), shirt = C("#C9D1DE"), pants = C("#6E788A"), shoes = C("#4A5262"), bareHead = true,
        proportions = new RigProportions { width = 1.2f, limbThickness = 0.2f, headShare = 0.32f },
        gear =
        [
            new Gear(Head, RoundedBox, new Vector3(0f, 0f, 0f), new Vector3(1.12f, 1.0f, 1.05f), C("#C9D1DE")) { Rounding = 0.25f },
            new Gear(Head, RoundedBox, new Vector3(0f, 0.05f, 0.52f), new Vector3(0.8f, 0.32f, 0.06f), C("#26304A")) { Rounding = 0.4f },
            new Gear(Head, Sphere, new Vector3(-0.18f, 0.05f, 0.56f), new Vector3(0.16f, 0.16f, 0.06f), C("#5CF2FF")) { Unlit = true },
            new Gear(Head, Sphere, new Vector3(0.18f, 0.05f, 0.56f), new Vector3(0.16f, 0.16f, 0.06f), C("#5CF2FF")) { Unlit = true },
            On(Head, Cylinder, 0f, 0.7f, 0f, 0.06f, 0.4f, 0.06f, C("#6E788A")),
            new Gear(Head, Sphere, new Vector3(0f, 0.92f, 0f), new Vector3(0.16f, 0.16f, 0.16f), C("#FF4B5C")) { Unlit = true },
            On(Chest, RoundedBox, 0f, 0.1f, 0.5f, 0.5f, 0.35f, 0.06f, C("#3FA7F5")),
        ],
    };

    /// <summary>
    /// The eye slit's front at z 0.56 has to stay ahead of the helmet's 0.53 to be seen. On the
    /// chest, the gold stripe starts at z 0.55, inside the red panel that ends at 0.56, and stands
    /// out to 0.59.
    /// </summary>
    private static CharacterLook Knight() => new()
    {
        skin = C("#F1C9A0"), shirt = C("#B8C2D1"), pants = C("#8792A6"), shoes = C("#5A6478"), bareHead = true,
        proportions = new RigProportions { width = 1.1f },
        gear =
        [
            On(Head, Sphere, 0f, 0.05f, -0.02f, 1.14f, 1.14f, 1.1f, C("#C9D1DE")),
            new Gear(Head, RoundedBox, new Vector3(0f, 0.06f, 0.5f), new Vector3(0.7f, 0.1f, 0.12f), Dark) { Rounding = 0.5f },
            On(Head, Cylinder, 0f, -0.1f, 0.52f, 0.06f, 0.4f, 0.06f, C("#8792A6")),
            On(Head, Capsule, 0f, 0.78f, -0.1f, 0.16f, 0.55f, 0.5f, C("#E23B3B")),
            On(Chest, RoundedBox, 0f, 0.05f, 0.52f, 0.36f, 0.45f, 0.08f, C("#E23B3B")),
            On(Chest, RoundedBox, 0f, 0.1f, 0.57f, 0.08f, 0.28f, 0.04f, Gold),
        ],
    };

    /// <summary>
    /// The crown's band ends at y 0.66. The two front points start at 0.63 and the back one at
    /// 0.65, so all three are rooted in it; raising them would leave them floating. The cape hangs
    /// behind the chest at z -0.58, and the white collar lies round the top.
    /// </summary>
    private static CharacterLook King() => new()
    {
        skin = C("#FFD3A8"), shirt = C("#8E3BD8"), pants = C("#5B2796"), shoes = Gold, hair = C("#E8E8E8"), wearsCap = false,
        proportions = new RigProportions { width = 1.22f },
        gear =
        [
            On(Head, Cylinder, 0f, 0.55f, 0f, 0.72f, 0.22f, 0.72f, Gold),
            On(Head, Cone, 0.22f, 0.74f, 0.2f, 0.16f, 0.22f, 0.16f, Gold),
            On(Head, Cone, -0.22f, 0.74f, 0.2f, 0.16f, 0.22f, 0.16f, Gold),
            On(Head, Cone, 0f, 0.76f, -0.28f, 0.16f, 0.22f, 0.16f, Gold),
            new Gear(Head, Sphere, new Vector3(0f, 0.56f, 0.37f), new Vector3(0.14f, 0.14f, 0.08f), C("#FF3B6B")) { Unlit = true },
            On(Head, Sphere, 0f, -0.38f, 0.28f, 0.7f, 0.5f, 0.55f, C("#F2F2F2")),
            On(Chest, RoundedBox, 0f, 0.0f, -0.58f, 1.2f, 1.25f, 0.1f, C("#D8283C")),
            On(Chest, RoundedBox, 0f, 0.45f, 0f, 1.15f, 0.18f, 1.12f, White),
        ],
    };

    /// <summary>
    /// The 180-degree turn puts the beard cone's point at the bottom; On can't take a rotation,
    /// hence the with expression. The upper star sits closer in, at z 0.2 instead of 0.3, because
    /// the hat narrows toward its tip. The cone starts at y 0.425, inside the brim, which ends at
    /// 0.45.
    /// </summary>
    private static CharacterLook Wizard() => new()
    {
        skin = C("#FFD9B8"), shirt = C("#2F4FB8"), pants = C("#2F4FB8"), shoes = C("#5B2796"), hair = C("#E8E8E8"), wearsCap = false,
        proportions = new RigProportions { height = 2.1f, width = 0.95f },
        gear =
        [
            On(Head, Cylinder, 0f, 0.42f, 0f, 1.3f, 0.06f, 1.3f, C("#243F96")),
            On(Head, Cone, 0f, 0.95f, -0.05f, 0.85f, 1.05f, 0.85f, C("#2F4FB8")),
            new Gear(Head, Sphere, new Vector3(0.12f, 0.8f, 0.3f), new Vector3(0.14f, 0.14f, 0.06f), Gold) { Unlit = true },
            new Gear(Head, Sphere, new Vector3(-0.1f, 1.1f, 0.2f), new Vector3(0.1f, 0.1f, 0.05f), Gold) { Unlit = true },
            On(Head, Cone, 0f, -0.55f, 0.3f, 0.6f, 0.8f, 0.4f, C("#F2F2F2")) with { Rotation = new Vector3(180f, 0f, 0f) },
        ],
    };

    /// <summary>
    /// The hat's band is 0.8 across, just wider than the 0.78 crown, so it shows all round. The
    /// crown starts at y 0.43, within the brim. The neckerchief is a cone flattened to a depth of
    /// 0.1 and turned over, which gives a triangle pointing down.
    /// </summary>
    private static CharacterLook Cowboy() => new()
    {
        shirt = C("#C9783A"), pants = C("#3E6FD8"), shoes = C("#6B3B22"), hair = C("#8A5A2B"), wearsCap = false,
        gear =
        [
            On(Head, Cylinder, 0f, 0.44f, 0f, 1.55f, 0.07f, 1.55f, C("#B5773E")),
            On(Head, RoundedBox, 0f, 0.62f, 0f, 0.78f, 0.38f, 0.72f, C("#B5773E")),
            On(Head, Cylinder, 0f, 0.5f, 0f, 0.8f, 0.08f, 0.8f, C("#5A3218")),
            new Gear(Chest, Cone, new Vector3(0f, 0.36f, 0.48f), new Vector3(0.5f, 0.3f, 0.1f), C("#E23B3B")) { Rotation = new Vector3(180f, 0f, 0f) },
            On(Chest, Sphere, 0.22f, 0.15f, 0.5f, 0.14f, 0.1f, 0.06f, Gold),
        ],
    };

    /// <summary>
    /// The headband, its loose end behind the head and the belt share one red, repeated as separate
    /// values, so a new accent colour must be set in each. The mask is a sphere set low on the
    /// head, leaving the eyes free. The sword lies behind the chest, leaning 35 degrees about Z.
    /// </summary>
    private static CharacterLook Ninja() => new()
    {
        skin = C("#F1C9A0"), shirt = C("#2E2A3A"), pants = C("#2E2A3A"), shoes = C("#1E1B27"), hair = C("#1E1B27"), wearsCap = false,
        proportions = new RigProportions { width = 0.9f, limbThickness = 0.15f },
        gear =
        [
            new Gear(Head, Torus, new Vector3(0f, 0.24f, 0f), new Vector3(1.04f, 0.2f, 1.02f), C("#E23B3B")),
            On(Head, Capsule, 0.1f, 0.2f, -0.6f, 0.1f, 0.4f, 0.08f, C("#E23B3B")) with { Rotation = new Vector3(60f, 0f, 20f) },
            On(Head, Sphere, 0f, -0.25f, 0.12f, 1.02f, 0.55f, 0.92f, C("#2E2A3A")),
            On(Chest, RoundedBox, 0f, -0.38f, 0f, 1.04f, 0.1f, 1.04f, C("#E23B3B")),
            new Gear(Chest, Capsule, new Vector3(0.1f, 0.1f, -0.62f), new Vector3(0.1f, 1.3f, 0.1f), C("#8792A6")) { Rotation = new Vector3(0f, 0f, 35f) },
        ],
    };

    /// <summary>
    /// The bib and straps repeat the blue of the pants so that they read as one pair of overalls;
    /// change the three together with pants. The straps start at y 0.17, below the bib's top at
    /// 0.25, so they join without a gap.
    /// </summary>
    private static CharacterLook Farmer() => new()
    {
        shirt = C("#E85D4A"), pants = C("#3E6FD8"), shoes = C("#7A4A32"), hair = C("#C98A3A"), wearsCap = false,
        proportions = new RigProportions { width = 1.08f },
        gear =
        [
            On(Head, Cylinder, 0f, 0.42f, 0f, 1.6f, 0.06f, 1.6f, C("#F2CF6B")),
            On(Head, Sphere, 0f, 0.52f, 0f, 0.88f, 0.5f, 0.86f, C("#F2CF6B")),
            On(Head, Cylinder, 0f, 0.5f, 0f, 0.9f, 0.08f, 0.9f, C("#E85D4A")),
            On(Chest, RoundedBox, 0f, -0.1f, 0.5f, 0.62f, 0.7f, 0.08f, C("#3E6FD8")),
            On(Chest, RoundedBox, 0.22f, 0.35f, 0.5f, 0.1f, 0.36f, 0.07f, C("#3E6FD8")),
            On(Chest, RoundedBox, -0.22f, 0.35f, 0.5f, 0.1f, 0.36f, 0.07f, C("#3E6FD8")),
        ],
    };

    /// <summary>
    /// The emblem is a cone only 0.08 deep, turned over so that it reads as a triangle pointing
    /// down. Shirt and pants use the same blue to look like one suit, split by the gold belt, which
    /// at 1.04 is wide enough to go round the body.
    /// </summary>
    private static CharacterLook Superhero() => new()
    {
        skin = C("#FFD3A8"), shirt = C("#2F6FE0"), pants = C("#2F6FE0"), shoes = C("#E23B3B"), hair = C("#1E1B27"), wearsCap = false,
        proportions = new RigProportions { width = 1.15f, limbThickness = 0.19f },
        gear =
        [
            new Gear(Head, RoundedBox, new Vector3(0f, 0.06f, 0.44f), new Vector3(0.75f, 0.18f, 0.14f), C("#E23B3B")) { Rounding = 0.5f },
            new Gear(Chest, RoundedBox, new Vector3(0f, -0.15f, -0.62f), new Vector3(1.15f, 1.4f, 0.08f), C("#E23B3B")) { Rotation = new Vector3(-8f, 0f, 0f) },
            new Gear(Chest, Cone, new Vector3(0f, 0.1f, 0.52f), new Vector3(0.42f, 0.36f, 0.08f), Gold) { Rotation = new Vector3(180f, 0f, 0f) },
            On(Chest, RoundedBox, 0f, -0.38f, 0f, 1.04f, 0.12f, 1.04f, Gold),
        ],
    };
}
