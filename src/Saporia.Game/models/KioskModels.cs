using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;
using static Saporia.Game.Models.ModelParts;

namespace Saporia.Game.Models;

/// <summary>The idle booth: a striped kiosk with a coin sign, its counter facing -Z where the coins pile up.</summary>
public static class KioskModels
{
    public const string IdleBooth = "idle_booth";

    public static void Register(ModelLibrary lib)
    {
        if (lib.Contains(IdleBooth)) return;
        // Low at the back, so the camera in front sees the coins piled on the counter over it.
        Add(lib, IdleBooth, 1.3f,
            Part(RoundedBox, V(0, 0.55f, 0.2f), V(2.2f, 1.1f, 1.2f), "#FFF1D6", rounding: 0.2f),
            Part(RoundedBox, V(0, 1.12f, -0.05f), V(2.35f, 0.1f, 1.75f), "#2FB39A", rounding: 0.4f),
            Part(Box, V(-0.55f, 0.55f, -0.41f), V(0.5f, 0.9f, 0.04f), "#FFFFFF"),
            Part(Box, V(0.55f, 0.55f, -0.41f), V(0.5f, 0.9f, 0.04f), "#FFFFFF"),
            Part(Box, V(0, 0.55f, 0.81f), V(2.1f, 0.25f, 0.04f), "#F6B91E"),
            Part(Cylinder, V(1.25f, 1.2f, 0.6f), V(0.12f, 2.4f, 0.12f), "#FFFFFF"),
            Part(Cylinder, V(1.25f, 2.55f, 0.6f), V(0.85f, 0.14f, 0.85f), "#F6B91E", V(90, 0, 0)),
            Part(Cylinder, V(1.25f, 2.55f, 0.52f), V(0.62f, 0.05f, 0.62f), "#FFE27A", V(90, 0, 0)));
    }
}
