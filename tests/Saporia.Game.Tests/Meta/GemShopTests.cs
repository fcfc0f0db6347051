/*
 * Drives the gem shop inside a loaded restaurant scene, with a scripted SDK in place of real ads
 * and purchases. Restaurant prepares the world and runs it briefly, after which the tests reach
 * the shop through ShopManager.Instance. Opening, closing and the gem flight are animations, so
 * the tests let world time pass between an action and the checks on its outcome. Balances are read
 * from PlayerProfile and compared with what the labels show.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Monetization;
using Saporia.Game.Scenes;
using Saporia.Game.Tests.Monetization;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Meta;

public class GemShopTests
{
    private static World Restaurant(ScriptedSdk sdk)
    {
        var world = StoreRig.Create(sdk, pastFirstAd: true);
        // The setting has to be in place before the scene loads, and the short run afterwards
        // gives the scene's objects time to start.
        world.Settings.SetInt("started0", 1);
        world.Scenes.Load(SampleSceneBuilder.Name);
        world.RunSeconds(0.2f);
        return world;
    }

    [Fact]
    public void The_hud_shop_button_slides_the_shop_in_taking_touches_only_once_it_is_up_and_escape_slides_it_out()
    {
        var sdk = new ScriptedSdk();
        using var world = Restaurant(sdk);
        var shop = ShopManager.Instance!;
        Assert.False(shop.popup!.activeSelf);

        world.FindObjectOfType<OpenShopButton>()!.Show();
        var panel = shop.popup.GetComponent<RectTransform>()!;
        // No frame has run since Show, so this is the start of the slide: the panel is active but
        // still below the screen and takes no touches.
        Assert.Equal(ShopManager.Below, panel.anchoredPosition);
        Assert.False(shop.popup.GetComponent<CanvasGroup>()!.interactable);
        world.RunSeconds(0.55f);
        Assert.Equal(Vector2.Zero, panel.anchoredPosition);
        Assert.True(shop.popup.GetComponent<CanvasGroup>()!.interactable);
        Assert.Contains("event:OpenShop:source=OpenShopButton", sdk.Events);

        world.Input.KeysPressed.Add("Escape");
        world.Step(1f / 60f);
        world.RunSeconds(0.6f);
        Assert.False(shop.popup.activeSelf);
        Assert.False(shop.shade!.activeSelf);
    }

    [Fact]
    public void A_gem_pack_bought_in_the_open_shop_flies_its_gems_into_the_shop_counter_which_ends_on_the_new_balance()
    {
        var sdk = new ScriptedSdk();
        using var world = Restaurant(sdk);
        var shop = ShopManager.Instance!;
        shop.ShowUI();
        world.RunSeconds(0.6f);
        var counter = shop.gemCounter!.GetComponent<Text>()!;

        MyIAPManager.Get(world).BuySGems();
        world.RunSeconds(0.2f);
        // The profile is credited at once while the counter on screen lags behind: after 0.2
        // seconds the balance is 80 but the text is still lower, as the gems are in flight.
        Assert.Equal(80, PlayerProfile.Get(world).gems);
        Assert.NotEmpty(Saporia.Game.Services.UI.OldGenericRewardAnimator.Instance!.movingItems);
        Assert.True(int.Parse(counter.text, System.Globalization.CultureInfo.InvariantCulture) < 80);
        world.RunSeconds(3f);
        Assert.Equal("80", counter.text);
    }

    [Fact]
    public void The_video_gems_button_gives_what_its_label_shows_and_waits_for_the_next_opening()
    {
        var sdk = new ScriptedSdk();
        using var world = Restaurant(sdk);
        var button = world.FindObjectOfType<RVShopButton>(includeInactive: true)!;
        // The amount is set before the shop opens, so the label and the payout can both be held
        // against the same 25.
        button.itemValue = 25;
        ShopManager.Instance!.ShowUI();
        world.RunSeconds(0.6f);
        Assert.StartsWith("+25 ", button.gemsText!.text);

        button.Buy();
        Assert.Equal(25, PlayerProfile.Get(world).gems);
        Assert.Equal([AdPlacements.ShopRV], sdk.ShownRewardedVideos);
        // The button switches off within the Buy call itself, with no frame in between, so one
        // opening does not pay out twice.
        Assert.False(button.button!.interactable);
    }
}
