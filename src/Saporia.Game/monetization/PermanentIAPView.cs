/*
 * Offers the permanent boosters and starts a purchase by product id when one is chosen. Choosing
 * changes nothing on screen: an entry goes only after the grant in MyIAPManager has written the
 * profile and called PurchaseMade, which reads ownership again.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Monetization;

/// <summary>The permanent-booster offers: each entry shows while its booster is not owned; with all three owned the panel goes.</summary>
public sealed class PermanentIAPView : SceneSingleton<PermanentIAPView>
{
    public GameObject? PermanentMagnet;
    public GameObject? PermanentStack;
    public GameObject? PermanentMultiplier;

    protected override void Start() => Refresh();

    public void PurchasePermanentStack() => MyIAPManager.Get(World).Purchase(ProductIds.PermanentStack);
    public void PurchasePermanentMagnet() => MyIAPManager.Get(World).Purchase(ProductIds.PermanentMagnet);
    public void PurchasePermanentMultiplier() => MyIAPManager.Get(World).Purchase(ProductIds.PermanentMultiplier);

    public void PurchaseMade()
    {
        Refresh();
        var profile = PlayerProfile.Get(World);
        // The whole panel goes only when all three are owned; with two owned, the third entry
        // stays on offer.
        if (profile.PermanentMagnetActive && profile.PermanentStackActive && profile.PermanentMultiplierActive) gameObject.SetActive(false);
    }

    private void Refresh()
    {
        var profile = PlayerProfile.Get(World);
        PermanentMagnet?.SetActive(!profile.PermanentMagnetActive);
        PermanentStack?.SetActive(!profile.PermanentStackActive);
        PermanentMultiplier?.SetActive(!profile.PermanentMultiplierActive);
    }
}
