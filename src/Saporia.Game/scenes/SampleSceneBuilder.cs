/*
 * Fills a world with the restaurant scene. Build works from top to bottom, and several steps hand
 * on what later ones take: the HUD's root carries the menus, buttons and pop-ups, the level
 * generator goes into the level manager, and the player's transform goes to the camera. The daily
 * challenges and the day manager are added only when their ABTestManager flags are on. Moving a
 * step is safe only if the values it takes already exist.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Models;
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
        var hudRoot = hud.transform.root;
        // The settings anchor must exist under the HUD root, or this line throws. Its Y is negated
        // below to give a distance from the top: an anchor at -60 gives a top of 60, shared by the
        // gear and the map button.
        var settingsAnchor = hudRoot.Find(HudCanvasBuilder.SettingsAnchorName)!.gameObject.GetComponent<Engine.UI.RectTransform>()!;
        SettingsMenu.Build(hudRoot, gearTop: -settingsAnchor.anchoredPosition.Y);
        Progression.Map.MapSceneButton.Build(hudRoot, top: -settingsAnchor.anchoredPosition.Y);
        Meta.ShopHudButtons.Build(hudRoot);
        Meta.OfferPopUpBuilder.Build(world);
        if (ABTestManager.TestingDailyChallenges)
        {
            Meta.ChallengeManager.Get(world);
            // Unlike the settings anchor, a missing GemCounter is allowed here: the popup builder
            // is then given null.
            Meta.ChallengePopupBuilder.Build(hudRoot, hudRoot.Find("GemCounter")?.gameObject.GetComponent<Engine.UI.RectTransform>());
        }
        Monetization.FlightModeBuilder.Install(world);
        SoundManager.Get(world);
        HapticManager.Get(world);
        Meta.SkinManager.Get(world);
        Meta.EmoteManager.Get(world);
        Economy.IdleEarningsPopUp.Build(world, hudRoot.Find("CoinCounter")?.gameObject.GetComponent<Engine.UI.RectTransform>());
        Economy.RVOfflineCoinsCanvas.Build(world);

        // Built before the customers, so that on the first frame the day limits the guests before any come.
        if (ABTestManager.TestingDays) DayManager.Build(world);
        // Made before the level manager, whose setup below stores this instance.
        var generator = new GameObject(world, "LevelGenerator").AddComponent<LevelGenerator>(LevelGenContent.Configure);
        var manager = new GameObject(world, "LevelManager");
        manager.AddComponent<Setup>();
        manager.AddComponent<NewBoostersABManager>();
        manager.AddComponent<LevelManager>(m =>
        {
            m.levelPrefabs = ["Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8"];
            m.levelPrefabs2 = ["Level1", "Level3", "Level4", "Level6", "Level8"];
            m.levelPrefabs3 = ["Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8"];
            m.levelPrefabs4 = ["Level1", "Level2", "Level3", "Level5", "Level7"];
            m.loopingLevelPrefabs = ["Level5", "Level6", "Level7", "Level8"];
            m.loopingLevelPrefabs2 = ["Level5", "Level6", "Level7", "Level8"];
            m.loopingLevelPrefabs3 = ["Level5", "Level6", "Level7", "Level8"];
            m.loopingLevelPrefabs4 = ["Level4", "Level6", "Level8"];
            // Five costs, as many as levelPrefabs4 has levels; keep the two lengths in step when
            // changing either.
            m.levelUnlockCosts4 = [80, 200, 360, 520, 700];
            m.genLevels = true;
            m.levelGenerator = generator;
        });
        Restaurant.DiningSceneParts.Build(world);
        Meta.BoosterHolder.Get(world);
        Meta.RVUIBuilder.Build(world);
        Monetization.RVCoinsUIBuilder.Build(world);
        Meta.DailyRewardsBuilder.Build(world, hudRoot);
        new GameObject(world, "BoosterManager").AddComponent<Meta.BoosterManager>();
        // The player needs the finished HUD canvas, and the camera on the next line needs the
        // player's transform.
        var player = MainPlayerTemplate.Spawn(world, hud);
        RestaurantCamera.Build(world, player.transform);
        StarsBar.Build(world);
        Restaurant.HelperHints.Build(world);
    }

    /// <summary>The warm sun from the upper front left.</summary>
    private static void BuildLight(World world)
    {
        var sun = new GameObject(world, "Sun");
        sun.transform.eulerAngles = DirectionalLight.DefaultEuler;
        sun.AddComponent<DirectionalLight>();
    }
}
