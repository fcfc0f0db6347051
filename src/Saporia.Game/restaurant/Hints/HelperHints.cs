using Saporia.Engine.Core;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Restaurant;

/// <summary>The restaurant's five hints, built once with the scene; each finds its target in the level in play.</summary>
public static class HelperHints
{
    public const string WaiterText = "hire_a_waiter";
    public const string UnloaderText = "hire_an_unloader";
    public const string TrashText = "throw_it_away";
    public const string CompleteText = "go_to_next_restaurant";

    public static void Build(World world)
    {
        var root = new GameObject(world, "Hints").transform;
        HintMarker.Build<WaiterHelper>(world, root, "WaiterHelper", Text(WaiterText, "Hire a waiter"));
        HintMarker.Build<UnloaderHelper>(world, root, "UnloaderHelper", Text(UnloaderText, "Hire an unloader"));
        HintMarker.Build<CookerHelper>(world, root, "CookerHelper", " ");
        HintMarker.Build<TrashHelper>(world, root, "TrashHelper", Text(TrashText, "Throw it away"));
        var complete = HintMarker.Build<CompleteHelper>(world, root, "CompleteHelper", Text(CompleteText, "Next restaurant!"));
        complete.helpTextGO = complete.visualRoot?.transform.Find("Text")?.gameObject;
    }

    /// <summary>The translated text, or the English one while the key has no entry.</summary>
    private static string Text(string key, string english)
    {
        var translated = Localization.KeyExist(key) ? Localization.GetTranslation(key) : "";
        return translated.Length > 0 ? translated : english;
    }
}
