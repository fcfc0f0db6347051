namespace Saporia.Rendering.Previews;

/// <summary>
/// Turns a picture taken at twice the icon size into the icon: shrunk for smooth edges, then set on a light
/// sticker outline with a thin warm rim so it reads on any panel. Pixels are RGBA bytes, rows from the top;
/// the input holds premultiplied colour (as render textures do), the output straight alpha.
/// </summary>
internal static class IconPixels
{
    /// <summary>Outline width in icon pixels.</summary>
    public const float OutlineRadius = 3.5f;
    public const float RimRadius = OutlineRadius + 1.6f;
    private static readonly (float R, float G, float B) outline = (1f, 0.98f, 0.94f);
    private static readonly (float R, float G, float B, float A) rim = (0.36f, 0.22f, 0.15f, 0.6f);

    public static byte[] Make(ReadOnlySpan<byte> source, int width, int height, out int iconWidth, out int iconHeight)
    {
        iconWidth = width / 2;
        iconHeight = height / 2;
        var (r, g, b, a) = Shrink(source, width, iconWidth, iconHeight);
        var band = Dilate(a, iconWidth, iconHeight, OutlineRadius);
        var edge = Dilate(a, iconWidth, iconHeight, RimRadius);
        var result = new byte[iconWidth * iconHeight * 4];
        for (var i = 0; i < a.Length; i++)
        {
            // Premultiplied layers, bottom to top: the rim, the outline, the item.
            var ea = edge[i] * rim.A;
            float lr = rim.R * ea, lg = rim.G * ea, lb = rim.B * ea, la = ea;
            var w = band[i];
            lr = outline.R * w + lr * (1 - w);
            lg = outline.G * w + lg * (1 - w);
            lb = outline.B * w + lb * (1 - w);
            la = w + la * (1 - w);
            var k = 1 - a[i];
            var fr = r[i] + lr * k;
            var fg = g[i] + lg * k;
            var fb = b[i] + lb * k;
            var fa = a[i] + la * k;
            var inv = fa > 1e-4f ? 1f / fa : 0f;
            result[i * 4] = ToByte(fr * inv);
            result[i * 4 + 1] = ToByte(fg * inv);
            result[i * 4 + 2] = ToByte(fb * inv);
            result[i * 4 + 3] = ToByte(fa);
        }
        return result;
    }

    private static (float[] R, float[] G, float[] B, float[] A) Shrink(ReadOnlySpan<byte> source, int width, int w, int h)
    {
        float[] r = new float[w * h], g = new float[w * h], b = new float[w * h], a = new float[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                for (var dy = 0; dy < 2; dy++)
                {
                    for (var dx = 0; dx < 2; dx++)
                    {
                        var s = ((y * 2 + dy) * width + x * 2 + dx) * 4;
                        r[i] += source[s] / 1020f;
                        g[i] += source[s + 1] / 1020f;
                        b[i] += source[s + 2] / 1020f;
                        a[i] += source[s + 3] / 1020f;
                    }
                }
            }
        }
        return (r, g, b, a);
    }

    /// <summary>How much each pixel lies within <paramref name="radius"/> of the shape, with a soft last pixel.</summary>
    private static float[] Dilate(float[] coverage, int w, int h, float radius)
    {
        var result = new float[coverage.Length];
        var reach = (int)MathF.Ceiling(radius + 0.5f);
        var side = 2 * reach + 1;
        // The falloff by offset, worked out once instead of a square root per tap.
        var kernel = new float[side * side];
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
                kernel[(dy + reach) * side + dx + reach] = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
        // Only pixels within reach of the shape's box can be touched; the empty margin stays zero.
        if (!ShapeBox(coverage, w, h, out var left, out var top, out var right, out var bottom)) return result;
        for (var y = Math.Max(0, top - reach); y <= Math.Min(h - 1, bottom + reach); y++)
        {
            for (var x = Math.Max(0, left - reach); x <= Math.Min(w - 1, right + reach); x++)
            {
                var best = 0f;
                for (var dy = -reach; dy <= reach && best < 1f; dy++)
                {
                    var yy = y + dy;
                    if (yy < 0 || yy >= h) continue;
                    var row = (dy + reach) * side + reach;
                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var xx = x + dx;
                        if (xx < 0 || xx >= w) continue;
                        var c = coverage[yy * w + xx];
                        if (c <= best) continue;
                        best = MathF.Max(best, c * kernel[row + dx]);
                    }
                }
                result[y * w + x] = best;
            }
        }
        return result;
    }

    private static bool ShapeBox(float[] coverage, int w, int h, out int left, out int top, out int right, out int bottom)
    {
        left = w;
        top = h;
        right = bottom = -1;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (coverage[y * w + x] <= 0f) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        return right >= 0;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
