using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Progression;
using Saporia.Game.Services;

namespace Saporia.Game.Scenes;

/// <summary>"SampleScene": the restaurant, its level built by the level manager, the player with its follow camera, a sun, and the HUD.</summary>
public static class SampleSceneBuilder
{
    public const string Name = "SampleScene";

    public static void Build(World world)
    {
        GameModels.Register(world);
        BuildLight(world);
        var hud = HudCanvasBuilder.Build(world);
        SettingsMenu.Build(hud.transform);
        SoundManager.Get(world);
        HapticManager.Get(world);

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
        Restaurant.DiningSceneParts.Build(world);
        var player = MainPlayerTemplate.Spawn(world, hud);
        RestaurantCamera.Build(world, player.transform);
        StarsBar.Build(world);
    }

    /// <summary>The warm sun from the upper front left.</summary>
    private static void BuildLight(World world)
    {
        var sun = new GameObject(world, "Sun");
        sun.transform.eulerAngles = DirectionalLight.DefaultEuler;
        sun.AddComponent<DirectionalLight>();
    }
}
