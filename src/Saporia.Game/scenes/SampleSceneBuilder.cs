using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Progression;

namespace Saporia.Game.Scenes;

/// <summary>"SampleScene": the restaurant, its level built by the level manager, and the HUD.</summary>
public static class SampleSceneBuilder
{
    public const string Name = "SampleScene";

    public static void Build(World world)
    {
        var hud = new GameObject(world, "HUD");
        hud.AddComponent<Services.UI.Pulse>();
        hud.AddComponent<CoinCount>();
        hud.AddComponent<ItemsCount>();

        var generator = new GameObject(world, "LevelGenerator").AddComponent<LevelGenerator>();
        var manager = new GameObject(world, "LevelManager");
        manager.AddComponent<Setup>();
        manager.AddComponent<NewBoostersABManager>();
        manager.AddComponent<LevelManager>(m =>
        {
            m.levelPrefabs = ["Level1", "Level2"];
            m.levelPrefabs2 = ["Level1"];
            m.levelPrefabs3 = ["Level1", "Level2"];
            m.levelPrefabs4 = ["Level1", "Level2"];
            m.loopingLevelPrefabs = ["Level2"];
            m.loopingLevelPrefabs2 = ["Level2"];
            m.loopingLevelPrefabs3 = ["Level2"];
            m.loopingLevelPrefabs4 = ["Level2"];
            m.levelUnlockCosts4 = [400, 900];
            m.genLevels = false;
            m.levelGenerator = generator;
        });
        MainPlayerTemplate.Spawn(world, hud);
        StarsBar.Build(world);
    }
}
