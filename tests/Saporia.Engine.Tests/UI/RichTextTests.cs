/*
 * Checks how RichText parses tagged text into lines of styled runs, and what Strip leaves to be
 * shown.
 */
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Engine.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void Bold_italic_and_colour_runs_split_at_their_tags_and_lines_at_breaks()
    {
        // The spaces beside the tags and the line break must survive: "Upgrade" is followed by a
        // plain run of one space.
        var lines = RichText.Parse("<b>Upgrade</b> \n<i> +1 <color=#FF0000>speed</color></i>!", bold: false);

        Assert.Equal(2, lines.Count);
        Assert.Equal([new RichText.Run("Upgrade", true, false, null), new RichText.Run(" ", false, false, null)], lines[0]);
        Assert.Equal(
            [new RichText.Run(" +1 ", false, true, null), new RichText.Run("speed", false, true, Color.FromHex("#FF0000")), new RichText.Run("!", false, false, null)],
            lines[1]);
    }

    /// <summary>
    /// In the second row only the opening tag stays, as its colour is not accepted; the closing tag
    /// still goes.
    /// </summary>
    [Theory]
    [InlineData("3 < 5 and <u>x</u>", "3 < 5 and <u>x</u>")]
    [InlineData("<color=red>a</color>", "<color=red>a")]
    [InlineData("<b>Up</b>\n<i>+1</i>", "Up\n+1")]
    public void Anything_that_is_not_a_known_tag_is_shown_as_written(string text, string shown) =>
        Assert.Equal(shown, RichText.Strip(text));
}
