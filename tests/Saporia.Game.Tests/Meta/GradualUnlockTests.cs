/*
 * Follows the screen that fills the next skin's icon after a level, from a single fill to the way
 * a level ends. Open builds the screen and starts it, and RunFill steps the world until the fill
 * animation stops. Progress belongs to SkinManager and is kept in the settings store, so a second
 * world on the same store carries on where the first one stopped. The finish callback is counted
 * to show when the screen lets go of the player.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Progression;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Meta;

public class GradualUnlockTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Builds and activates the screen, runs one frame, and only then opens it, so the screen's
    /// components have had a frame before the fill begins. The callback is handed on untouched and
    /// may be null.
    /// </summary>
    private static (GradualUnlockScreen Screen, SkinManager Skins) Open(World world, Action? onFinished = null)
    {
        var skins = SkinManager.Get(world);
        var screen = GradualUnlockBuilder.Build(world);
        screen.gameObject.SetActive(true);
        world.Step(Frame);
        screen.Open(onFinished);
        return (screen, skins);
    }

    private static void RunFill(World world, GradualUnlockScreen screen)
    {
        // The limit of 400 frames, a little under seven seconds, turns a fill that never ends into
        // a failed assertion instead of an endless loop.
        for (var i = 0; i < 400 && screen.IsFilling; i++) world.Step(Frame);
        Assert.False(screen.IsFilling);
    }

    [Fact]
    public void Two_levels_fill_the_first_skin_by_halves_and_the_full_icon_wins_and_wears_it()
    {
        var store = new MemorySettingsStore();
        using (var first = TestGame.Create(store))
        {
            var (screen, skins) = Open(first);
            Assert.False(screen.buttonParent!.activeSelf);
            RunFill(first, screen);
            Assert.Equal("50%", screen.PercentageText!.text);
            Assert.Equal(0.5f, screen.iconImage!.fillAmount, 3);
            Assert.True(screen.buttonParent.activeSelf);
            Assert.True(screen.unlockWithRV!.activeSelf);
            Assert.False(skins.IsUnlocked(1));
        }

        using var second = TestGame.Create(store);
        var (again, manager) = Open(second);
        // Ownership and wearing are checked before the fill is run: the skin is granted when the
        // screen opens, and the animation only shows it. Leaving halfway through the fill
        // therefore loses nothing.
        Assert.True(manager.IsUnlocked(1));
        Assert.Equal(1, manager.skinIndex);
        Assert.False(again.unlockWithRV!.activeSelf);
        Assert.True(again.unlockFree!.activeSelf);
        RunFill(second, again);
        Assert.Equal("100%", again.PercentageText!.text);
        Assert.True(again.NewEffect!.activeSelf);
    }

    [Theory]
    [InlineData(new[] { 1 }, 2, 50)]
    [InlineData(new[] { 1, 2, 3 }, 4, 25)]
    [InlineData(new[] { 2, 5, 6, 7 }, 1, 25)]
    public void The_fill_is_a_quarter_from_the_fourth_owned_skin_on_and_aims_at_the_lowest_locked_one(int[] owned, int target, int fill)
    {
        using var world = TestGame.Create();
        var skins = SkinManager.Get(world);
        // Skin 0 is owned from the start and counts too. Owning {1} makes two skins and a step of
        // 50, while {1, 2, 3} makes four and a step of 25. With {2, 5, 6, 7} the gap at 1 is the
        // target, not the skin after the highest owned.
        foreach (var i in owned) skins.Unlock(i);
        var (screen, _) = Open(world);
        Assert.Equal(target, screen.nextSkinToUnlock);
        Assert.Equal(fill, skins.GetSkinProgression());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_video_finishes_the_skin_only_when_watched_to_the_end(bool watched)
    {
        var sdk = TestGame.QuietSdk();
        sdk.AdsAvailable = true;
        sdk.RewardedVideosWatched = watched;
        using var world = TestGame.Create(sdk: sdk);
        var finished = 0;
        var (screen, skins) = Open(world, () => finished++);
        RunFill(world, screen);

        screen.UnlockWithRV();
        world.Step(Frame);
        // A watched video starts a second fill from 50% to 100%. After an abandoned one nothing is
        // filling, so the helper returns at once and the label keeps its 50%.
        RunFill(world, screen);

        Assert.Equal(["Gradual_Unlock"], sdk.ShownRewardedVideos);
        Assert.Equal(watched, skins.IsUnlocked(1));
        Assert.Equal(watched ? 1 : 0, skins.skinIndex);
        Assert.Equal(watched ? 1 : 0, finished);
        Assert.Equal(watched ? "100%" : "50%", screen.PercentageText!.text);
        Assert.Equal(!watched, screen.buttonParent!.activeSelf);

        // A watched video has already finished the screen by itself. Without it the buttons stay
        // up, and the continue button must still lead out, calling back exactly once.
        if (watched) return;
        screen.ContinueClick();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void After_level_1_in_the_new_skin_shop_cohort_the_level_ends_through_the_unlock_screen()
    {
        using var world = TestGame.Create(record: new ABTestRemoteConfig { NewSkinShop = true });
        SkinManager.Get(world);
        // The object starts inactive so that CompleteLevel is in place before activation sets it
        // going.
        var exit = new GameObject(world, "Exit", active: false);
        var complete = exit.AddComponent<CompleteLevel>();
        exit.SetActive(true);
        world.Step(Frame);
        var screen = complete.skinProgressScreen!;
        Assert.True(screen.gameObject.activeSelf);
        for (var i = 0; i < 200; i++) world.Step(Frame);
        Assert.Equal(50, SkinManager.Instance!.GetSkinProgression());
        screen.ContinueClick();
        for (var i = 0; i < 120; i++) world.Step(Frame);
        // The load counter reaches 1 only through the continue click, given two seconds to take
        // effect.
        Assert.Equal(1, world.Scenes.LoadCount);
    }
}
