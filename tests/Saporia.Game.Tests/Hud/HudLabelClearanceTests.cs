/*
 * Places a world label behind a chosen HUD element, then in the middle of the screen, and reads
 * its visibility after each move. The screen size is set before the scene loads, so the HUD is
 * laid out for the size under test. ScreenCentre turns the element's canvas rectangle into the
 * screen point that the camera then projects into the world.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Scenes;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Hud;

public class HudLabelClearanceTests
{
    [Theory]
    [InlineData(700, 1000, "LevelLabel")]
    [InlineData(540, 960, "LevelLabel")]
    [InlineData(1280, 720, "LevelLabel")]
    [InlineData(700, 1000, "2x")]
    [InlineData(1280, 720, "2x")]
    [InlineData(540, 960, "ShowDailyChallengesButton")]
    public void A_world_label_fades_while_it_is_under_the_HUD_and_comes_back_clear_of_it(int width, int height, string element)
    {
        // Videos to offer, so the booster buttons show.
        var sdk = TestGame.QuietSdk();
        sdk.AdsAvailable = true;
        using var world = TestGame.Create(sdk: sdk, record: new Saporia.Game.Core.ABTestRemoteConfig { DailyChallenges = true });
        world.Settings.SetInt("started0", 1);
        world.Input.ScreenSize = new Vector2(width, height);
        world.Scenes.Load(SampleSceneBuilder.Name);
        world.RunSeconds(0.2f);
        var camera = Camera.Main(world)!;
        var hud = world.FindObjectsOfType<HudLabelClearance>().Single();
        // Single fails if the element is missing from keepClear or listed twice, so the lookup
        // also checks the registration.
        var pill = hud.keepClear.Single(r => r.gameObject.name == element);
        var label = new GameObject(world, "Price").AddComponent<WorldLabel>(l => { l.text = "10"; l.size = 0.4f; });
        label.transform.position = camera.ScreenToWorldPoint(new Vector3(ScreenCentre(world, hud, pill), 12f));

        world.RunSeconds(0.5f);
        Assert.Equal(HudLabelClearance.Covered, label.visibility, 3);

        label.transform.position = camera.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 12f));
        world.RunSeconds(0.5f);
        Assert.Equal(1f, label.visibility);
    }

    private static Vector2 ScreenCentre(World world, HudLabelClearance hud, RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetCanvasCorners(corners);
        // Corners 0 and 2 are taken as diagonal opposites, so their mean is the centre in canvas
        // units.
        return world.Ui.CanvasToScreen(rt.GetComponentInParent<Canvas>()!, (corners[0] + corners[2]) / 2f);
    }
}
