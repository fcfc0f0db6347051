using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Services.Previews;

namespace Saporia.Game.Progression.Town;

/// <summary>One look on the build card: a live 3D picture of the building.</summary>
public sealed class BuildButton : Component
{
    public Image? rawImage;
    public ShopUI3DRenderer? ui3DRenderer;
    public GameObject? rendGO;
    public Text? priceText;
}
