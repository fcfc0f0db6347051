namespace Saporia.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D picture, laid out in canvas units scaled to the window.</summary>
    ScreenSpaceOverlay,
    /// <summary>A flat panel placed in the 3D scene by its transform (one canvas unit is one local unit of the transform).</summary>
    WorldSpace,
}
