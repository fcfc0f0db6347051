using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Progression;

/// <summary>
/// Makes levels past the hand-built ones. This first cut copies one base layout and sets it up as a
/// generated level; the generated stations come with the generator's own work.
/// </summary>
public class LevelGenerator : Component
{
    /// <summary>Asset path of the layout the generator builds on.</summary>
    public string basePrefab = "Levels/Level1";

    /// <summary>Builds a level and returns its object (already set up), or null when the base layout is missing.</summary>
    public virtual GameObject? GenRandom()
    {
        var template = World.Assets.Load(basePrefab);
        if (template == null) return null;
        var level = template.GetComponent<Level>();
        if (level != null) level.generatedLevel = true;
        var copy = World.Instantiate(template);
        if (level != null) level.generatedLevel = false;
        copy.GetComponent<Level>()?.SetupForLevelGen();
        return copy;
    }

    /// <summary>Forgets the saved generated layout.</summary>
    public static void ClearLevel(World world) => world.Settings.SetInt(SaveKeys.GeneratorSavedLevel, 0);
}
