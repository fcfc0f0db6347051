/*
 * Passes lines in reading order to FontLibrary.Reorder, which rearranges the array in place, and
 * compares the result with the left-to-right drawing order.
 */
using Saporia.Ui;

namespace Saporia.App.Tests.Rendering;

public class RightToLeftOrderTests
{
    [Theory]
    [InlineData("מגנט", "טנגמ")]
    [InlineData("מגנט 4:45", "4:45 טנגמ")]
    [InlineData("נותר 400/1200", "400/1200 רתונ")]
    [InlineData("שלב 2", "2 בלש")]
    [InlineData("מטבעות VIP", "VIP תועבטמ")]
    public void A_right_to_left_line_is_reversed_but_numbers_times_and_latin_words_read_forward(string logical, string visual)
    {
        // One int per char is enough here, as no sample holds a surrogate pair.
        var line = logical.Select(c => (int)c).ToArray();
        FontLibrary.Reorder(line);
        Assert.Equal(visual, new string(line.Select(c => (char)c).ToArray()));
    }
}
