using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Progression;
using Saporia.Game.Services;

namespace Saporia.Game.Scenes;

/// <summary>"SampleScene": the restaurant, its level built by the level manager, a camera and a sun, and the HUD.</summary>
public static class SampleSceneBuilder
{
    public const string Name = "SampleScene";
    public const string CameraName = "Main Camera";

    public static void Build(World world)
    {
        GameModels.Register(world);
        BuildLightAndCamera(world);
        HudCanvasBuilder.Build(world);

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
    }

    /// <summary>The warm sun from the upper front left and a plain camera over the player's spawn.</summary>
    private static void BuildLightAndCamera(World world)
    {
        var sun = new GameObject(world, "Sun");
        sun.transform.eulerAngles = DirectionalLight.DefaultEuler;
        sun.AddComponent<DirectionalLight>();
        var camera = new GameObject(world, CameraName) { tag = Camera.MainTag };
        camera.AddComponent<Camera>(c => c.fieldOfView = 38f);
        camera.AddComponent<SceneCameraRig>();
        camera.transform.position = new Vector3(0, 20, -16);
    }
}
