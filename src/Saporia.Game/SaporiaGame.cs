/*
 * Gives a host what it needs to run the game: a definition with the name, the install method and
 * the first scene. Install fills a world with scenes, templates and layout providers, then loads
 * the translation sheet and registers it as an asset before LocalizationIO is given the world.
 * LoadSheet tries the file on disk and then the embedded resource, and both go through ReadSheet,
 * which accepts only a sheet that LocalizationSet can build. The dump sections come last and read
 * the game's state through delegates.
 */
using System.Text.Json;
using Saporia.Engine.Core;
using Saporia.Engine.Hosting;
using Saporia.Engine.Scenes;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Models;
using Saporia.Game.Restaurant;
using Saporia.Game.Scenes;
using Saporia.Game.Services.Localization;

namespace Saporia.Game;

/// <summary>Installs the game into a world: its scenes, templates, level layouts and translation sheet.</summary>
public static class SaporiaGame
{
    /// <summary>The scene a fresh launch opens.</summary>
    public static string FirstScene => LoadingSceneBuilder.Name;

    /// <summary>The game as a host runs it: its name, its installation and the scene it opens on.</summary>
    public static GameDefinition Definition { get; } = new("Saporia", Install, FirstScene);

    public static void Install(World world)
    {
        world.Scenes.Register(LoadingSceneBuilder.Name, LoadingSceneBuilder.Build);
        world.Scenes.Register(SampleSceneBuilder.Name, SampleSceneBuilder.Build);
        world.Scenes.Register(MapSceneBuilder.Name, MapSceneBuilder.Build);
        world.Scenes.Register(TownSceneBuilder.Name, TownSceneBuilder.Build);
        GameLayers.Register(world);
        HudIcons.Register(world);
        RegisterTemplates(world);
        KitchenContent.Register(world);
        StaffTemplates.Register(world);

        var loader = new LayoutLoader(world, GameComponents.Create());
        world.Assets.AddProvider(new LayoutAssetProvider(loader, Path.Combine(world.ContentRoot, "Levels"), "Levels/"));
        world.Assets.AddProvider(new LayoutAssetProvider(loader, Path.Combine(world.ContentRoot, "LevelGen"), Progression.LevelGenerator.AssetFolder));
        var sheet = LoadSheet(world);
        // Without a readable sheet nothing is registered under this path, and the installation
        // carries on.
        if (sheet != null) world.Assets.RegisterObject(LocalizationIO.AssetPath, sheet);
        LocalizationIO.Use(world);
        Monetization.KelmiraHelper.Use(world);
        Services.Previews.PreviewReleaser.Install(world);
        Services.Cheats.CheatPanels.Install(world);
        AddDumpSections(world);
    }

    private static void RegisterTemplates(World world)
    {
        CoinTemplates.Register(world);
        TableTemplates.Register(world);
        CustomerModels.Register(world);
        Services.EffectTemplates.Register(world);
        Economy.PadTemplates.Register(world);
        Economy.IdleBoothTemplate.Register(world);
        Meta.WheelOfFortuneTemplate.Register(world);
    }

    /// <summary>
    /// The translation sheet from Content/LocData.json; when that file is missing, unreadable or broken, the copy
    /// built into the game, with one log line. Null only when even that copy cannot be read.
    /// </summary>
    public static LocalizationData? LoadSheet(World world)
    {
        var file = Path.Combine(world.ContentRoot, "LocData.json");
        string problem;
        try
        {
            // Text that reads but does not parse or build gives null with the reason in problem,
            // and falls through to the built-in copy without an exception.
            var sheet = ReadSheet(File.ReadAllText(file), out problem);
            if (sheet != null) return sheet;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder lands here too, as both exceptions derive from IOException.
            // The full stop goes because the message sits in brackets inside the log line.
            problem = e.Message.TrimEnd('.');
        }
        // The stream is null when the assembly holds no resource of that name, which counts as a
        // broken copy. The copy's own reason is discarded, so the log line reports the file's
        // problem.
        using var builtIn = typeof(SaporiaGame).Assembly.GetManifestResourceStream(BuiltInSheet);
        var copy = builtIn == null ? null : ReadSheet(new StreamReader(builtIn).ReadToEnd(), out _);
        world.Log.Write($"Translation sheet {file} could not be read ({problem}); " + (copy != null ? "using the copy built into the game" : "and the built-in copy is broken too"));
        return copy;
    }

    /// <summary>
    /// Must match the embedded resource's name exactly, case included, or the lookup finds nothing.
    /// </summary>
    private const string BuiltInSheet = "Saporia.Game.LocData.json";

    private static LocalizationData? ReadSheet(string json, out string problem)
    {
        try
        {
            // System.Text.Json skips public fields unless IncludeFields is set, so data held in
            // fields would be left at its defaults.
            var data = JsonSerializer.Deserialize<LocalizationData>(json, new JsonSerializerOptions { IncludeFields = true });
            // The JSON text "null" deserialises to a null object and takes this same exit.
            if (data?.SelectedSheet is not { } sheet) { problem = "no sheet selected"; return null; }
            // The built set serves only as a check and is dropped; the caller gets the whole
            // deserialised data.
            if (LocalizationSet.Build(sheet, out var broken) == null) { problem = broken ?? "broken"; return null; }
            problem = "";
            return data;
        }
        catch (JsonException e)
        {
            problem = e.Message.TrimEnd('.');
            return null;
        }
    }

    private static void AddDumpSections(World world)
    {
        world.AddDumpSection("service", () => DiningSceneParts.Dump(world));
        // The values are read when the delegate runs, not at installation; without a CoinCount the
        // coins come from the saved setting, or 0.
        world.AddDumpSection("level", () => new
        {
            levelNumber = SaveKeys.LevelNumber(world),
            levelLabel = Level.CurrentLevel?.LevelLabel,
            coins = CoinCount.Instance?.Count ?? world.Settings.GetInt(SaveKeys.Coins, 0),
            gems = PlayerProfile.Instance?.gems,
            stars = PlayerProfile.Instance?.stars,
            abTest = RemoteConfigsLoader.ABTestRemoteConfig.ABTestGAName,
        });
        // The day index counts from zero, so index 0 is reported as day 1; with no DayManager the
        // section is null.
        world.AddDumpSection("days", () => Progression.DayManager.Instance is { } days
            ? new
            {
                restaurant = days.currRestaurant?.restaurantName,
                day = days.currDayIdx + 1,
                served = days.currCustomersServed,
                quota = days.GetCurrDayNumCustomers(),
                dayComplete = days.dayComplete,
            }
            : null);
    }
}
