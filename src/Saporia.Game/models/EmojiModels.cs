/*
 * Registers a speech bubble and the emotions shown in it as flat models in the world's library.
 * Register builds the bubble and the heart directly and leaves the other three to Face, which
 * varies only the colour and the mouth. The bubble is registered first, so its presence ends any
 * later call early.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Models;

/// <summary>The bubble and the four faces drawn in it, built from primitives facing +Z (towards the camera once turned).</summary>
public static class EmojiModels
{
    public const string Bubble = "emoji_bubble";
    public const string Love = "emoji_love";
    public const string Happy = "emoji_happy";
    public const string Angry = "emoji_angry";
    public const string Sick = "emoji_sick";

    public static void Register(World world)
    {
        var lib = ModelLibrary.Of(world);
        if (lib.Contains(Bubble)) return;
        // The cone is the bubble's tail: it starts at the lower edge, and 160 degrees rather than
        // 180 leaves it tilted 20 degrees from straight down.
        lib.Register(new ModelDefinition(Bubble,
        [
            new ModelPart { Shape = PrimitiveShape.Sphere, Size = new Vector3(1f, 1f, 0.25f), Color = Color.white },
            new ModelPart { Shape = PrimitiveShape.Cone, Position = new Vector3(0.15f, -0.5f, 0f), Rotation = new Vector3(0f, 0f, 160f), Size = new Vector3(0.3f, 0.3f, 0.12f), Color = Color.white },
        ]));
        var red = Color.FromHex("#FF3B5C");
        // Two spheres form the heart's lobes and a box turned 45 degrees its point. The box's half
        // diagonal is about 0.21, so the tip ends near y -0.28.
        lib.Register(new ModelDefinition(Love,
        [
            new ModelPart { Shape = PrimitiveShape.Sphere, Position = new Vector3(-0.13f, 0.08f, 0f), Size = new Vector3(0.32f, 0.32f, 0.12f), Color = red, Unlit = true },
            new ModelPart { Shape = PrimitiveShape.Sphere, Position = new Vector3(0.13f, 0.08f, 0f), Size = new Vector3(0.32f, 0.32f, 0.12f), Color = red, Unlit = true },
            new ModelPart { Shape = PrimitiveShape.Box, Position = new Vector3(0f, -0.07f, 0f), Rotation = new Vector3(0f, 0f, 45f), Size = new Vector3(0.3f, 0.3f, 0.1f), Color = red, Unlit = true },
        ]));
        lib.Register(Face(Happy, "#FFD23F", mouthUp: true));
        lib.Register(Face(Angry, "#FF6B3D", mouthUp: false));
        // Has the same features as Angry, so only the colour tells them apart.
        lib.Register(Face(Sick, "#8BD46E", mouthUp: false));
    }

    /// <summary>
    /// mouthUp sets only the mouth's height, -0.08 or -0.16; its shape is the same. Eyes and mouth
    /// are centred at z 0.05, the front of the 0.1 deep head, so they stand out towards +Z.
    /// </summary>
    private static ModelDefinition Face(string name, string hex, bool mouthUp)
    {
        var dark = Color.FromHex("#2A2440");
        return new ModelDefinition(name,
        [
            new ModelPart { Shape = PrimitiveShape.Sphere, Size = new Vector3(0.62f, 0.62f, 0.1f), Color = Color.FromHex(hex), Unlit = true },
            new ModelPart { Shape = PrimitiveShape.Sphere, Position = new Vector3(-0.11f, 0.08f, 0.05f), Size = new Vector3(0.08f, 0.1f, 0.04f), Color = dark, Unlit = true },
            new ModelPart { Shape = PrimitiveShape.Sphere, Position = new Vector3(0.11f, 0.08f, 0.05f), Size = new Vector3(0.08f, 0.1f, 0.04f), Color = dark, Unlit = true },
            new ModelPart { Shape = PrimitiveShape.Torus, Position = new Vector3(0f, mouthUp ? -0.08f : -0.16f, 0.05f), Rotation = new Vector3(90f, 0f, 0f), Size = new Vector3(0.22f, 0.04f, 0.12f), Color = dark, Unlit = true },
        ]);
    }
}
