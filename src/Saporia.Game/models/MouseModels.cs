/*
 * Builds three fixed-colour models from primitive parts and stores them in the given library under
 * the public name constants, which are the keys for finding them again. Register does all the work
 * in one pass. It adds the mouse first, and that key alone tells a later call that the whole set
 * is present.
 */
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;
using static Saporia.Game.Models.ModelParts;

namespace Saporia.Game.Models;

/// <summary>The mouse (facing +Z), its hole in the skirting and the cheese trap.</summary>
public static class MouseModels
{
    public const string Mouse = "mouse";
    public const string Hole = "mouse_hole";
    public const string Trap = "cheese_trap";

    public static void Register(ModelLibrary lib)
    {
        // Keeps a repeated call from registering the three names twice in the same library.
        if (lib.Contains(Mouse)) return;
        // The tail's 70-degree tilt drops its back end to about y 0.04, while its front end, near
        // z -0.29, stays inside the body, whose back is at z -0.36.
        Add(lib, Mouse, 0.35f,
            Part(Sphere, V(0, 0.22f, -0.05f), V(0.42f, 0.36f, 0.62f), "#9A9AA8"),
            Part(Sphere, V(0, 0.27f, 0.27f), V(0.3f, 0.27f, 0.32f), "#A8A8B6"),
            Part(Sphere, V(0, 0.25f, 0.44f), V(0.08f, 0.08f, 0.08f), "#F48FB1"),
            Part(Cylinder, V(-0.13f, 0.43f, 0.2f), V(0.2f, 0.04f, 0.2f), "#F4B6C8", V(-70, 0, 0)),
            Part(Cylinder, V(0.13f, 0.43f, 0.2f), V(0.2f, 0.04f, 0.2f), "#F4B6C8", V(-70, 0, 0)),
            Part(Sphere, V(-0.08f, 0.33f, 0.38f), V(0.05f, 0.05f, 0.05f), "#2A2230"),
            Part(Sphere, V(0.08f, 0.33f, 0.38f), V(0.05f, 0.05f, 0.05f), "#2A2230"),
            Part(Cylinder, V(0, 0.12f, -0.5f), V(0.04f, 0.45f, 0.04f), "#F4B6C8", V(70, 0, 0)));
        // The arch's dark face looks along -Z, into the room when the hole's back is to the wall.
        Add(lib, Hole, 0f,
            Part(Cylinder, V(0, 0.02f, -0.02f), V(0.8f, 0.06f, 0.8f), "#8A5A3A", V(90, 0, 0)),
            Part(Cylinder, V(0, 0.02f, -0.05f), V(0.62f, 0.06f, 0.62f), "#2A1E26", V(90, 0, 0)),
            Part(Box, V(0, -0.2f, -0.05f), V(0.9f, 0.42f, 0.12f), "#FFF1D6"));
        // The cheese is 0.3 tall around y 0.25, so it stands exactly on the board's top at y 0.1.
        Add(lib, Trap, 0.6f,
            Part(RoundedBox, V(0, 0.05f, 0), V(0.9f, 0.1f, 1.3f), "#C98E55", rounding: 0.3f),
            Part(Box, V(0, 0.12f, -0.2f), V(0.75f, 0.05f, 0.06f), "#B8BEC8"),
            Part(Box, V(0, 0.14f, 0.35f), V(0.75f, 0.06f, 0.05f), "#B8BEC8"),
            Part(Cylinder, V(0, 0.25f, 0.1f), V(0.5f, 0.3f, 0.5f), "#FFD23F"),
            Part(Sphere, V(0.1f, 0.33f, 0.2f), V(0.1f, 0.1f, 0.1f), "#F5B82E"),
            Part(Sphere, V(-0.12f, 0.28f, -0.02f), V(0.08f, 0.08f, 0.08f), "#F5B82E"));
    }
}
