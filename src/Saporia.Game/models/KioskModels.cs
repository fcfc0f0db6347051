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
        Add(lib, IdleBooth, 1.3f,
            Part(RoundedBox, V(0, 0.55f, 0.2f), V(2.2f, 1.1f, 1.2f), "#FFF1D6", rounding: 0.2f),
            Part(RoundedBox, V(0, 1.12f, -0.15f), V(2.35f, 0.1f, 1.6f), "#F59E2E", rounding: 0.4f),
            Part(Box, V(0, 0.55f, -0.41f), V(2.1f, 0.25f, 0.04f), "#F6B91E"),
            Part(Cylinder, V(-1f, 1.8f, 0.6f), V(0.14f, 1.4f, 0.14f), "#FFFFFF"),
            Part(Cylinder, V(1f, 1.8f, 0.6f), V(0.14f, 1.4f, 0.14f), "#FFFFFF"),
            Part(RoundedBox, V(0, 2.55f, 0.1f), V(2.6f, 0.22f, 1.6f), "#2FB39A", rounding: 0.5f),
            Part(RoundedBox, V(-0.65f, 2.56f, 0.1f), V(0.6f, 0.24f, 1.62f), "#FFFFFF", rounding: 0.5f),
            Part(RoundedBox, V(0.65f, 2.56f, 0.1f), V(0.6f, 0.24f, 1.62f), "#FFFFFF", rounding: 0.5f),
            Part(Cylinder, V(0, 3.15f, 0.3f), V(0.95f, 0.14f, 0.95f), "#F6B91E", V(90, 0, 0)),
            Part(Cylinder, V(0, 3.15f, 0.22f), V(0.7f, 0.05f, 0.7f), "#FFE27A", V(90, 0, 0)));
    }
}
