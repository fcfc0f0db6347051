/*
 * Assembles the dessert, sweet and coin models from coloured primitives and adds them to a model
 * library. RegisterAll makes one Add call per food, taking the name from M and the look from Part
 * calls that give shape, centre, size, colour and, where needed, rotation or rounding. Positions
 * are centres, so a part reaches half its height above and below its y, and the models rest on or
 * near y = 0. Neighbouring parts overlap or differ slightly in size, which closes seams and keeps
 * surfaces from coinciding.
 */
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using static Saporia.Engine.Rendering.PrimitiveShape;
using static Saporia.Game.Models.ModelParts;

namespace Saporia.Game.Models;

/// <summary>Desserts, sweets and the gold coin of the preparation level.</summary>
internal static class SweetModels
{
    /// <summary>
    /// Takes the name from FoodModels.ModelOf, so a model is registered under the same name that a
    /// lookup by food type yields.
    /// </summary>
    private static string M(FoodType food) => FoodModels.ModelOf(food);

    public static void RegisterAll(ModelLibrary lib)
    {
        // The dough reaches y = 0.16 and the glaze, 0.12 high around 0.12, reaches 0.18, so it
        // covers the top while dough shows below. The sprinkles span 0.18 to 0.20 and rest on the
        // glaze.
        Add(lib, M(FoodType.Donut), 0.3f,
            Part(Torus, V(0, 0.08f, 0), V(0.5f, 0.16f, 0.5f), "#E3A75A"),
            Part(Torus, V(0, 0.12f, 0), V(0.48f, 0.12f, 0.48f), "#FF7FB0"),
            Part(Box, V(0.12f, 0.19f, 0.05f), V(0.06f, 0.02f, 0.02f), "#FFF35C", V(0, 30, 0)),
            Part(Box, V(-0.1f, 0.19f, -0.08f), V(0.06f, 0.02f, 0.02f), "#5CE0FF", V(0, -40, 0)));
        // The pink band is 0.47 wide against the sponge's 0.46; at equal widths the two side
        // surfaces would coincide and flicker.
        Add(lib, M(FoodType.Cake), 0.3f,
            Part(Cylinder, V(0, 0.12f, 0), V(0.46f, 0.24f, 0.46f), "#FFE2B8"),
            Part(Cylinder, V(0, 0.12f, 0), V(0.47f, 0.05f, 0.47f), "#FF8FB8"),
            Part(Cylinder, V(0, 0.26f, 0), V(0.48f, 0.05f, 0.48f), "#FFFFFF"),
            Part(Sphere, V(0, 0.33f, 0), V(0.1f, 0.1f, 0.1f), "#E8253A"));
        Add(lib, M(FoodType.ChocolateCake), 0.3f,
            Part(Cylinder, V(0, 0.13f, 0), V(0.46f, 0.26f, 0.46f), "#6A3A22"),
            Part(Cylinder, V(0, 0.13f, 0), V(0.47f, 0.04f, 0.47f), "#A86A44"),
            Part(Cylinder, V(0, 0.27f, 0), V(0.49f, 0.05f, 0.49f), "#4A2616"),
            Part(Sphere, V(0, 0.34f, 0), V(0.1f, 0.1f, 0.1f), "#E8253A"));
        // The filling lies 0.002 above the crust's top at 0.14. The second pair of strips sits
        // 0.01 higher than the first, so the tops don't share a plane where they cross.
        Add(lib, M(FoodType.Pie), 0.3f,
            Part(Cylinder, V(0, 0.07f, 0), V(0.54f, 0.14f, 0.54f), "#E3A75A"),
            Part(Disc, V(0, 0.142f, 0), V(0.44f, 1, 0.44f), "#B83A5A"),
            Part(Box, V(0, 0.15f, -0.08f), V(0.44f, 0.03f, 0.06f), "#F0C27A"),
            Part(Box, V(0, 0.15f, 0.08f), V(0.44f, 0.03f, 0.06f), "#F0C27A"),
            Part(Box, V(-0.08f, 0.16f, 0), V(0.06f, 0.03f, 0.44f), "#F0C27A"),
            Part(Box, V(0.08f, 0.16f, 0), V(0.06f, 0.03f, 0.44f), "#F0C27A"));
        // Turning the head 90 degrees about X stands it on edge. It then spans 0.25 to 0.65 and
        // hides the top of the stick, which ends at 0.28.
        Add(lib, M(FoodType.Lollipop), 0.2f,
            Part(Cylinder, V(0, 0.45f, 0), V(0.4f, 0.08f, 0.4f), "#FF5FA8", V(90, 0, 0)),
            Part(Torus, V(0, 0.45f, 0.0f), V(0.26f, 0.09f, 0.26f), "#FFFFFF", V(90, 0, 0)),
            Part(Cylinder, V(0, 0.14f, 0), V(0.05f, 0.28f, 0.05f), "#FFFFFF"));
        Add(lib, M(FoodType.CandyCane), 0.2f,
            Part(Capsule, V(0, 0.26f, 0), V(0.1f, 0.52f, 0.1f), "#FFFFFF"),
            Part(Cylinder, V(0, 0.16f, 0), V(0.11f, 0.06f, 0.11f), "#E8253A"),
            Part(Cylinder, V(0, 0.32f, 0), V(0.11f, 0.06f, 0.11f), "#E8253A"),
            Part(Capsule, V(0.09f, 0.54f, 0), V(0.1f, 0.24f, 0.1f), "#E8253A", V(0, 0, -70)));
        // The half turn puts the cone's point at y = 0 and its rim at 0.4; the lower scoop starts
        // at 0.31, inside the rim.
        Add(lib, M(FoodType.IceCreamCone), 0.2f,
            Part(Cone, V(0, 0.2f, 0), V(0.26f, 0.4f, 0.26f), "#E3A75A", V(180, 0, 0)),
            Part(Sphere, V(0, 0.44f, 0), V(0.3f, 0.26f, 0.3f), "#FFB3D1"),
            Part(Sphere, V(0, 0.6f, 0), V(0.24f, 0.22f, 0.24f), "#FFF1D6"));
        Add(lib, M(FoodType.Croissant), 0.3f,
            Part(Capsule, V(0, 0.1f, 0), V(0.22f, 0.3f, 0.22f), "#E8A24E", V(0, 0, 90)),
            Part(Capsule, V(-0.17f, 0.09f, 0.07f), V(0.16f, 0.24f, 0.16f), "#D98A3D", V(0, 30, 90)),
            Part(Capsule, V(0.17f, 0.09f, 0.07f), V(0.16f, 0.24f, 0.16f), "#D98A3D", V(0, -30, 90)));
        Add(lib, M(FoodType.Waffle), 0.3f,
            Part(RoundedBox, V(0, 0.05f, 0), V(0.46f, 0.1f, 0.46f), "#F0B04A", rounding: 0.2f),
            Part(Box, V(0, 0.1f, -0.09f), V(0.44f, 0.02f, 0.04f), "#C8802E"),
            Part(Box, V(0, 0.1f, 0.09f), V(0.44f, 0.02f, 0.04f), "#C8802E"),
            Part(Box, V(-0.09f, 0.1f, 0), V(0.04f, 0.02f, 0.44f), "#C8802E"),
            Part(Box, V(0.09f, 0.1f, 0), V(0.04f, 0.02f, 0.44f), "#C8802E"),
            Part(RoundedBox, V(0, 0.13f, 0), V(0.12f, 0.06f, 0.12f), "#FFF5B8", rounding: 0.4f));
        // The figure stands upright, with limbs mirrored in x by opposite angles. Its button pokes
        // out of the +Z face alone, which makes that side the front.
        Add(lib, M(FoodType.GingerbreadCookie), 0.25f,
            Part(Cylinder, V(0, 0.42f, 0), V(0.2f, 0.07f, 0.2f), "#B8703A", V(90, 0, 0)),
            Part(RoundedBox, V(0, 0.22f, 0), V(0.22f, 0.26f, 0.07f), "#B8703A", rounding: 0.4f),
            Part(Capsule, V(-0.15f, 0.27f, 0), V(0.08f, 0.22f, 0.07f), "#B8703A", V(0, 0, 60)),
            Part(Capsule, V(0.15f, 0.27f, 0), V(0.08f, 0.22f, 0.07f), "#B8703A", V(0, 0, -60)),
            Part(Capsule, V(-0.07f, 0.07f, 0), V(0.09f, 0.2f, 0.07f), "#B8703A", V(0, 0, 15)),
            Part(Capsule, V(0.07f, 0.07f, 0), V(0.09f, 0.2f, 0.07f), "#B8703A", V(0, 0, -15)),
            Part(Sphere, V(0, 0.24f, 0.04f), V(0.04f, 0.04f, 0.02f), "#FFFFFF"));
        Add(lib, M(FoodType.Cookie), 0.25f,
            Part(Cylinder, V(0, 0.04f, 0), V(0.46f, 0.08f, 0.46f), "#E0A860"),
            Part(Sphere, V(-0.1f, 0.085f, 0.05f), V(0.07f, 0.04f, 0.07f), "#4A2616"),
            Part(Sphere, V(0.09f, 0.085f, 0.1f), V(0.07f, 0.04f, 0.07f), "#4A2616"),
            Part(Sphere, V(0.04f, 0.085f, -0.11f), V(0.07f, 0.04f, 0.07f), "#4A2616"));
        Add(lib, M(FoodType.GoldCoin), 0.3f,
            Part(Cylinder, V(0, 0.07f, 0), V(0.46f, 0.14f, 0.46f), "#FFC629"),
            Part(Torus, V(0, 0.07f, 0), V(0.48f, 0.16f, 0.48f), "#FFE48A"),
            Part(Disc, V(0, 0.142f, 0), V(0.24f, 1, 0.24f), "#FFE48A"));
    }
}
