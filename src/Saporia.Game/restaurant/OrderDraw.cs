using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>How an order is drawn, the same at a table and at the drive-through window.</summary>
public static class OrderDraw
{
    /// <summary>
    /// <paramref name="count"/> foods: a new random food while fewer than <paramref name="kindLimit"/> kinds are
    /// ordered, else one of those already ordered; stops early when there is nothing to pick.
    /// </summary>
    public static void AddFoods(Dictionary<Food, int> orders, int count, int kindLimit, Func<Food?> pickFood, GameRandom random)
    {
        for (var i = 0; i < count; i++)
        {
            var food = orders.Count < kindLimit ? pickFood() : KeyAt(orders, random.Range(0, orders.Count));
            if (food == null) return;
            orders[food] = orders.GetValueOrDefault(food) + 1;
        }
    }

    // The n-th food in the order's own order, as a list of its keys would give it.
    private static Food KeyAt(Dictionary<Food, int> orders, int n)
    {
        foreach (var food in orders.Keys)
            if (n-- == 0) return food;
        throw new ArgumentOutOfRangeException(nameof(n));
    }

    /// <summary><paramref name="total"/> drinks: all <paramref name="first"/> once more than one kind is ordered, else each one fresh.</summary>
    public static void AddDrinks(Dictionary<Food, int> orders, Food? first, int total, Func<Food?> pickDrink)
    {
        for (var i = 0; i < total; i++)
        {
            var drink = orders.Count > 1 ? first : pickDrink();
            if (drink == null) return;
            orders[drink] = orders.GetValueOrDefault(drink) + 1;
        }
    }
}
