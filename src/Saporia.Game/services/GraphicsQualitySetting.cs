using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;

namespace Saporia.Game.Services;

/// <summary>
/// The player's graphics quality: chosen once at the first launch from the renderer the machine has (software
/// renderers get Low), stored, and changed from the settings panel or the command line.
/// </summary>
public static class GraphicsQualitySetting
{
    // Names drivers give renderers that draw on the processor: Mesa's, Google's, and Windows' fallbacks.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "swiftshader", "basic render driver", "gdi generic"];

    /// <summary>
    /// Settles the level for this run and puts it in the world's render settings: <paramref name="forced"/> if given
    /// (and stored), else the stored level, else one picked for <paramref name="rendererName"/> and stored.
    /// </summary>
    public static GraphicsQuality Choose(World world, GraphicsQuality? forced, string rendererName)
    {
        var quality = ChooseForViewing(world, forced, rendererName);
        world.Settings.SetInt(SaveKeys.GraphicsQuality, (int)quality);
        return quality;
    }

    /// <summary>Settles the level for this run like <see cref="Choose"/>, but stores nothing (a replayed run keeps its recorded settings).</summary>
    public static GraphicsQuality ChooseForViewing(World world, GraphicsQuality? forced, string rendererName)
    {
        var quality = forced ?? Stored(world) ?? ForRenderer(rendererName);
        RenderSettings.Of(world).Quality = quality;
        return quality;
    }

    /// <summary>The stored level, or null before the first launch has chosen one.</summary>
    public static GraphicsQuality? Stored(World world)
    {
        var stored = (GraphicsQuality)world.Settings.GetInt(SaveKeys.GraphicsQuality, -1);
        return Enum.IsDefined(stored) ? stored : null;
    }

    /// <summary>Low for a renderer that runs on the processor, High for anything else (an unknown name included).</summary>
    public static GraphicsQuality ForRenderer(string rendererName)
    {
        foreach (var name in SoftwareRenderers)
            if (rendererName.Contains(name, StringComparison.OrdinalIgnoreCase)) return GraphicsQuality.Low;
        return GraphicsQuality.High;
    }

    /// <summary>The level in use: the one settled for this run, else the stored one, else High.</summary>
    public static GraphicsQuality Current(World world) =>
        world.GetService<RenderSettings>()?.Quality ?? Stored(world) ?? GraphicsQuality.High;

    public static void Set(World world, GraphicsQuality quality)
    {
        RenderSettings.Of(world).Quality = quality;
        world.Settings.SetInt(SaveKeys.GraphicsQuality, (int)quality);
    }

    public static GraphicsQuality Toggle(World world)
    {
        var next = Current(world) == GraphicsQuality.High ? GraphicsQuality.Low : GraphicsQuality.High;
        Set(world, next);
        return next;
    }
}
