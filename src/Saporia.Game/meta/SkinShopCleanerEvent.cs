using Saporia.Engine.Core;
using Saporia.Game.Services.Previews;

namespace Saporia.Game.Meta;

/// <summary>Releases the shop's preview cameras and pictures whenever the skin screen goes away.</summary>
public sealed class SkinShopCleanerEvent : Component
{
    protected override void OnDisable()
    {
        ShopUI3DRenderer.Clear();
        SkinShopCleaner.Instance?.Clean();
    }
}
