/*
 * Paints a red square into an otherwise transparent RGBA shot and samples the icon IconPixels.Make
 * returns at five kinds of place: size, fill, outline, rim and empty corner.
 */
using Saporia.Rendering.Previews;

namespace Saporia.App.Tests.Rendering;

public class IconPixelsTests
{
    [Fact]
    public void A_shot_is_halved_and_set_on_a_light_outline_with_clear_surroundings()
    {
        // A red square from 32 to 96 of a 128-pixel shot: 16 to 48 in the icon.
        var shot = new byte[128 * 128 * 4];
        for (var y = 32; y < 96; y++)
            for (var x = 32; x < 96; x++)
                (shot[(y * 128 + x) * 4], shot[(y * 128 + x) * 4 + 3]) = ((byte)220, (byte)255);

        var icon = IconPixels.Make(shot, 128, 128, out var width, out var height);
        (byte R, byte G, byte B, byte A) At(int x, int y) => (icon[(y * width + x) * 4], icon[(y * width + x) * 4 + 1], icon[(y * width + x) * 4 + 2], icon[(y * width + x) * 4 + 3]);

        Assert.Equal((64, 64), (width, height));
        Assert.Equal(((byte)220, (byte)0, (byte)0, (byte)255), At(32, 32));
        // The square's top edge is at y = 16 in the icon, so y = 14 lies two pixels outside it, on
        // the outline.
        var outline = At(32, 14);
        Assert.True(outline.A == 255 && outline.R > 240 && outline.G > 240, $"outline {outline}");
        // Five pixels outside the square the edge must be partly transparent and darker than the
        // outline.
        var rim = At(32, 11);
        Assert.InRange(rim.A, (byte)1, (byte)254);
        Assert.True(rim.R < 200);
        Assert.Equal(0, At(2, 2).A);
    }
}
