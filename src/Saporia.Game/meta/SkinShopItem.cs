using Saporia.Engine.Core;
using Saporia.Game.Services.Previews;

namespace Saporia.Game.Meta;

/// <summary>A skin for sale: buying it unlocks the skin; its preview is the skin's model.</summary>
public sealed class SkinShopItem : ShopItem, I_UI3DRendItem
{
    public int skinIdx;

    public override void BuySuccessful()
    {
        base.BuySuccessful();
        SkinManager.Instance?.Unlock(skinIdx);
        // A skin bought through the store arrives later than the press: the ring takes it in either way.
        Skins.Instance?.Refresh();
    }

    public GameObject GetGOToRend() => SkinManager.Instance?.GetSkinPrefab(skinIdx) ?? Models.CharacterModels.SkinTemplate(World, skinIdx);
}
