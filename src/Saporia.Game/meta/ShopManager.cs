using Saporia.Engine.UI;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>The gem shop: a full-screen panel sliding in from below.</summary>
public sealed class ShopManager : PersistentSingleton<ShopManager>
{
    public void Refresh() { }

    public void PlayGemsAnimation(RectTransform? origin, int amount, bool useGem) { }
}
