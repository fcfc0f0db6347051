using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>Text standing in the 3D scene at its object's position: facing the camera (billboard) or lying in the object's own plane.</summary>
public sealed class WorldLabel : Component
{
    public string text = "";
    /// <summary>Line height in world units (before the object's scale).</summary>
    public float size = 0.5f;
    public Color color = Color.white;
    public Color outlineColor = new(0.15f, 0.1f, 0.08f);
    /// <summary>Outline thickness as a fraction of the line height.</summary>
    public float outlineWidth = 0.08f;
    public bool bold = true;
    public bool billboard = true;
    public bool rightToLeft;
    /// <summary>How much of the label shows, 1 whole to 0 gone (it fades while it passes under the HUD).</summary>
    public float visibility = 1f;

    protected override void OnEnable() => World.Ui.Register(this);
    protected override void OnDisable() => World.Ui.Unregister(this);
}
