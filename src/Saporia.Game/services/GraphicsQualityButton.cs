using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;

namespace Saporia.Game.Services;

/// <summary>The settings panel's graphics button: names the level in use and switches to the other one when pressed.</summary>
public sealed class GraphicsQualityButton : Component
{
    public Text? label;

    protected override void OnEnable() => Refresh();

    public void Switch()
    {
        GraphicsQualitySetting.Toggle(World);
        Refresh();
    }

    private void Refresh()
    {
        if (label != null) label.text = GraphicsQualitySetting.Current(World) == GraphicsQuality.High ? "High" : "Low";
    }
}
