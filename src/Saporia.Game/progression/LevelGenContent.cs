namespace Saporia.Game.Progression;

/// <summary>What the shipped level generator builds from: the "LevelGen/" templates and station pads, and the floor looks.</summary>
public static class LevelGenContent
{
    public static readonly string[] Templates = ["TemplateGarden", "TemplateHarbour", "TemplateMarket"];
    public static readonly string[] Cookers =
        ["CookerBurger", "CookerFries", "CookerPizza", "CookerHotdog", "CookerNuggets", "CookerTaco", "CookerDonut", "CookerSteak"];
    public static readonly string[] Drinks = ["DrinkSoda", "DrinkCoffeeCup", "DrinkSlushie"];

    /// <summary>Warm wood and tile looks for the dining room (the dining floor model's four slots).</summary>
    public static readonly FloorMaterial[] DiningMats =
    [
        FloorMaterial.FromHex("Oak", "#F2CF9B", "#EBC088", "#DDAE73", "#C99A66"),
        FloorMaterial.FromHex("Cherry", "#E9A27A", "#DE9068", "#CF7F58", "#B06848"),
        FloorMaterial.FromHex("Ash", "#F4E3C3", "#EAD5AE", "#DCC399", "#C2A77A"),
        FloorMaterial.FromHex("Walnut", "#D9A878", "#CC9768", "#BC8658", "#9E6E45"),
    ];

    /// <summary>Checkered looks for the kitchen (the kitchen floor model's three slots).</summary>
    public static readonly FloorMaterial[] KitchenMats =
    [
        FloorMaterial.FromHex("Sky", "#FFF6E8", "#7CC6DF", "#D8E6EC"),
        FloorMaterial.FromHex("Lemon", "#FFFBEA", "#FFD36B", "#EDE3C8"),
        FloorMaterial.FromHex("Lilac", "#F8F3FF", "#B9A4F2", "#E2DAF2"),
        FloorMaterial.FromHex("Coral", "#FFF4EC", "#FF9C7A", "#EEDDD2"),
        FloorMaterial.FromHex("Mint", "#F1FFF0", "#86D98A", "#DAEBD8"),
    ];

    public static void Configure(LevelGenerator generator)
    {
        generator.levelTemplates = [.. Templates];
        generator.cookerPrefabs = [.. Cookers];
        generator.drinkPrefabs = [.. Drinks];
        generator.diningMats = [.. DiningMats];
        generator.kitchenMats = [.. KitchenMats];
    }
}
