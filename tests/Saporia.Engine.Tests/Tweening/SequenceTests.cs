/*
 * Checks sequences, which place tweens, pauses and callbacks on one timeline and play them as a
 * single tween. The tests build a sequence from tweens of the same world, step that world in
 * quarter seconds and compare values or a log of callbacks. Once a tween is in a sequence, the
 * sequence controls it: it no longer counts by itself, cannot be killed or changed alone, and ends
 * with its holder.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Engine.Tests.Tweening;

public class SequenceTests
{
    private const float Frame = 0.25f;

    /// <summary>
    /// Makes a tween of one array slot that logs its name with + when it starts and with ! when it
    /// completes.
    /// </summary>
    private static Tweener<float> Linear(World world, float[] values, int index, float end, float duration, List<string> log, string name) =>
        world.Tweens.To(() => values[index], v => values[index] = v, end, duration).SetEase(Ease.Linear)
            .OnStart(() => log.Add(name + "+")).OnComplete(() => log.Add(name + "!"));

    [Fact]
    public void Append_join_insert_and_callbacks_play_in_time_order()
    {
        using var world = new World();
        var v = new float[4];
        var log = new List<string>();
        // The timeline is A from 0 to 1, B from 0 to 0.5 beside it, D from 0.5 to 1, mid at 0.75,
        // C from 1 to 2 and end at 2.
        var seq = world.Tweens.Sequence()
            .Append(Linear(world, v, 0, 1f, 1f, log, "A"))
            .Join(Linear(world, v, 1, 1f, 0.5f, log, "B"))
            .Append(Linear(world, v, 2, 1f, 1f, log, "C"))
            .Insert(0.5f, Linear(world, v, 3, 1f, 0.5f, log, "D"))
            .InsertCallback(0.75f, () => log.Add("mid"))
            .AppendCallback(() => log.Add("end"))
            .OnStart(() => log.Add("S+")).OnComplete(() => log.Add("S!"));
        // The four tweens have moved into the sequence, so the world counts one.
        Assert.Equal(1, world.Tweens.Count);
        Assert.Equal(2f, seq.Duration);

        // Six frames are 1.5 seconds, so C is halfway and the others are done.
        world.Run(6, Frame);
        Assert.Equal([1f, 1f, 0.5f, 1f], v);
        world.Run(2, Frame);
        Assert.Equal(["S+", "A+", "B+", "B!", "D+", "mid", "A!", "D!", "C+", "C!", "end", "S!"], log);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Chained_tweens_of_one_value_take_their_start_when_reached_and_rewind_backwards()
    {
        using var world = new World();
        var x = 0f;
        // The interval put in front moves both tweens later by half a second: they run from 0.5 to
        // 1.5 and from 1.5 to 2.5.
        var seq = world.Tweens.Sequence()
            .Append(world.Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(world.Tweens.To(() => x, v => x = v, 2f, 1f).SetRelative().SetEase(Ease.Linear))
            .PrependInterval(0.5f)
            .SetAutoKill(false);
        world.Run(2, Frame);
        Assert.Equal(0f, x);
        // At 2 seconds the relative tween has begun from the 1 left by the first and gone half of
        // its 2. A start read at creation would have been 0.
        world.Run(6, Frame);
        Assert.Equal(2f, x, 5);
        world.Run(2, Frame);
        Assert.Equal(3f, x, 5);

        seq.PlayBackwards();
        // Going back 1.5 seconds from 2.5 reaches 1.0, the middle of the first tween.
        world.Run(6, Frame);
        Assert.Equal(0.5f, x, 5);
        world.Run(10, Frame);
        Assert.Equal(0f, x, 5);
        Assert.True(seq.IsActive);
    }

    /// <summary>
    /// A callback fires once per pass, and a yoyo's way back is a pass too, so two loops give two
    /// calls.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1f, 3)]
    [InlineData(LoopType.Yoyo, 2, 0f, 2)]
    public void Loops_apply_to_the_whole_sequence(LoopType type, int loops, float end, int callbacks)
    {
        using var world = new World();
        var x = 0f;
        var calls = 0;
        world.Tweens.Sequence()
            .Append(world.Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => calls++)
            .SetLoops(loops, type);
        world.Run(4 * loops + 1, Frame);
        Assert.Equal(end, x, 5);
        Assert.Equal(callbacks, calls);
    }

    [Fact]
    public void Killing_a_sequence_kills_what_it_holds_and_completing_runs_the_rest()
    {
        using var world = new World();
        float a = 0f, b = 0f;
        var ended = false;
        var inner = world.Tweens.To(() => b, v => b = v, 1f, 1f);
        var seq = world.Tweens.Sequence()
            .Append(world.Tweens.To(() => a, v => a = v, 1f, 1f))
            .Append(inner)
            .AppendCallback(() => ended = true);
        world.Run(1, Frame);
        // A kill aimed at a held tween has no effect; it ends with its sequence, as checked below.
        inner.Kill();
        Assert.True(inner.IsActive);

        // Completing runs what is left, including the tween not yet reached and the final
        // callback, before everything is killed.
        seq.Kill(complete: true);
        Assert.Equal((1f, 1f), (a, b));
        Assert.True(ended);
        Assert.False(inner.IsActive);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }

    [Fact]
    public void A_tween_cannot_go_into_two_sequences_nor_loop_forever_inside_one()
    {
        using var world = new World();
        var x = 0f;
        var tween = world.Tweens.To(() => x, v => x = v, 1f, 1f);
        world.Tweens.Sequence().Append(tween);
        Assert.Throws<ArgumentException>(() => world.Tweens.Sequence().Append(tween));
        var endless = world.Tweens.To(() => x, v => x = v, 1f, 1f).SetLoops(-1);
        Assert.Throws<ArgumentException>(() => world.Tweens.Sequence().Append(endless));
        // The tween's own settings are locked too, since a new delay would change a timeline
        // already laid out.
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
    }
}
