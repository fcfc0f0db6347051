/*
 * Runs ShadowCasterSplit through simulated frames and checks which casters are drawn live and when
 * the cached picture is redrawn. Frame keeps the order of calls the split needs: BeginFrame, a
 * Report for each thing, then Rebuild if NeedsRebuild is set. Settle repeats that until things at
 * rest have joined the picture. The split and the cached list are fields, and xUnit makes a new
 * instance for each test case, so nothing carries over between cases.
 */
using System.Numerics;
using Saporia.Rendering;

namespace Saporia.App.Tests.Rendering;

public class ShadowCasterSplitTests
{
    private sealed class Thing(string model)
    {
        public string Model = model;
        public Matrix4x4 World = Matrix4x4.CreateTranslation(1, 0, 2);
        /// <summary>
        /// Two bits are set, so the see-through case can clear one and change the mask without
        /// emptying it.
        /// </summary>
        public ulong Parts = 0b11;
    }

    private readonly ShadowCasterSplit<Thing, string> split = new();
    private readonly List<ShadowCasterSplit<Thing, string>.Caster> cached = [];

    /// <summary>One frame: reports the things, redraws the cached picture when asked; returns the things drawn live.</summary>
    private (List<Thing> Live, bool Rebuilt) Frame(params Thing[] things)
    {
        split.BeginFrame();
        // Report returns true for a thing the cached picture already holds, so the negation keeps
        // the live ones. ToList forces the lazy query to run now; without it NeedsRebuild would be
        // read before anything was reported.
        var live = things.Where(t => !split.Report(t, t.Model, t.World, t.Parts)).ToList();
        var rebuilt = split.NeedsRebuild;
        if (rebuilt) split.Rebuild(cached);
        return (live, rebuilt);
    }

    private void Settle(params Thing[] things)
    {
        // Standing still for SettleFrames comes first and a wait for the absorb interval may
        // follow, so the loop leaves room for both.
        for (var i = 0; i < ShadowCasterSplit<Thing, string>.SettleFrames + ShadowCasterSplit<Thing, string>.AbsorbInterval; i++) Frame(things);
    }

    [Fact]
    public void A_new_caster_is_drawn_live_until_it_has_stood_still_then_the_cached_picture_holds_it_and_stays_valid()
    {
        var wall = new Thing("wall");
        var (live, _) = Frame(wall);
        Assert.Equal([wall], live);

        Settle(wall);

        Assert.Equal(1, split.CachedCount);
        Assert.Equal("wall", Assert.Single(cached).Model);
        for (var i = 0; i < 200; i++)
        {
            var frame = Frame(wall);
            Assert.Empty(frame.Live);
            Assert.False(frame.Rebuilt, $"frame {i} redrew a picture nothing in it changed");
        }
    }

    [Theory]
    [InlineData("moves")]
    [InlineData("turns")]
    [InlineData("becomes see-through")]
    [InlineData("changes model")]
    [InlineData("disappears")]
    public void A_cached_caster_that_changes_is_drawn_live_and_the_picture_redrawn_without_it_in_the_same_frame(string change)
    {
        var box = new Thing("box");
        var wall = new Thing("wall") { World = Matrix4x4.CreateTranslation(5, 0, 0) };
        Settle(box, wall);
        Assert.Equal(2, split.CachedCount);

        switch (change)
        {
            case "moves": box.World = Matrix4x4.CreateTranslation(1, 0.5f, 2); break;
            // With the rotation on the left, the box turns about its own origin and stays at (1,
            // 0, 2), so only its orientation differs.
            case "turns": box.World = Matrix4x4.CreateRotationY(0.3f) * box.World; break;
            case "becomes see-through": box.Parts = 0b01; break;
            case "changes model": box.Model = "box2"; break;
        }
        // A vanished caster is never announced; the split can only notice that it was not reported
        // this frame.
        var (live, rebuilt) = change == "disappears" ? Frame(wall) : Frame(box, wall);

        Assert.True(rebuilt);
        Assert.Equal(1, split.CachedCount);
        Assert.Equal(change == "disappears" ? [] : [box], live);
        // Still now, it joins the picture again once it has stood long enough; the wall was never drawn live.
        if (change != "disappears")
        {
            Settle(box, wall);
            Assert.Equal(2, split.CachedCount);
        }
    }

    [Fact]
    public void Casters_that_come_to_rest_join_the_picture_no_more_often_than_the_absorb_interval()
    {
        var wall = new Thing("wall");
        Settle(wall);
        var rebuilds = 0;
        var frames = 600;
        for (var i = 0; i < frames; i++)
        {
            // A new coin lands every 10 frames and lies still.
            var coins = Enumerable.Range(0, i / 10 + 1).Select(n => Coin(n)).ToArray();
            // 60 coins land over the 600 frames, so a redraw for each would give 60 rebuilds. The
            // bound below allows one per absorb interval plus one.
            if (Frame([wall, .. coins]).Rebuilt) rebuilds++;
        }
        Assert.InRange(rebuilds, 1, frames / ShadowCasterSplit<Thing, string>.AbsorbInterval + 1);
    }

    private readonly Dictionary<int, Thing> coins = [];

    private Thing Coin(int n)
    {
        // The same object must be reported in each frame for a coin to count as lying still, so
        // coins are kept by number.
        if (!coins.TryGetValue(n, out var coin)) coins[n] = coin = new Thing("coin") { World = Matrix4x4.CreateTranslation(n, 1, 0) };
        return coin;
    }
}
