using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Meta;

/// <summary>The HUD's skins button: opens the skin screen, and has the joystick and any camera pan take note of its panel.</summary>
public sealed class OpenSkinsButton : Component
{
    public void Show()
    {
        SkinManager.Get(World).ShowUI();
        MobileInput.Instance?.RefreshGraphicRaycasters();
        Camera.Main(World)?.GetComponentInParent<CameraPan>()?.RefreshGraphicRaycasters();
    }
}
