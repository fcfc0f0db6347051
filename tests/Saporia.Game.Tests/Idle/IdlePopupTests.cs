/*
 * Drives the welcome-back pop-up through each of its exits and checks the coins, the gems and
 * whether it closes. Both tests open the rig without a booth, so the balance changes only through
 * the pop-up. The second test registers a counting gem shop as a world service to see where a
 * player short of gems is sent.
 */
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Hud;

namespace Saporia.Game.Tests.Idle;

public class IdlePopupTests
{
    public enum Choice { Video, CancelledVideo, Gems, NoThanks, Escape }

    /// <summary>
    /// The pop-up offers 40 coins. A watched video doubles them to 80, and gems triple them to 120
    /// for a price of 20, which leaves 5 of 25. Every other way out pays the plain 40.
    /// </summary>
    [Theory]
    [InlineData(Choice.Video, 20, 80, 20)]
    [InlineData(Choice.CancelledVideo, 20, 40, 20)]
    [InlineData(Choice.Gems, 25, 120, 5)]
    [InlineData(Choice.NoThanks, 20, 40, 20)]
    [InlineData(Choice.Escape, 20, 40, 20)]
    public void Each_way_out_of_the_welcome_back_pop_up_pays_once(Choice choice, int gems, int coins, int gemsLeft)
    {
        using var rig = new IdleRig().Open(videoReady: true, booth: false);
        var popup = IdleEarningsPopUp.Build(rig.World, HudCanvasBuilder.Build(rig.World).transform.root.Find("CoinCounter")!.gameObject.GetComponent<Engine.UI.RectTransform>());
        PlayerProfile.Get(rig.World).AddGems(gems);
        rig.Sdk.RewardedVideosWatched = choice != Choice.CancelledVideo;
        popup.Show(40);
        rig.World.Run(2);
        Assert.True(popup.IsShowing);
        Assert.True(popup.rvButton!.interactable);
        Assert.Equal("+40", popup.amountText!.text);

        // The second tap comes one step after the first, when the choice is already made. Paying
        // on it too would turn the plain 40 into 80.
        for (var tap = 0; tap < 2; tap++)
        {
            if (choice is Choice.Video or Choice.CancelledVideo) popup.OnClick_RV();
            else if (choice == Choice.Gems) popup.OnClick_Gems();
            else if (choice == Choice.NoThanks) popup.OnClick_NoThanks();
            else rig.World.Input.KeysPressed.Add("Escape");
            rig.World.Run(1);
        }
        rig.World.RunSeconds(3f);

        Assert.False(popup.IsShowing);
        Assert.Equal(coins, rig.Balance);
        Assert.Equal(gemsLeft, PlayerProfile.Get(rig.World).gems);
    }

    /// <summary>
    /// Counts the requests to open the shop, so the test needs no real shop screen.
    /// </summary>
    private sealed class ShopSpy : Saporia.Game.Meta.IGemShop
    {
        public int Opened { get; private set; }
        public void ShowUI() => Opened++;
    }

    [Fact]
    public void Without_enough_gems_the_gem_shop_opens_over_the_pop_up_which_stays_and_pays_nothing()
    {
        using var rig = new IdleRig().Open(booth: false);
        var shop = new ShopSpy();
        rig.World.SetService<Saporia.Game.Meta.IGemShop>(shop);
        var popup = IdleEarningsPopUp.Build(rig.World, null);
        // One gem short of the price of 20.
        PlayerProfile.Get(rig.World).AddGems(19);
        popup.Show(40);
        popup.OnClick_Gems();
        rig.World.RunSeconds(1f);
        Assert.Equal(1, shop.Opened);
        Assert.True(popup.IsShowing);
        // The rig was opened with no video ready, so this button has to be disabled.
        Assert.False(popup.rvButton!.interactable);
        Assert.Equal(0, rig.Balance);
        Assert.Equal(19, PlayerProfile.Get(rig.World).gems);
    }
}
