/*
 * Checks how a single tween plays over time: delay, loops, direction, jumps and the clock it
 * follows. Frames are a quarter second and most tweens last one second, so four frames make one
 * pass. The tests read the tweened value together with the tween's state, since a finished tween
 * is removed unless SetAutoKill(false) keeps it for replay.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Engine.Tests.Tweening;

public class TweenPlaybackTests
{
    private const float Frame = 0.25f;

    [Fact]
    public void Waits_its_delay_then_runs_its_duration_with_callbacks_in_order()
    {
        using var world = new World();
        var value = 0f;
        var log = new List<string>();
        var tween = world.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        value = 0.2f; // read when the tween begins, not when it is made

        world.Run(1, Frame);
        Assert.Empty(log);
        world.Run(3, Frame);
        // One second has passed, half of it delay, so the tween is halfway from 0.2 to 1, at 0.6.
        Assert.Equal(0.2f + 0.8f * 0.5f, value, 5);
        Assert.Equal(0.5f, tween.Progress, 5);
        Assert.Equal(["start"], log);
        world.Run(2, Frame);
        Assert.Equal(1f, value);
        Assert.Equal(["start", "complete", "kill"], log);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    /// <summary>
    /// Six frames are 1.5 loops: a restart is halfway up again and a yoyo halfway back, both at
    /// 0.5. Incremental loops add up, so 2.5 loops give 2.5, and frames after the last loop add
    /// nothing. The endless yoyo at 100.5 loops is on a forward pass.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 6, 0.5f)]
    [InlineData(LoopType.Restart, 2, 8, 1f)]
    [InlineData(LoopType.Yoyo, 2, 6, 0.5f)]
    [InlineData(LoopType.Yoyo, 2, 8, 0f)]
    [InlineData(LoopType.Yoyo, 3, 12, 1f)]
    [InlineData(LoopType.Incremental, 3, 10, 2.5f)]
    [InlineData(LoopType.Incremental, 3, 20, 3f)]
    [InlineData(LoopType.Yoyo, -1, 402, 0.5f)]
    public void Loops_restart_go_back_or_build_on_the_last(LoopType type, int loops, int frames, float expected)
    {
        using var world = new World();
        var value = 0f;
        var tween = world.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        world.Run(frames, Frame);
        Assert.Equal(expected, value, 4);
        // A tween with a loop limit goes inactive on the frame that ends its last loop, hence the
        // strict comparison.
        Assert.Equal(loops < 0 || frames < loops * 4, tween.IsActive);
    }

    [Fact]
    public void Plays_backwards_to_its_start_and_waits_there()
    {
        using var world = new World();
        var value = 0f;
        var completions = 0;
        var tween = world.Tweens.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnComplete(() => completions++);
        // One frame more than needed, to show that the tween waits at its end and completes once.
        world.Run(5, Frame);
        Assert.Equal(4f, value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsPlaying);

        tween.PlayBackwards();
        world.Run(1, Frame);
        // The spare frame did not count: the way back starts from the end, so one frame takes 4 to
        // 3.
        Assert.Equal(3f, value, 5);
        world.Run(5, Frame);
        Assert.Equal(0f, value);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        // Goto writes the value at once, without a step, even while the tween is paused.
        tween.Goto(0.5f);
        Assert.Equal(2f, value, 5);
        tween.PlayForward();
        world.Run(3, Frame);
        Assert.Equal(4f, value);
        // The second completion comes from playing forward; reaching the start backwards did not
        // count as one.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Complete_and_restart_jump_to_the_end_and_back_to_the_first_start()
    {
        using var world = new World();
        var t = new GameObject(world).transform;
        var tween = t.MoveXTo(2f, 1f).SetRelative().SetEase(Ease.Linear).SetAutoKill(false);
        world.Run(2, Frame);
        Assert.Equal(1f, t.position.X, 5);
        tween.Complete();
        // Complete and Restart write the position straight away, with no step in between.
        Assert.Equal(2f, t.position.X, 5);
        tween.Restart();
        // Restart returns to the start first read, 0. Had the relative move read it again, the run
        // below would end at 4.
        Assert.Equal(0f, t.position.X, 5);
        world.Run(4, Frame);
        Assert.Equal(2f, t.position.X, 5);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_stands_still()
    {
        using var world = new World();
        float scaled = 0f, unscaled = 0f;
        // Stops scaled time, while the frames below still pass a quarter second of unscaled time.
        world.Time.timeScale = 0f;
        world.Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        world.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUpdate(unscaled: true);
        world.Run(4, Frame);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.Equal(1, world.Tweens.Count);
    }
}
