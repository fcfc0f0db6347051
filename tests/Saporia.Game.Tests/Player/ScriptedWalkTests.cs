/*
 * Plays a written list of touches through a whole game session, and checks that the parser refuses
 * malformed lines. In the frame loop the touches are fed in before the host steps, so that a frame
 * sees its own input. The session keeps its data in memory and starts from a fixed clock.
 */
using Saporia.Engine.Hosting;
using Saporia.Engine.Input;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Xunit;

namespace Saporia.Game.Tests.Player;

public class ScriptedWalkTests
{
    // Walk up to the first restaurant's truck pile (the first pickup shows a 5 s interstitial), wait for
    // a full stack, then walk right to the garbage can and let the boxes go.
    private const string Walk = """
        # seconds kind x y
        2.0 down 0.5 0.6
        2.05 move 0.438 0.5515
        3.85 up 0.438 0.5515
        16.0 down 0.5 0.6
        16.05 move 0.594 0.573
        17.55 up 0.594 0.573
        """;

    [Fact]
    public void Scripted_touches_walk_to_the_truck_pile_fill_the_stack_and_dump_it_in_the_garbage_can()
    {
        var touches = ScriptedTouches.Parse(Walk);
        using var session = GameSession.Start(SaporiaGame.Definition, new HostSettings { InMemory = true, ClockStart = new DateTime(2027, 3, 1, 12, 0, 0) });
        var most = 0;
        for (var frame = 0; frame < 22 * 60; frame++)
        {
            touches.Feed(session.World);
            session.Host.Step(GameHost.HeadlessFrameTime);
            // The peak is kept because the stack shrinks again at the garbage can; the final count
            // alone could not show that it was ever full.
            if (MainPlayer.Instance is { } main) most = Math.Max(most, main.player.stack.Count);
        }

        Assert.Equal(MainPlayer.BaseStackSize, most);
        Assert.True(MainPlayer.Instance!.player.stack.Count < MainPlayer.BaseStackSize);
        Assert.Contains("\"carried\"", StateDump.ToJson(session.World));
    }

    /// <summary>
    /// The rows cover an unknown kind, a time that is not a number, a missing coordinate, and
    /// coordinates too large or negative.
    /// </summary>
    [Theory]
    [InlineData("1.0 tap 0.5 0.5")]
    [InlineData("soon down 0.5 0.5")]
    [InlineData("1.0 down 0.5")]
    [InlineData("1.0 move 3e38 0.5")]
    [InlineData("1.0 move 0.5 -0.2")]
    public void A_bad_touch_line_is_refused_with_its_line_number(string line)
    {
        // A valid line comes first, so the reported number must be 2.
        var e = Assert.Throws<FormatException>(() => ScriptedTouches.Parse("0 down 0.5 0.5\n" + line));
        Assert.Contains("line 2", e.Message);
    }
}
