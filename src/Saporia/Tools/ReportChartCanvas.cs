namespace Saporia.Tools;

/// <summary>An RGBA picture to draw the report chart into: filled rectangles, lines and small digits.</summary>
public sealed class ReportChartCanvas(int width, int height)
{
    /// <summary>Glyphs as 3 × 5 bit patterns, top row first, left column the highest bit: digits and the letters the chart writes.</summary>
    private static readonly Dictionary<char, ushort> Glyphs = new()
    {
        ['0'] = 0b111_101_101_101_111, ['1'] = 0b010_110_010_010_111, ['2'] = 0b111_001_111_100_111, ['3'] = 0b111_001_111_001_111,
        ['4'] = 0b101_101_111_001_001, ['5'] = 0b111_100_111_001_111, ['6'] = 0b111_100_111_101_111, ['7'] = 0b111_001_010_010_010,
        ['8'] = 0b111_101_111_101_111, ['9'] = 0b111_101_111_001_111,
        ['A'] = 0b010_101_111_101_101, ['B'] = 0b110_101_110_101_110, ['C'] = 0b011_100_100_100_011, ['D'] = 0b110_101_101_101_110,
        ['E'] = 0b111_100_110_100_111, ['G'] = 0b011_100_101_101_011, ['H'] = 0b101_101_111_101_101, ['I'] = 0b111_010_010_010_111,
        ['L'] = 0b100_100_100_100_111, ['M'] = 0b101_111_111_101_101, ['N'] = 0b110_101_101_101_101, ['O'] = 0b010_101_101_101_010,
        ['P'] = 0b110_101_110_100_100, ['R'] = 0b110_101_110_101_101, ['S'] = 0b011_100_010_001_110, ['T'] = 0b111_010_010_010_010,
        ['U'] = 0b101_101_101_101_111, ['V'] = 0b101_101_101_101_010, [' '] = 0,
    };

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    public void Fill(uint rgb) => Rect(0, 0, Width, Height, rgb);

    public void Rect(int x, int y, int w, int h, uint rgb)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(Width, x + w);
        var y1 = Math.Min(Height, y + h);
        for (var py = y0; py < y1; py++)
            for (var px = x0; px < x1; px++) Set(px, py, rgb);
    }

    /// <summary>A line <paramref name="thickness"/> pixels wide, stepped along its longer axis.</summary>
    public void Line(int x0, int y0, int x1, int y1, uint rgb, int thickness = 2)
    {
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var i = 0; i <= steps; i++)
        {
            var t = steps == 0 ? 0f : (float)i / steps;
            var x = (int)MathF.Round(x0 + (x1 - x0) * t);
            var y = (int)MathF.Round(y0 + (y1 - y0) * t);
            Rect(x - thickness / 2, y - thickness / 2, thickness, thickness, rgb);
        }
    }

    /// <summary>Text in blocky capitals and digits, <paramref name="scale"/> pixels per dot, its top left at (x, y).</summary>
    public void Text(int x, int y, string text, uint rgb, int scale = 2)
    {
        foreach (var ch in text.ToUpperInvariant())
        {
            var bits = Glyphs.GetValueOrDefault(ch);
            for (var row = 0; row < 5; row++)
                for (var col = 0; col < 3; col++)
                    if ((bits >> (14 - row * 3 - col) & 1) != 0) Rect(x + col * scale, y + row * scale, scale, scale, rgb);
            x += 4 * scale;
        }
    }

    public static int TextWidth(string text, int scale = 2) => Math.Max(0, text.Length * 4 * scale - scale);

    private void Set(int x, int y, uint rgb)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = (byte)(rgb >> 16);
        Pixels[i + 1] = (byte)(rgb >> 8);
        Pixels[i + 2] = (byte)rgb;
        Pixels[i + 3] = 255;
    }
}
