using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Autoplay;

/// <summary>
/// The first thing a level sells: a burger cooker along the kitchen's back wall, switched off behind an unlock pad
/// in the dining room that the start coins pay for.
/// </summary>
internal static class BurgerCorner
{
    public const int Price = 4;

    public static UnlockArea Add(World world)
    {
        var level = Level.CurrentLevel!;
        var cooker = world.Instantiate(world.Assets.Load("Stations/Cooker_Burger")!, level.cookerParents[0].transform);
        cooker.transform.position = new Vector3(2f, 0f, 6.5f);
        cooker.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        cooker.SetActive(false);
        level.cookers.Add(cooker.GetComponent<Cooker>()!);
        FoodManager.Instance!.Setup(); // the menu is read from the level's cookers, and this one came late
        var pad = world.Instantiate(world.Assets.Load(PadTemplates.UnlockPad)!, level.transform);
        pad.name = "BurgerPad";
        pad.transform.position = new Vector3(3f, 0f, 0.5f);
        var area = pad.GetComponent<UnlockArea>()!;
        area.unlockedGO = cooker;
        area.cost = Price;
        return area;
    }
}
