using Saporia.Engine.Rendering;
using static Saporia.Engine.Rendering.PrimitiveShape;
using static Saporia.Game.Models.DecorModels;

namespace Saporia.Game.Models;

/// <summary>
/// The VIP corner: a low raised floor with a gold edge and a red carpet, and brass posts strung with a velvet rope.
/// Every colour is a slot, so a layout can recolour the corner to suit its restaurant.
/// </summary>
public static class VIPAreaModels
{
    internal static void Register(ModelLibrary library)
    {
        library.Register(Model("vip_dais", 0f, ["#F5C542", "#B8243C", "#E04A5E"],
            P(RoundedBox, 0, 0.03f, 0, 4.4f, 0.06f, 4.4f, 0),
            P(Box, 0, 0.065f, 0, 4.1f, 0.012f, 4.1f, 1),
            P(Box, 0, 0.075f, 0, 3.3f, 0.012f, 3.3f, 2)));
        library.Register(Model("vip_rope", 0.2f, ["#E7B634", "#B8243C"],
            P(Cylinder, -1f, 0.5f, 0, 0.12f, 1f, 0.12f, 0),
            P(Cylinder, -1f, 0.04f, 0, 0.36f, 0.08f, 0.36f, 0),
            P(Sphere, -1f, 1.04f, 0, 0.2f, 0.2f, 0.2f, 0),
            P(Cylinder, 1f, 0.5f, 0, 0.12f, 1f, 0.12f, 0),
            P(Cylinder, 1f, 0.04f, 0, 0.36f, 0.08f, 0.36f, 0),
            P(Sphere, 1f, 1.04f, 0, 0.2f, 0.2f, 0.2f, 0),
            P(RoundedBox, 0, 0.82f, 0, 2f, 0.08f, 0.08f, 1)));
    }
}
