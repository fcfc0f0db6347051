/*
 * Builds the pads that the economy tests pay into. A test first opens a world on a level, with
 * progress kept in the settings store it passes, then copies a pad template into that world and
 * fills it with the stations or versions that decide its prices. The pads come back before any
 * frame has run, so a test can still change fields and must step the world before it checks
 * prices, labels or saved progress.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;
using static Saporia.Game.Tests.Kitchen.KitchenRig;

namespace Saporia.Game.Tests.Economy;

/// <summary>Pads copied from the game's templates into a world on a chosen level, with what they guard or upgrade.</summary>
internal static class EconomyRig
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The level number goes into the store before the world is created on it. Calling this again
    /// with the same store acts as a restart, because saved keys carry over and only the level
    /// number is overwritten.
    /// </summary>
    public static World OnLevel(ISettingsStore store, int levelNumber = 0, ABTestRemoteConfig? record = null)
    {
        store.SetInt("levelNumber", levelNumber);
        return TestGame.Create(store, record: record);
    }

    /// <summary>An unlock pad whose guarded object holds <paramref name="kind"/> (or nothing special).</summary>
    public static UnlockArea UnlockPad(World world, string name, int scenePrice, string kind = "none")
    {
        var pad = world.Instantiate(world.Assets.Load(PadTemplates.UnlockPad)!).GetComponent<UnlockArea>()!;
        pad.name = name;
        // This price is what the pad holds until the first step. For the station kinds below it is
        // then replaced, so it lasts only for "none".
        pad.cost = scenePrice;
        var guarded = new GameObject(world, "Guarded", pad.transform);
        AddStation(world, guarded.transform, kind);
        pad.unlockedGO = guarded;
        return pad;
    }

    /// <summary>An upgrade pad over <paramref name="levels"/> versions of a station of <paramref name="kind"/>.</summary>
    public static Upgradable UpgradePad(World world, string name, string kind, int levels, int scenePrice = 7)
    {
        var pad = world.Instantiate(world.Assets.Load(PadTemplates.UpgradePad)!).GetComponent<Upgradable>()!;
        pad.name = name;
        for (var i = 0; i < levels; i++)
        {
            var version = new GameObject(world, "Version" + i, pad.transform);
            AddStation(world, version.transform, kind);
            // The version object carries its own UpgradeLevel and is also its root, so showing a
            // level means activating that same object.
            pad.upgradeLevels.Add(version.AddComponent<UpgradeLevel>(l => { l.cost = scenePrice; l.root = version; }));
        }
        return pad;
    }

    /// <summary>
    /// Level i costs 10 * i and gives a stack of 5 + i, so level 2 costs 20 and carries 7. The
    /// tests derive their expected numbers from this.
    /// </summary>
    public static MainPlayerUpgradable PlayerPad(World world, int levels)
    {
        var pad = world.Instantiate(world.Assets.Load(PadTemplates.PlayerPad)!).GetComponent<MainPlayerUpgradable>()!;
        pad.name = "PlayerUpgrade";
        for (var i = 0; i < levels; i++)
        {
            var version = new GameObject(world, "Version" + i, pad.transform);
            pad.upgradeLevels.Add(version.AddComponent<UpgradeLevel>(l => { l.cost = 10 * i; l.root = version; }));
            pad.stackUpgrades.Add(5 + i);
        }
        return pad;
    }

    /// <summary>Adds the stations named in <paramref name="kinds"/> ("drink+cooker" for two) under <paramref name="parent"/>.</summary>
    private static void AddStation(World world, Transform parent, string kinds)
    {
        // Kinds are matched one by one, so "drink+cooker" puts two stations under one parent. A
        // word with no case, such as "none", adds nothing.
        foreach (var kind in kinds.Split('+'))
        {
            switch (kind)
            {
                case "cooker": MakeCooker(world, MakeFood(world, "Burger", FoodType.Burger), parent: parent); break;
                case "drink": new GameObject(world, "Drinks", parent).AddComponent<DrinkMachine>(); break;
                case "truck": new GameObject(world, "Truck", parent).AddComponent<Truck>(); break;
                case "waiter": new GameObject(world, "Waiter", parent).AddComponent<Waiter>(); break;
                case "unloader": new GameObject(world, "Unloader", parent).AddComponent<Unloader>(); break;
            }
        }
    }
}
