/*
 * Checks what a store purchase gives the player and when it gives nothing. MyIAPManager sends the
 * request, the scripted SDK answers with success, failure or a repeated delivery, and the results
 * are read from the profile, the premium flag, the log and the analytics events. A transaction may
 * grant only once, while buying the same gem pack again is a new transaction and grants again. The
 * last test watches the permanent-booster panel shrink as its entries are bought.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Monetization;

namespace Saporia.Game.Tests.Monetization;

public class PurchaseTests
{
    /// <summary>
    /// Collects everything a product can grant, so one comparison catches an unwanted extra as well
    /// as a missing grant.
    /// </summary>
    private static (int Gems, bool NoAds, bool Stack, bool Magnet, bool Multiplier) Owned(World world)
    {
        var profile = PlayerProfile.Get(world);
        return (profile.gems, MyIAPManager.BoughtNoAds(world), profile.PermanentStackActive, profile.PermanentMagnetActive, profile.PermanentMultiplierActive);
    }

    /// <summary>
    /// The four starter packs have different ids but grant the same 250 gems and no ads. An unknown
    /// id grants nothing and must not throw.
    /// </summary>
    [Theory]
    [InlineData("saporia.sgems", 80, false, false, false, false)]
    [InlineData("saporia.mgems", 500, false, false, false, false)]
    [InlineData("saporia.lgems", 1200, false, false, false, false)]
    [InlineData("saporia.xlgems", 2500, false, false, false, false)]
    [InlineData("saporia.2xlgems", 6500, false, false, false, false)]
    [InlineData("saporia.noads", 0, true, false, false, false)]
    [InlineData("saporia.starterpack", 250, true, false, false, false)]
    [InlineData("saporia.starterpack.twenty", 250, true, false, false, false)]
    [InlineData("saporia.starterpack.fifty", 250, true, false, false, false)]
    [InlineData("saporia.starterpack.sixtysix", 250, true, false, false, false)]
    [InlineData("saporia.permanentstack", 0, false, true, false, false)]
    [InlineData("saporia.permanentmagnet", 0, false, false, true, false)]
    [InlineData("saporia.permanentmultiplier", 0, false, false, false, true)]
    [InlineData("saporia.unknown", 0, false, false, false, false)]
    public void Each_product_grants_its_own_once_per_transaction(string productId, int gems, bool noAds, bool stack, bool magnet, bool multiplier)
    {
        var sdk = new ScriptedSdk();
        using var world = StoreRig.Create(sdk);
        var iap = MyIAPManager.Get(world);
        Assert.True(iap.IsReady());

        iap.Purchase(productId);
        // Delivers the product again under the id expected of the purchase just made, as a store
        // may do. It must be recognised as already granted: the small pack leaves 80 gems, not
        // 160.
        sdk.DeliverPurchase(productId, "scripted-1");

        Assert.Equal((gems, noAds, stack, magnet, multiplier), Owned(world));
        // Premium follows no-ads ownership, so the starter packs switch it on as well while gems
        // and boosters do not.
        Assert.Equal(noAds, sdk.IsPremium);
        Assert.True(world.Log.Contains("IAP Success " + productId));
        Assert.True(world.Log.Contains("IAP already granted: " + productId));
    }

    [Fact]
    public void A_failed_purchase_grants_nothing_and_says_so_and_a_later_success_grants_again()
    {
        var sdk = new ScriptedSdk { PurchasesSucceed = false, FailureReason = PurchaseFailureReason.UserCancelled };
        using var world = StoreRig.Create(sdk);
        var iap = MyIAPManager.Get(world);
        iap.BuyMGems();
        Assert.Equal(0, PlayerProfile.Get(world).gems);
        Assert.True(world.Log.Contains("IAP Failed. Product: saporia.mgems. Reason: + UserCancelled"));

        sdk.PurchasesSucceed = true;
        // Two successful purchases of 500 make 1000, which shows that repeats are judged by
        // transaction and not by product.
        iap.BuyMGems();
        iap.BuyMGems();
        Assert.Equal(1000, PlayerProfile.Get(world).gems);
        // Only the two successes may report a gem income; an event from the failed attempt would
        // make a third entry.
        Assert.Equal(["resource:source:Gems:500:IAP:mGems", "resource:source:Gems:500:IAP:mGems"], sdk.Events.Where(e => e.StartsWith("resource", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fault_after_a_grant_stays_inside_the_game_and_the_grant_holds()
    {
        var sdk = new ScriptedSdk();
        using var world = StoreRig.Create(sdk);
        var iap = MyIAPManager.Get(world);
        // The handler throws while the purchase is being reported, standing for any listener that
        // breaks. The exception must be logged and must neither escape from BuySGems nor undo the
        // gems.
        iap.Granted += _ => throw new InvalidOperationException("offer panel gone");
        // Announced before the purchase, since the error is raised and logged during the call.
        world.ExpectLogged("offer panel gone");

        iap.BuySGems();
        Assert.Equal(80, PlayerProfile.Get(world).gems);
    }

    [Fact]
    public void The_permanent_offers_hide_each_booster_bought_and_the_panel_goes_with_the_third()
    {
        var sdk = new ScriptedSdk();
        using var world = StoreRig.Create(sdk);
        var panel = new GameObject(world, "PermanentOffers");
        GameObject Entry(string name) => new(world, name, panel.transform);
        // The entries are assigned in the set-up callback and a frame is stepped below, so the
        // view has all three before anything is bought.
        var view = panel.AddComponent<PermanentIAPView>(v =>
        {
            v.PermanentStack = Entry("Stack");
            v.PermanentMagnet = Entry("Magnet");
            v.PermanentMultiplier = Entry("Multiplier");
        });
        world.Step(1f / 60f);

        view.PurchasePermanentMagnet();
        view.PurchasePermanentStack();
        // Bought out of display order, so the view must hide the entry that matches the product
        // and not simply the next in line.
        Assert.Equal((false, false, true), (view.PermanentMagnet!.activeSelf, view.PermanentStack!.activeSelf, view.PermanentMultiplier!.activeSelf));
        Assert.True(panel.activeSelf);
        // The panel goes only when its last entry does, whichever booster that happens to be.
        view.PurchasePermanentMultiplier();
        Assert.False(panel.activeSelf);
        Assert.Contains("event:buy_permanent_multiplier", sdk.Events);
    }
}
