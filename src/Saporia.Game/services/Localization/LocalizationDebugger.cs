/*
 * Steers Localization by key press through its static debugger field: Create stores the one
 * instance there, and GetTranslation reads longestStringMode from it.
 */
using Saporia.Engine.Core;

namespace Saporia.Game.Services.Localization;

/// <summary>Development builds only: L cycles the language, O shows each key's widest text so labels can be checked.</summary>
public sealed class LocalizationDebugger : Component
{
    public bool longestStringMode;

    internal static void Create(World world)
    {
        if (Localization.debugger != null) return;
        var go = new GameObject(world, "LocalizationDebugger");
        world.DontDestroyOnLoad(go);
        Localization.debugger = go.AddComponent<LocalizationDebugger>();
    }

    protected override void Update()
    {
        if (World.Input.WasKeyPressed("L"))
        {
            Localization.SelectNextLanguage();
            // Cleared before the refill, since lookups ignore the language while this mode is on.
            longestStringMode = false;
            Localization.TranslateAll();
        }
        else if (World.Input.WasKeyPressed("O"))
        {
            longestStringMode = true;
            Localization.TranslateAll();
        }
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the field, which lets Create make another.
        if (Localization.debugger == this) Localization.debugger = null;
    }
}
