using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>What the game asks of the renderer, a world service the drawing side reads every frame.</summary>
public sealed class RenderSettings
{
    public GraphicsQuality Quality { get; set; } = GraphicsQuality.High;

    /// <summary>The world's render settings, made on first use.</summary>
    public static RenderSettings Of(World world)
    {
        var settings = world.GetService<RenderSettings>();
        if (settings != null) return settings;
        settings = new RenderSettings();
        world.SetService(settings);
        return settings;
    }
}
