/*
 * Builds the registry that links a level layout to the component types it may use. Each call to
 * Create makes a fresh LayoutComponentRegistry, adds the types one by one and hands it to the
 * caller, so no state is kept here. Types go in as generic arguments with no name beside them, so
 * whatever key the registry uses has to come from the type itself; keep that in mind when renaming
 * a class.
 */
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Engine.Scenes;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Progression;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Scenes;

/// <summary>The component types a level layout may name.</summary>
public static class GameComponents
{
    public static LayoutComponentRegistry Create()
    {
        var r = new LayoutComponentRegistry();
        r.Register<Level>();
        r.Register<LevelTemplate>();
        r.Register<Stack>();
        r.Register<StackItem>();
        r.Register<Cooker>();
        r.Register<DrinkMachine>();
        r.Register<Table>();
        r.Register<DriveThru>();
        r.Register<IdleBooth>();
        r.Register<CheeseTrapManager>();
        r.Register<Truck>();
        r.Register<GarbageCan>();
        r.Register<Coin>();
        r.Register<CoinGroup>();
        r.Register<TableVIP>();
        r.Register<TablePool>();
        r.Register<CustomerPositioningRoundTable>();
        r.Register<CustomerPositioningBarTable>();
        r.Register<OrderIcon>();
        r.Register<TipsJar>();
        r.Register<TipJarGroup>();
        // Saporia.Game.Services is not imported above, so these two types are reached through the
        // enclosing Saporia.Game namespace.
        r.Register<Services.ParticleTrigger>();
        r.Register<Services.PrefabSpawner>();
        r.Register<Upgradable>();
        r.Register<MainPlayerUpgradable>();
        r.Register<MainPlayerUpgradable2>();
        r.Register<UpgradeLevel>();
        r.Register<UpgradeEnabler>();
        r.Register<UpgradeGroup>();
        r.Register<UnlockArea>();
        r.Register<UnlockEnabler>();
        r.Register<CostCanvas>();
        r.Register<RVBuyButton>();
        // Qualified so that the name can only mean the Economy class, even where another Lock,
        // such as the one in System.Threading, is in scope.
        r.Register<Economy.Lock>();
        r.Register<Chain>();
        r.Register<LevelCompleteArea>();
        r.Register<LevelSign>();
        r.Register<CompleteLevel>();
        r.Register<StarManager>();
        // Staff need no station references from a layout: Waiter and Unloader fill their lists
        // from Level.CurrentLevel in Setup.
        r.Register<Waiter>();
        r.Register<Unloader>();
        r.Register<Tutorial>();
        r.Register<TutArrow>();
        r.Register<PreparationLevelController>();
        r.Register<DontDestroyMe>();
        r.Register<MouseTrapABManager>();
        r.Register<GamePlayFluidityABManagerDoorsWalls>();
        r.Register<TutorialABTestEnabler>();
        r.Register<DailyRewardsABManager>();
        r.Register<ModelRenderer>();
        r.Register<WorldLabel>();
        r.Register<NavSurface>();
        r.Register<NavObstacle>();
        r.Register<BoxCollider>();
        return r;
    }
}
