/*
 * Builds the carried items out of coloured primitives and hands each one to Add together with the
 * library and a string name. RegisterAll is the entry point: it adds the raw box and the plain cup
 * itself, then goes through Savoury, SweetModels and Drinks. Food names come from ModelOf, so code
 * that wants a food's model should ask there and not spell the name out. Part positions are
 * centres, so a part rests on the origin when its y is half its height, and neighbouring layers
 * overlap slightly to leave no gaps.
 */
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using static Saporia.Engine.Rendering.PrimitiveShape;
using static Saporia.Game.Models.ModelParts;

namespace Saporia.Game.Models;

/// <summary>
/// The carried items: a chunky silhouette and a signature colour per food that read at icon size, cardboard raw
/// boxes with a darker tape stripe, and cups with straws for drinks. Each stands on its own origin.
/// </summary>
public static class FoodModels
{
    public const string RawBox = "item_rawbox";
    public const string Cup = "item_cup";

    /// <summary>
    /// The name is the prefix plus the value's own text, so FoodType.Burger gives "food_Burger";
    /// renaming a FoodType member therefore renames its model too.
    /// </summary>
    public static string ModelOf(FoodType food) => "food_" + food;

    public static void RegisterAll(ModelLibrary lib)
    {
        // The tape is slightly larger than the box, 0.56 against 0.55 deep, so its faces stand
        // just outside the cardboard and do not flicker against it. The last strip spans y 0.44 to
        // 0.45, resting on the box top and crossing the first.
        Add(lib, RawBox, 0.4f,
            Part(RoundedBox, V(0, 0.22f, 0), V(0.55f, 0.44f, 0.55f), "#C98E55", rounding: 0.12f),
            Part(Box, V(0, 0.22f, 0), V(0.14f, 0.45f, 0.56f), "#8E5A2E"),
            Part(Box, V(0, 0.445f, 0), V(0.5f, 0.01f, 0.14f), "#8E5A2E"));
        // The bare cup gets no straw; Soda goes through the same CupParts with other colours and a
        // straw.
        Add(lib, Cup, 0.25f, CupParts("#FFFFFF", "#F4F4F4", false));
        Savoury(lib);
        SweetModels.RegisterAll(lib);
        Drinks(lib);
    }

    private static void Savoury(ModelLibrary lib)
    {
        // Layers go from the bottom up: bun to 0.12, patty to 0.21, cheese to 0.235, lettuce to
        // 0.27. The cheese is turned 45 degrees so its corners reach about 0.4 from the middle,
        // past the patty's radius of 0.3. The top bun is a whole sphere whose lower half is buried
        // in the layers.
        Add(lib, ModelOf(FoodType.Burger), 0.35f,
            Part(Cylinder, V(0, 0.06f, 0), V(0.56f, 0.12f, 0.56f), "#E8A24E"),
            Part(Cylinder, V(0, 0.16f, 0), V(0.6f, 0.1f, 0.6f), "#7A3E22"),
            Part(Box, V(0, 0.22f, 0), V(0.56f, 0.03f, 0.56f), "#FFC928", V(0, 45, 0)),
            Part(Cylinder, V(0, 0.25f, 0), V(0.62f, 0.04f, 0.62f), "#6BCB4B"),
            Part(Sphere, V(0, 0.3f, 0), V(0.58f, 0.3f, 0.58f), "#F0A948"));
        // The fries start at about y 0.27, below the carton's rim at 0.34, so their lower ends
        // stay hidden. The outer two lean opposite ways to fan out.
        Add(lib, ModelOf(FoodType.Fries), 0.3f,
            Part(RoundedBox, V(0, 0.17f, 0), V(0.4f, 0.34f, 0.26f), "#E8352E", rounding: 0.15f),
            Part(Box, V(-0.1f, 0.42f, 0), V(0.07f, 0.3f, 0.07f), "#FFD23F", V(0, 0, 8)),
            Part(Box, V(0, 0.45f, 0.03f), V(0.07f, 0.34f, 0.07f), "#FFD23F"),
            Part(Box, V(0.1f, 0.42f, -0.02f), V(0.07f, 0.3f, 0.07f), "#FFD23F", V(0, 0, -8)),
            Part(Box, V(0.04f, 0.4f, -0.05f), V(0.07f, 0.28f, 0.07f), "#FFC928", V(6, 0, -3)));
        // The cone is laid flat by the turn about X: its 0.62 height becomes the slice's length
        // along Z and its 0.08 the thickness, with the top at y 0.09. The toppings lie at 0.095,
        // just clear of that surface, and the crust closes the wide end at z 0.3.
        Add(lib, ModelOf(FoodType.Pizza), 0.35f,
            Part(Cone, V(0, 0.05f, 0), V(0.6f, 0.62f, 0.08f), "#FFCB5C", V(-90, 0, 0)),
            Part(Capsule, V(0, 0.07f, 0.3f), V(0.1f, 0.62f, 0.12f), "#D98A3D", V(0, 0, 90)),
            Part(Disc, V(-0.07f, 0.095f, 0.08f), V(0.1f, 1, 0.1f), "#D83A2E"),
            Part(Disc, V(0.08f, 0.095f, 0.12f), V(0.1f, 1, 0.1f), "#D83A2E"),
            Part(Disc, V(0, 0.095f, -0.1f), V(0.08f, 1, 0.08f), "#D83A2E"));
        // Capsules stand along Y until turned, so 90 degrees about Z lays them along X. The
        // sausage is 0.7 long in a 0.62 bun and so sticks out 0.04 at each end.
        Add(lib, ModelOf(FoodType.Hotdog), 0.3f,
            Part(Capsule, V(0, 0.1f, 0), V(0.22f, 0.62f, 0.22f), "#F0B25A", V(0, 0, 90)),
            Part(Capsule, V(0, 0.17f, 0), V(0.12f, 0.7f, 0.12f), "#C8462E", V(0, 0, 90)),
            Part(Box, V(0, 0.235f, 0), V(0.5f, 0.02f, 0.04f), "#F23B2E"));
        Add(lib, ModelOf(FoodType.Nuggets), 0.3f,
            Part(RoundedBox, V(0, 0.1f, 0), V(0.46f, 0.2f, 0.3f), "#3FA7F5", rounding: 0.3f),
            Part(Sphere, V(-0.1f, 0.24f, 0), V(0.2f, 0.14f, 0.18f), "#E9A545"),
            Part(Sphere, V(0.1f, 0.24f, 0.02f), V(0.2f, 0.14f, 0.18f), "#E9A545"),
            Part(Sphere, V(0, 0.3f, -0.02f), V(0.2f, 0.14f, 0.18f), "#F2B655"));
        // The tail spans x 0.22 to 0.42 and so overlaps the body, which ends at 0.25; moving
        // either one alone can open a gap.
        Add(lib, ModelOf(FoodType.Fish), 0.3f,
            Part(Sphere, V(0, 0.14f, 0), V(0.5f, 0.26f, 0.22f), "#5BB8E8"),
            Part(Cone, V(0.32f, 0.14f, 0), V(0.24f, 0.2f, 0.08f), "#3D8FC8", V(0, 0, 90)),
            Part(Sphere, V(-0.15f, 0.18f, 0.1f), V(0.06f, 0.06f, 0.04f), "#2A2440"));
        // Claws and eyes are pairs mirrored in x, so change both of a pair together.
        Add(lib, ModelOf(FoodType.Crab), 0.35f,
            Part(Sphere, V(0, 0.14f, 0), V(0.46f, 0.22f, 0.36f), "#F2563A"),
            Part(Sphere, V(-0.3f, 0.18f, 0.18f), V(0.16f, 0.14f, 0.16f), "#E8452E"),
            Part(Sphere, V(0.3f, 0.18f, 0.18f), V(0.16f, 0.14f, 0.16f), "#E8452E"),
            Part(Sphere, V(-0.07f, 0.27f, 0.12f), V(0.06f, 0.07f, 0.06f), "#2A2440"),
            Part(Sphere, V(0.07f, 0.27f, 0.12f), V(0.06f, 0.07f, 0.06f), "#2A2440"));
        // The shell is a cylinder stood on its edge by the turn about X; the low box gives the
        // round edge a flat foot.
        Add(lib, ModelOf(FoodType.Taco), 0.3f,
            Part(Cylinder, V(0, 0.2f, 0), V(0.42f, 0.16f, 0.42f), "#F4C44E", V(90, 0, 0)),
            Part(Box, V(0, 0.05f, 0), V(0.4f, 0.1f, 0.14f), "#F4C44E"),
            Part(Sphere, V(0, 0.34f, 0), V(0.36f, 0.14f, 0.12f), "#6BCB4B"),
            Part(Sphere, V(0.08f, 0.36f, 0), V(0.12f, 0.08f, 0.1f), "#E8452E"));
        // The wrapper is 0.28 across over a 0.26 roll, so it shows as a raised band. The disc is
        // turned to face along X and sits at 0.33, just past the roll's end at 0.32.
        Add(lib, ModelOf(FoodType.Burrito), 0.3f,
            Part(Capsule, V(0, 0.14f, 0), V(0.26f, 0.64f, 0.26f), "#F2D39A", V(0, 0, 90)),
            Part(Cylinder, V(0, 0.14f, 0), V(0.28f, 0.14f, 0.28f), "#E8E8E8", V(0, 0, 90)),
            Part(Disc, V(0.33f, 0.14f, 0), V(0.16f, 1, 0.16f), "#8E5A2E", V(0, 0, 90)));
        Add(lib, ModelOf(FoodType.Spaghetti), 0.35f,
            Part(Cylinder, V(0, 0.03f, 0), V(0.64f, 0.06f, 0.64f), "#FFFFFF"),
            Part(Sphere, V(0, 0.1f, 0), V(0.48f, 0.18f, 0.48f), "#F7D66A"),
            Part(Sphere, V(0, 0.18f, 0), V(0.28f, 0.08f, 0.28f), "#D83A2E"),
            Part(Sphere, V(0.06f, 0.22f, 0.04f), V(0.1f, 0.1f, 0.1f), "#8A4A2A"));
        Add(lib, ModelOf(FoodType.Steak), 0.35f,
            Part(Cylinder, V(0, 0.03f, 0), V(0.66f, 0.06f, 0.66f), "#FFFFFF"),
            Part(RoundedBox, V(0, 0.1f, 0), V(0.46f, 0.1f, 0.34f), "#9A4A2A", rounding: 0.45f),
            Part(Box, V(0, 0.155f, 0), V(0.3f, 0.01f, 0.03f), "#6A2E1A", V(0, 30, 0)),
            Part(Capsule, V(0.26f, 0.12f, 0), V(0.06f, 0.22f, 0.06f), "#FFF1D6", V(0, 0, 90)));
        // The red strip is 0.52 long, more than the 0.46 bun, so its ends show at the sides.
        Add(lib, ModelOf(FoodType.BreakfastSandwich), 0.3f,
            Part(Cylinder, V(0, 0.05f, 0), V(0.46f, 0.1f, 0.46f), "#E3A75A"),
            Part(Cylinder, V(0, 0.12f, 0), V(0.5f, 0.04f, 0.5f), "#FFFFFF"),
            Part(Disc, V(0, 0.145f, 0), V(0.22f, 1, 0.22f), "#FFC928"),
            Part(Box, V(0, 0.16f, 0), V(0.52f, 0.03f, 0.1f), "#C8462E"),
            Part(Sphere, V(0, 0.22f, 0), V(0.46f, 0.16f, 0.46f), "#E3A75A"));
        // The pale slab has the crust's height but sits 0.01 higher, so it rises through the crust
        // and leaves a darker border; the jam lies 0.002 above it.
        Add(lib, ModelOf(FoodType.ToastWithJam), 0.3f,
            Part(RoundedBox, V(0, 0.04f, 0), V(0.46f, 0.08f, 0.46f), "#D9904A", rounding: 0.35f),
            Part(RoundedBox, V(0, 0.05f, 0), V(0.38f, 0.08f, 0.38f), "#F7DFA8", rounding: 0.3f),
            Part(Disc, V(0, 0.092f, 0), V(0.26f, 1, 0.26f), "#D8283E"));
    }

    private static void Drinks(ModelLibrary lib)
    {
        Add(lib, ModelOf(FoodType.Soda), 0.25f, CupParts("#E8352E", "#FFFFFF", true));
        // This asks CupParts for no straw and adds its own, because the dome reaches y 0.61 and
        // would swallow much of the standard straw, which is centred at 0.56. The spread joins the
        // shared cup parts and the two extras into one argument list.
        Add(lib, ModelOf(FoodType.Slushie), 0.25f,
            [.. CupParts("#FFFFFF", "#3FB8F5", false),
             Part(Sphere, V(0, 0.5f, 0), V(0.34f, 0.22f, 0.34f), "#57C8FF"),
             Part(Cylinder, V(0.05f, 0.66f, 0), V(0.05f, 0.3f, 0.05f), "#FF6FA3", V(0, 0, -12))]);
        Add(lib, ModelOf(FoodType.CoffeeCup), 0.22f,
            Part(Cylinder, V(0, 0.18f, 0), V(0.28f, 0.36f, 0.28f), "#FFFFFF"),
            Part(Cylinder, V(0, 0.18f, 0), V(0.3f, 0.14f, 0.3f), "#A8683A"),
            Part(Cylinder, V(0, 0.38f, 0), V(0.32f, 0.06f, 0.32f), "#5A3A2A"));
    }

    /// <summary>A cup with a band and a lid; drinks add a striped straw.</summary>
    private static ModelPart[] CupParts(string body, string band, bool straw)
    {
        // The band is 0.31 wide on a 0.3 body, so it stands out by 0.005 all round instead of
        // sharing the cup's surface.
        var parts = new List<ModelPart>
        {
            Part(Cylinder, V(0, 0.2f, 0), V(0.3f, 0.4f, 0.3f), body),
            Part(Cylinder, V(0, 0.2f, 0), V(0.31f, 0.1f, 0.31f), band),
            Part(Cylinder, V(0, 0.415f, 0), V(0.34f, 0.04f, 0.34f), "#FFFFFF"),
        };
        // The straw's lower end is at about y 0.4, inside the lid, so it seems to pass through it;
        // moving the lid means moving the straw.
        if (straw) parts.Add(Part(Cylinder, V(0.04f, 0.56f, 0), V(0.05f, 0.32f, 0.05f), "#FFD23F", V(0, 0, -10)));
        return [.. parts];
    }
}
