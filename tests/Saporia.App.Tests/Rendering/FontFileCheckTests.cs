/*
 * Checks that FontFileCheck.Problem returns null for the shipped face and a message naming the
 * fault for a bad one. Each bad case gets its own temporary folder and is cut from the shipped
 * bytes or made up, so the font must lie in the output folder under Content/Fonts.
 */
using Saporia.Ui;

namespace Saporia.App.Tests.Rendering;

public class FontFileCheckTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "NotoSans-Bold.ttf");

    [Fact]
    public void A_shipped_face_passes()
    {
        Assert.Null(FontFileCheck.Problem(Shipped));
    }

    [Theory]
    [InlineData("random", "not a TrueType")]
    [InlineData("truncated", "cut short")]
    [InlineData("tiny", "bytes")]
    [InlineData("missing", "not found")]
    public void A_damaged_or_missing_face_is_caught_before_the_text_library_sees_it(string damage, string said)
    {
        var folder = Path.Combine(Path.GetTempPath(), "saporia-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "Face.ttf");
            var whole = File.ReadAllBytes(Shipped);
            // "missing" falls through to null, so nothing is written and the path leads nowhere.
            // "random" repeats the same 5000 bytes on each run, starting 0, 138, 25.
            var bytes = damage switch
            {
                "random" => [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 251))],
                "truncated" => whole[..(whole.Length / 3)],
                "tiny" => whole[..6],
                _ => null,
            };
            if (bytes != null) File.WriteAllBytes(path, bytes);

            Assert.Contains(said, FontFileCheck.Problem(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
