/*
 * Loads the main scene with its side buttons switched on and checks the resulting rectangles at
 * three screen sizes. Remote config and ad availability go in before the world is created, because
 * they decide which buttons appear. The bounds are then compared with the canvas edges, the two
 * corner buttons and one another.
 */
using System.Numerics;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Meta;
using Saporia.Game.Scenes;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Hud;

public class HudSideColumnTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_side_buttons_never_cover_each_other_the_corner_buttons_nor_the_banner(int width, int height)
    {
        // Videos to offer and all four video boosters, so the right edge's column is full.
        var sdk = TestGame.QuietSdk();
        sdk.AdsAvailable = true;
        sdk.SetRemoteConfig(new BoosterButtonConfig { InfiniteStack = true, Magnet = true, SpeedUp = true });
        using var world = TestGame.Create(sdk: sdk, record: new Saporia.Game.Core.ABTestRemoteConfig { DailyChallenges = true, DailyReward = true });
        world.Settings.SetInt("started0", 1);
        world.Input.ScreenSize = new Vector2(width, height);
        world.Scenes.Load(SampleSceneBuilder.Name);
        world.RunSeconds(0.2f);
        // The panel may be inactive, so the search includes inactive objects; the second run gives
        // the columns time to settle with it showing.
        world.FindObjectOfType<DailyRewardsPanel>(includeInactive: true)!.gameObject.SetActive(true);
        world.RunSeconds(0.2f);

        var columns = world.FindObjectsOfType<HudSideColumn>();
        // False sorts before true, so the left column comes first with three visible buttons and
        // the right one follows with five.
        Assert.Equal([3, 5], columns.OrderBy(c => c.right).Select(c => c.buttons.Count(b => b.gameObject.activeInHierarchy)));
        var shown = columns.SelectMany(c => c.buttons).Where(b => b.gameObject.activeInHierarchy).Select(UiBounds.Of).ToList();
        var canvas = columns[0].GetComponent<Canvas>()!.size;
        // The corners' own buttons stay clear too: the settings gear on the left, the world map button on the right.
        var corners = world.FindObjectsOfType<RectTransform>().Where(r => r.gameObject.name is "SettingsButton" or "MapButton").Select(UiBounds.Of).ToList();
        Assert.Equal(2, corners.Count);
        Assert.All(shown, b => Assert.DoesNotContain(corners, c => UiBounds.Overlap(b, c)));
        for (var i = 0; i < shown.Count; i++)
        {
            // Vertical limits allow half a canvas unit for rounding, while horizontal limits are
            // exact.
            Assert.True(shown[i].Min.Y >= Saporia.Game.Services.UI.FitInCanvas.BottomMargin - 0.5f && shown[i].Max.Y <= canvas.Y + 0.5f
                && shown[i].Min.X >= 0f && shown[i].Max.X <= canvas.X, $"button {i} at {shown[i]}");
            // Starting at i + 1 compares each pair once: eight buttons give 28 pairs.
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(UiBounds.Overlap(shown[i], shown[j]), $"buttons {i} and {j} overlap");
        }
    }
}
