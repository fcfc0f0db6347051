/*
 * Checks what ends a tween early or disturbs it: a kill by target, the destruction of its target,
 * and callbacks that throw, kill or create tweens. The tests step a world and then check that no
 * write or callback comes from a stopped tween, while the other tweens carry on. The world's tween
 * count shows whether anything was left behind.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Engine.Tests.Tweening;

public class TweenTargetTests
{
    private const float Frame = 0.25f;

    /// <summary>
    /// A component with a plain field, so a tween can target something that is not a transform.
    /// </summary>
    private sealed class Gauge : Component
    {
        public float level;
    }

    /// <summary>
    /// Without completing, x stays at 0.5 after a quarter of the way to 2; with it, x jumps to 2
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 2f)]
    public void Kill_by_target_stops_only_that_targets_tweens(bool complete, float expectedX)
    {
        using var world = new World();
        var mover = new GameObject(world).transform;
        var other = new GameObject(world).transform;
        var completed = false;
        var killed = false;
        mover.MoveXTo(2f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true).OnKill(() => killed = true);
        mover.ScaleTo(3f, 1f);
        other.MoveXTo(2f, 1f).SetEase(Ease.Linear);
        world.Run(1, Frame);

        // Returns how many tweens it stopped: the move and the scale of mover, not the move of
        // other.
        Assert.Equal(2, world.Tweens.Kill(mover, complete));
        Assert.Equal(expectedX, mover.position.X, 5);
        // OnKill fires in both cases, OnComplete when the kill also completes.
        Assert.Equal((complete, true), (completed, killed));
        Assert.False(world.Tweens.IsTweening(mover));
        world.Run(2, Frame);
        Assert.Equal(expectedX, mover.position.X, 5);
        Assert.Equal(1.5f, other.position.X, 5);
        Assert.Equal(1, world.Tweens.Count);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("transform")]
    [InlineData("component")]
    public void A_destroyed_target_stops_its_tween_silently(string kind)
    {
        using var world = new World();
        var go = new GameObject(world);
        var gauge = go.AddComponent<Gauge>();
        var writes = 0;
        var events = new List<string>();
        object target = kind switch { "object" => go, "transform" => go.transform, _ => gauge };
        // The setter counts its writes, because the value by itself could not show a write to a
        // destroyed object.
        world.Tweens.To(() => gauge.level, v => { gauge.level = v; writes++; }, 1f, 1f).SetTarget(target)
            .OnComplete(() => events.Add("complete")).OnUpdate(() => events.Add("update")).OnKill(() => events.Add("kill"));
        world.Run(1, Frame);
        if (kind == "component") world.Destroy(gauge);
        else world.Destroy(go);
        // Leaves one step for the destruction to take hold; writes and events are measured from
        // here on.
        world.Run(1, Frame);
        var before = writes;
        events.Clear();

        world.Run(8, Frame);
        Assert.Equal(before, writes);
        // The tween ends with its kill callback alone: no update and no completion for a target
        // that is gone.
        Assert.Equal(["kill"], events);
        Assert.Equal(0, world.Tweens.Count);
        // A write to a destroyed target could throw and be logged, so the log is searched as well.
        Assert.DoesNotContain(world.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tweens_go_on()
    {
        using var world = new World();
        float a = 0f, b = 0f;
        var aDone = false;
        world.Tweens.To(() => a, v => a = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnComplete(() => aDone = true);
        world.Tweens.To(() => b, v => b = v, 1f, 1f);
        // Announces the message before the frames that cause it.
        world.ExpectLogged("InvalidOperationException: boom");
        world.Run(4, Frame);
        // The tween whose callback throws must finish as well as its neighbour, so the exception
        // may not stop the update or remove the tween.
        Assert.Equal((1f, 1f), (a, b));
        Assert.True(aDone);
    }

    [Fact]
    public void Tweens_made_and_killed_from_callbacks_are_safe()
    {
        using var world = new World();
        float a = 0f, b = 0f, c = 0f;
        var victim = world.Tweens.To(() => b, v => b = v, 1f, 4f).SetEase(Ease.Linear);
        // This callback runs during the tween update, so it changes the set of tweens while that
        // set is being worked through.
        world.Tweens.To(() => a, v => a = v, 1f, 0.5f).OnComplete(() =>
        {
            victim.Kill();
            world.Tweens.To(() => c, v => c = v, 1f, 0.5f);
        });
        world.Run(2, Frame);
        Assert.Equal(1, world.Tweens.Count);
        // The victim had both steps before it was killed: 0.5 of 4 seconds is 0.125. The new tween
        // has not moved yet, as it starts with the next step.
        Assert.Equal(0.125f, b, 5);
        Assert.Equal(0f, c);
        world.Run(2, Frame);
        Assert.Equal(1f, c);
        Assert.Equal(0.125f, b, 5);
        Assert.Equal(0, world.Tweens.Count);
    }
}
