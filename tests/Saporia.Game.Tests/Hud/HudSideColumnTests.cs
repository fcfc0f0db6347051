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
    public void The_skins_tasks_and_calendar_buttons_never_cover_each_other_nor_reach_the_banner(int width, int height)
    {
        using var world = TestGame.Create(record: new Saporia.Game.Core.ABTestRemoteConfig { DailyChallenges = true, DailyReward = true });
        world.Settings.SetInt("started0", 1);
        world.Input.ScreenSize = new Vector2(width, height);
        world.Scenes.Load(SampleSceneBuilder.Name);
        world.RunSeconds(0.2f);
        world.FindObjectOfType<DailyRewardsPanel>(includeInactive: true)!.gameObject.SetActive(true);
        world.RunSeconds(0.2f);

        var column = world.FindObjectOfType<HudSideColumn>()!;
        var shown = column.buttons.Where(b => b.gameObject.activeInHierarchy).Select(Span).ToList();
        Assert.Equal(3, shown.Count);
        var canvas = column.GetComponent<Canvas>()!.size;
        for (var i = 0; i < shown.Count; i++)
        {
            Assert.True(shown[i].Min.Y >= Saporia.Game.Services.UI.FitInCanvas.BottomMargin - 0.5f && shown[i].Max.Y <= canvas.Y + 0.5f, $"button {i} at {shown[i]}");
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(shown[i].Min.X < shown[j].Max.X && shown[j].Min.X < shown[i].Max.X && shown[i].Min.Y < shown[j].Max.Y && shown[j].Min.Y < shown[i].Max.Y,
                    $"buttons {i} and {j} overlap");
        }
    }

    private static (Vector2 Min, Vector2 Max) Span(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }
}
