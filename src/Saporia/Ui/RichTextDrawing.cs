using System.Numerics;
using Raylib_cs;
using Saporia.Engine.UI;

namespace Saporia.Ui;

/// <summary>Draws labels carrying simple rich text (bold, italic, colour, line breaks) run by run with the font library.</summary>
internal static class RichTextDrawing
{
    /// <summary>How far an italic run leans: horizontal shift per unit of height above the baseline.</summary>
    private const float Slant = 0.2f;

    public static float LineWidth(this FontLibrary fonts, List<RichText.Run> line, float fontSize)
    {
        var width = 0f;
        foreach (var run in line) width += fonts.MeasureWidth(run.Text, fontSize, run.Bold);
        return width;
    }

    /// <summary>One line of runs with its top left corner at <paramref name="position"/>.</summary>
    public static void DrawLine(this FontLibrary fonts, List<RichText.Run> line, Vector2 position, float fontSize, Color color, Color outline,
        float outlineWidth, Color shadow, Vector2 shadowOffset, Func<Engine.Core.Color, Color> toRay)
    {
        var x = position.X;
        foreach (var run in line)
        {
            var fill = run.Color is { } c ? toRay(c) : color;
            var at = new Vector2(x, position.Y);
            if (run.Italic)
            {
                var baseline = position.Y + fontSize * 0.8f;
                var lean = new Matrix4x4(1, 0, 0, 0, -Slant, 1, 0, 0, 0, 0, 1, 0, Slant * baseline, 0, 0, 1);
                Rlgl.DrawRenderBatchActive();
                Rlgl.PushMatrix();
                unsafe { Rlgl.MultMatrixf(&lean.M11); }
                fonts.DrawTextStyled(run.Text, at, fontSize, fill, outline, outlineWidth, shadow, shadowOffset, run.Bold);
                Rlgl.DrawRenderBatchActive();
                Rlgl.PopMatrix();
            }
            else fonts.DrawTextStyled(run.Text, at, fontSize, fill, outline, outlineWidth, shadow, shadowOffset, run.Bold);
            x += fonts.MeasureWidth(run.Text, fontSize, run.Bold);
        }
    }

    /// <summary>A rich label in the 3D scene: its lines centred on the placement's origin, as <see cref="FontLibrary.DrawText3D"/> draws one line.</summary>
    public static void DrawRich3D(this FontLibrary fonts, string text, Matrix4x4 placement, float lineHeight, Color color, Color outline, float outlineWidth,
        bool bold, Func<Engine.Core.Color, Color> toRay)
    {
        var lines = RichText.Parse(text, bold);
        var size = FontFace.AtlasSize;
        var k = lineHeight / size;
        var top = -lines.Count * size / 2f;
        var toPlane = Matrix4x4.CreateScale(k, -k, k) * placement;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        unsafe { Rlgl.MultMatrixf(&toPlane.M11); }
        for (var i = 0; i < lines.Count; i++)
        {
            var width = fonts.LineWidth(lines[i], size);
            fonts.DrawLine(lines[i], new Vector2(-width / 2f, top + i * size), size, color, outline, outlineWidth * size, default, Vector2.Zero, toRay);
        }
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
