namespace Saporia.Engine.UI;

public enum IconShape
{
    /// <summary>A filled disc.</summary>
    Circle,
    /// <summary>A band between two radii, over an arc of degrees (0 up, clockwise).</summary>
    Ring,
    /// <summary>An outline filled as a fan of triangles from the layer's centre.</summary>
    Polygon,
}
