/*
 * Samples two timed animations at chosen moments of simulated time. The loading test reads the
 * bar's fill and its text after a set number of seconds. The transition test builds the panels
 * itself, shows them, hides them, and checks positions both midway and at the end, so a panel that
 * jumps straight to its place fails as well as one that never arrives.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Scenes;
using Saporia.Game.Services.Localization;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Hud;

public class LoadingAndTransitionTests
{
    /// <summary>
    /// The fill is the elapsed time over fifteen seconds: 1.5 / 15 = 0.1 and 4.5 / 15 = 0.3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.1f)]
    [InlineData(4.5f, 0.3f)]
    public void The_loading_bar_fills_over_fifteen_seconds_under_a_localized_line(float seconds, float fill)
    {
        using var world = TestGame.Create();
        world.Scenes.Load(LoadingSceneBuilder.Name);
        world.RunSeconds(seconds);
        var view = world.FindObjectOfType<LoadingScreenView>()!;
        Assert.Equal(fill, view.loadingBar!.fillAmount, 2);
        var line = world.FindObjectOfType<Translator>()!;
        Assert.Equal(Localization.GetTranslation("loading"), line.textMesh!.text);
        // Without this, a missing translation that came back empty would match an empty label and
        // pass.
        Assert.NotEqual("", line.textMesh.text);
    }

    /// <summary>
    /// The stored level number counts from zero, so 2 reads as "Level 3"; the town panel ignores
    /// it.
    /// </summary>
    [Theory]
    [InlineData(TransitionType.restaurant, 2, "Level 3", "RestaurantIcone")]
    [InlineData(TransitionType.townBuilding, 2, "Town", "TownBuildingIcone")]
    public void The_transition_panels_slide_in_with_the_label_and_out_again(TransitionType type, int level, string label, string icon)
    {
        using var world = TestGame.Create(record: new ABTestRemoteConfig { Transitions = true });
        world.Settings.SetInt("levelNumber", level);
        var manager = TransitionScreenBuilder.Build(world);
        var panels = new[] { manager.Top!, manager.Bottom!, manager.Middle! };
        var rects = panels.Select(p => p.GetComponent<RectTransform>()!).ToArray();
        world.Step(1f / 60f);

        manager.Show(type);
        Assert.Equal(label, manager.text!.text);
        Assert.True(world.Find("Transitions/TransitionGroup/Middle/" + icon)!.activeSelf);
        // At 0.2 s all three panels are still on their way, and by 0.5 s they rest exactly at
        // zero, the covering position.
        world.RunSeconds(0.2f);
        Assert.All(rects, r => Assert.NotEqual(Vector2.Zero, r.anchoredPosition));
        world.RunSeconds(0.3f);
        Assert.All(rects, r => Assert.Equal(Vector2.Zero, r.anchoredPosition));

        manager.Hide(0.5f);
        // At 0.6 s the panels have left the centre but the group must stay active, or the slide
        // out would be cut off. By 1.1 s the group is off and each panel is back at its own
        // uncoveredPosition.
        world.RunSeconds(0.6f);
        Assert.True(manager.transitionGroup!.activeSelf);
        Assert.All(rects, r => Assert.NotEqual(Vector2.Zero, r.anchoredPosition));
        world.RunSeconds(0.5f);
        Assert.False(manager.transitionGroup.activeSelf);
        Assert.All(panels.Zip(rects), pr => Assert.Equal(pr.First.uncoveredPosition, pr.Second.anchoredPosition));
    }
}
