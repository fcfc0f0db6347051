/*
 * Guards the rule that updating running tweens allocates no memory. It sets up endless tweens of
 * several kinds, warms them up and then compares the thread's allocation counter before and after
 * 600 updates.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Two_hundred_running_tweens_update_without_allocating()
    {
        using var world = new World();
        var values = new float[50];
        for (var i = 0; i < 50; i++)
        {
            var t = new GameObject(world).transform;
            // The lambdas need their own copy, since the loop variable is shared and would read 50
            // once the loop ends.
            var index = i;
            t.MoveTo(new Vector3(i, 1f, 0f), 1f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
            t.LocalRotateTo(new Vector3(0f, 90f, 0f), 0.7f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack);
            world.Tweens.To(() => values[index], v => values[index] = v, 1f, 0.5f).SetLoops(-1, LoopType.Incremental).OnUpdate(() => { });
            world.Tweens.Sequence()
                .Append(t.ScaleTo(2f, 0.3f))
                .AppendCallback(() => { })
                .Append(t.ScaleTo(1f, 0.3f).SetEase(AnimationCurve.EaseInOut()))
                .SetLoops(-1, LoopType.Yoyo);
        }
        // Four per object, with a sequence counting as one: 50 × 4 = 200.
        Assert.Equal(200, world.Tweens.Count);
        // Two seconds of warm-up take even the longest move, 1.49 seconds, past its first loop, so
        // one-time allocations fall outside the measurement.
        for (var i = 0; i < 120; i++) world.Tweens.Update(1f / 60f, 1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) world.Tweens.Update(1f / 60f, 1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(200, world.Tweens.Count);
    }
}
