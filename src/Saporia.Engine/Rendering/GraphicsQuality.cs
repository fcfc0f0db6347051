namespace Saporia.Engine.Rendering;

/// <summary>How much the renderer spends on a frame. The stored numbers are kept: saved games hold them.</summary>
public enum GraphicsQuality
{
    /// <summary>Soft round contact shadows only, no multisampling, light worked out per vertex, rounder shapes cut coarser.</summary>
    Low = 0,
    /// <summary>The sun's shadow map, multisampling where the window has it, light and rim per pixel.</summary>
    High = 1,
}
