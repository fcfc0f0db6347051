namespace Saporia.Game.Core;

/// <summary>Every food and drink; <see cref="GoldCoin"/> is the gold-coin item of the preparation level, which the HUD does not count.</summary>
public enum FoodType
{
    Burger = 0,
    Fries = 1,
    Pizza = 2,
    Hotdog = 3,
    Slushie = 4,
    Donut = 5,
    CoffeeCup = 6,
    Cake = 7,
    Pie = 8,
    Lollipop = 9,
    CandyCane = 10,
    Nuggets = 11,
    IceCreamCone = 12,
    Fish = 13,
    Crab = 14,
    Taco = 15,
    Burrito = 16,
    Spaghetti = 17,
    Steak = 18,
    Croissant = 19,
    ChocolateCake = 20,
    GoldCoin = 21,
    BreakfastSandwich = 22,
    ToastWithJam = 23,
    Waffle = 24,
    Soda = 25,
    GingerbreadCookie = 26,
    Cookie = 27,
}
