using Raylib_cs;

namespace Saporia.Ui;

/// <summary>
/// One font file at the atlas size, holding only the codepoints asked for so far. New codepoints mark it stale and
/// the atlas is rebuilt once, the next time a glyph is needed, never every frame.
/// </summary>
internal sealed class FontFace(string path, Func<int, bool> covers, Action<string>? log = null) : IDisposable
{
    public const int AtlasSize = 64;

    private readonly Dictionary<int, int> glyphIndex = [];
    private Font font;
    private bool loaded;
    private bool stale;

    public string Path { get; } = path;

    // Printable ASCII is always in the atlas: Raylib sizes the atlas from the glyphs' total area, and a handful of
    // tall glyphs alone get too small an atlas and fail to pack.
    private readonly HashSet<int> wanted = [.. Enumerable.Range(32, 95)];
    /// <summary>Why the file cannot be used (missing, damaged), or null; an unusable face draws with the built-in font.</summary>
    public string? Problem { get; } = Checked(path, log);
    public bool Exists => Problem == null;

    private static string? Checked(string path, Action<string>? log)
    {
        var problem = FontFileCheck.Problem(path);
        if (problem != null) log?.Invoke($"Font {path} cannot be used ({problem}); its text falls back to another face");
        return problem;
    }
    public int Rebuilds { get; private set; }

    public bool Covers(int codepoint) => Exists && covers(codepoint);

    public void Want(int codepoint)
    {
        if (wanted.Add(codepoint)) stale = true;
    }

    public Font Font
    {
        get
        {
            if (stale || (!loaded && !defaultInUse)) Rebuild();
            return font;
        }
    }

    private bool defaultInUse => Problem != null && font.GlyphCount > 0;

    /// <summary>Index of the glyph in <see cref="Font"/>, or -1 when the file has none for it.</summary>
    public int GlyphIndex(int codepoint)
    {
        Want(codepoint);
        _ = Font;
        return glyphIndex.TryGetValue(codepoint, out var index) ? index : -1;
    }

    private void Rebuild()
    {
        stale = false;
        if (loaded) Raylib.UnloadFont(font);
        loaded = false;
        wanted.Add('?');
        if (Problem != null) font = Raylib.GetFontDefault();
        else
        {
            var codepoints = wanted.ToArray();
            font = Raylib.LoadFontEx(Path, AtlasSize, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            loaded = true;
        }
        Rebuilds++;
        glyphIndex.Clear();
        unsafe
        {
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var glyph = font.Glyphs[i];
                // A codepoint the file lacks comes back as an empty glyph: leave it to the next font.
                if (glyph.Value != 0 && (glyph.Image.Width > 0 || glyph.AdvanceX > 0)) glyphIndex[glyph.Value] = i;
            }
        }
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadFont(font);
        loaded = false;
    }
}
