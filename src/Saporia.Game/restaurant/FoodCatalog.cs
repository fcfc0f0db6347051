/*
 * Sorts foods into drinks and the rest and gives their icon names and stack heights; a FoodType
 * not listed here counts as a non-drink 0.25 high.
 */
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Which foods are drinks (made by drink machines) and how tall each item stands in a stack.</summary>
public static class FoodCatalog
{
    public static readonly FoodType[] Drinks = [FoodType.Soda, FoodType.Slushie, FoodType.CoffeeCup];

    public static IEnumerable<FoodType> All => Enum.GetValues<FoodType>();

    public static bool IsDrink(FoodType food) => Array.IndexOf(Drinks, food) >= 0;

    public static string IconOf(FoodType food) => "food_" + food;

    public const string RawBoxIcon = "item_rawbox";
    public const string CupIcon = "item_cup";

    /// <summary>
    /// The drink test comes first, so Soda gives 0.45 without an arm of its own; Taco gives 0.4.
    /// </summary>
    public static float HeightOf(FoodType food) => food switch
    {
        _ when IsDrink(food) => 0.45f,
        FoodType.IceCreamCone or FoodType.Lollipop or FoodType.CandyCane or FoodType.GingerbreadCookie => 0.5f,
        FoodType.Fries or FoodType.Burger or FoodType.Cake or FoodType.ChocolateCake or FoodType.Taco => 0.4f,
        _ => 0.25f,
    };
}
