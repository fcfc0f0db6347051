using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

/// <summary>A skin's shop button: its preview hides the outline, and a bought skin joins the end of the skin ring.</summary>
public sealed class SkinShopButton : ShopButton
{
    public override void Buy()
    {
        base.Buy();
        Skins.Instance?.Refresh();
    }

    public override void SetupShop3dRend()
    {
        base.SetupShop3dRend();
        if (shop3dRend?.Setup() is { } preview) preview.GetComponent<Skin>()?.HideOutline();
    }
}
