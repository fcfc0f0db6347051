using System.Numerics;
using System.Text;
using Raylib_cs;
using Saporia.Engine.UI;

namespace Saporia.Ui;

/// <summary>
/// The game's text faces: a bold sans for Latin, Cyrillic and Greek, and fallbacks for Arabic, Hebrew, Thai and
/// Chinese, Japanese and Korean, each codepoint drawn from the first face that covers it. Atlases hold only the
/// characters drawn so far. Positions and sizes are in the caller's units (a size is the line height).
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private readonly FontFace latinBold;
    private readonly FontFace latinRegular;
    private readonly FontFace[] fallbacks;
    private int[] codepoints = new int[256];
    private const float MaxOutlineGap = 2f;
    private const int MaxOutlineCopies = 24;

    public FontLibrary(string fontsFolder, Action<string>? log = null)
    {
        FontFace Face(string file, Func<int, bool> covers) => new(System.IO.Path.Combine(fontsFolder, file), covers, log);
        latinBold = Face("NotoSans-Bold.ttf", static _ => true);
        latinRegular = Face("NotoSans-Regular.ttf", static _ => true);
        fallbacks =
        [
            Face("NotoSansArabic-Bold.ttf", static c => c is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF),
            Face("NotoSansHebrew-Bold.ttf", static c => c is >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F),
            Face("NotoSansThai-Bold.ttf", static c => c is >= 0x0E00 and <= 0x0E7F),
            Face("NotoSansCJKsc-Bold-Common.otf", static c => c is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF),
        ];
    }

    /// <summary>The faces under the content folder's Fonts.</summary>
    public static FontLibrary FromContent(string contentRoot, Action<string>? log = null) => new(System.IO.Path.Combine(contentRoot, "Fonts"), log);

    /// <summary>Atlas rebuilds so far, over all faces (they happen only when new characters appear).</summary>
    public int AtlasRebuilds => latinBold.Rebuilds + latinRegular.Rebuilds + fallbacks.Sum(f => f.Rebuilds);

    /// <summary>Asks for every character of <paramref name="text"/> at once, so a label's first measuring rebuilds each atlas once rather than per character.</summary>
    public void Prepare(ReadOnlySpan<char> text, bool bold) => Decode(text, rightToLeft: false, bold);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var count = Decode(text, rightToLeft: false, bold);
        var width = 0f;
        for (var i = 0; i < count; i++) width += Advance(codepoints[i], fontSize, bold);
        return width;
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize, bool bold = true) => new(MeasureWidth(text, fontSize, bold), fontSize);

    /// <summary>One line with its top left corner at <paramref name="position"/>.</summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color color, bool bold = true, bool rightToLeft = false)
    {
        var count = Decode(text, rightToLeft, bold);
        var x = position.X;
        for (var i = 0; i < count; i++)
        {
            var cp = codepoints[i];
            var face = FaceFor(cp, bold);
            var index = face.GlyphIndex(cp);
            if (index >= 0 && cp != ' ') Raylib.DrawTextCodepoint(face.Font, cp, new Vector2(x, position.Y), fontSize, color);
            x += Advance(cp, fontSize, bold);
        }
    }

    /// <summary>One line with an outline (drawn around it in eight directions) and a drop shadow under it.</summary>
    public void DrawTextStyled(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color color, Raylib_cs.Color outline, float outlineWidth,
        Raylib_cs.Color shadow, Vector2 shadowOffset, bool bold = true, bool rightToLeft = false)
    {
        if (shadow.A > 0) DrawText(text, position + shadowOffset, fontSize, shadow, bold, rightToLeft);
        if (outline.A > 0 && outlineWidth > 0)
        {
            // Enough copies around the circle that neighbours are at most two units apart: a thick outline at a
            // large size stays round instead of showing eight steps.
            var copies = Math.Clamp((int)MathF.Ceiling(MathF.Tau * outlineWidth / MaxOutlineGap), 8, MaxOutlineCopies);
            for (var k = 0; k < copies; k++)
            {
                var angle = k * MathF.Tau / copies;
                DrawText(text, position + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlineWidth, fontSize, outline, bold, rightToLeft);
            }
        }
        DrawText(text, position, fontSize, color, bold, rightToLeft);
    }

    /// <summary>
    /// A label in the 3D scene (call between BeginMode3D and EndMode3D). <paramref name="placement"/> maps the label's
    /// plane (x right, y up, centred on the origin) into the world; <paramref name="lineHeight"/> is in those units.
    /// </summary>
    public void DrawText3D(string text, Matrix4x4 placement, float lineHeight, Raylib_cs.Color color, Raylib_cs.Color outline, float outlineWidth,
        bool bold = true, bool rightToLeft = false)
    {
        // Glyphs are drawn at atlas size in a y-down plane, then flipped and scaled into the label's plane.
        var k = lineHeight / FontFace.AtlasSize;
        var width = MeasureWidth(text, FontFace.AtlasSize, bold);
        var toPlane = Matrix4x4.CreateTranslation(-width / 2f, -FontFace.AtlasSize / 2f, 0) * Matrix4x4.CreateScale(k, -k, k) * placement;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        unsafe { Rlgl.MultMatrixf(&toPlane.M11); }
        DrawTextStyled(text, Vector2.Zero, FontFace.AtlasSize, color, outline, outlineWidth * FontFace.AtlasSize, default, Vector2.Zero, bold, rightToLeft);
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// A placement for <see cref="DrawText3D"/> that faces the camera, upright, at <paramref name="position"/>.
    /// The game's axes are left-handed (+X right, +Y up, +Z forward), so the camera's right is back × up here;
    /// the right-handed order would mirror every label.
    /// </summary>
    public static Matrix4x4 Billboard(Vector3 position, Camera3D camera, float scale = 1f)
    {
        var back = Vector3.Normalize(camera.Position - camera.Target);
        var right = Vector3.Normalize(Vector3.Cross(back, camera.Up));
        var up = Vector3.Cross(right, back);
        return new Matrix4x4(
            right.X * scale, right.Y * scale, right.Z * scale, 0,
            up.X * scale, up.Y * scale, up.Z * scale, 0,
            back.X * scale, back.Y * scale, back.Z * scale, 0,
            position.X, position.Y, position.Z, 1);
    }

    private float Advance(int codepoint, float fontSize, bool bold)
    {
        var face = FaceFor(codepoint, bold);
        var index = face.GlyphIndex(codepoint);
        var font = face.Font;
        if (index < 0) index = face.GlyphIndex('?');
        if (index < 0) return fontSize * 0.5f;
        unsafe
        {
            var advance = font.Glyphs[index].AdvanceX;
            if (advance == 0 && !IsMark(codepoint)) advance = (int)font.Recs[index].Width;
            return advance * fontSize / font.BaseSize;
        }
    }

    private static bool IsMark(int c) => c is >= 0x0E31 and <= 0x0E3A or >= 0x0E47 and <= 0x0E4E or >= 0x0591 and <= 0x05C7 or >= 0x064B and <= 0x065F;

    private FontFace FaceFor(int codepoint, bool bold)
    {
        if (codepoint >= 0x0590)
            foreach (var face in fallbacks)
                if (face.Covers(codepoint)) return face;
        // A damaged or missing Latin face hands its text to the other one before the built-in font.
        if (bold) return latinBold.Exists || !latinRegular.Exists ? latinBold : latinRegular;
        return latinRegular.Exists || !latinBold.Exists ? latinRegular : latinBold;
    }

    /// <summary>The text's codepoints into the shared buffer; right to left reverses the line but keeps runs of digits and Latin letters reading forward.</summary>
    private int Decode(ReadOnlySpan<char> text, bool rightToLeft, bool bold)
    {
        if (codepoints.Length < text.Length) codepoints = new int[Math.Max(text.Length, codepoints.Length * 2)];
        var count = 0;
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            codepoints[count++] = rune.Value;
            // Every new character of the line is asked for before any glyph is looked up, so a face rebuilds once.
            FaceFor(rune.Value, bold).Want(rune.Value);
            rest = rest[used..];
        }
        if (rightToLeft && HasRightToLeftLetter(codepoints.AsSpan(0, count))) Reorder(codepoints.AsSpan(0, count));
        return count;
    }

    /// <summary>A line with no Hebrew or Arabic letter in it (a time, a count) reads left to right as it stands.</summary>
    private static bool HasRightToLeftLetter(ReadOnlySpan<int> line)
    {
        foreach (var c in line)
            if (c is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF) return true;
        return false;
    }

    /// <summary>
    /// Visual order of a right-to-left line: reversed, except runs of digits and Latin letters, which keep reading
    /// forward; a ":" or "/" between two of them belongs to the run ("4:45", "400/1200").
    /// </summary>
    internal static void Reorder(Span<int> line)
    {
        line.Reverse();
        var start = -1;
        for (var i = 0; i <= line.Length; i++)
        {
            var forward = i < line.Length && (IsLeftToRight(line[i])
                || (line[i] is ':' or '/' && i > 0 && i + 1 < line.Length && IsLeftToRight(line[i - 1]) && IsLeftToRight(line[i + 1])));
            if (forward && start < 0) start = i;
            else if (!forward && start >= 0)
            {
                line[start..i].Reverse();
                start = -1;
            }
        }
    }

    private static bool IsLeftToRight(int c) => c is >= '0' and <= '9' or >= 'A' and <= 'Z' or >= 'a' and <= 'z' or '.' or ',' or '%' or '+';

    public void Dispose()
    {
        latinBold.Dispose();
        latinRegular.Dispose();
        foreach (var face in fallbacks) face.Dispose();
    }
}
