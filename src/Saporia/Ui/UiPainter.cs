/*
 * Turns the world's UI into raylib calls through two entry points: Draw for overlay canvases and
 * DrawWorldLabels for labels in the 3D scene. Draw sets up the screen mapping, then DrawCanvas
 * collects each canvas's items, pushes a matrix per element and hands it to DrawImage or DrawText.
 * Textures loaded from files stay cached until Dispose, and text layouts live as long as their
 * label. The items and lines lists are scratch space shared by all calls, so drawing must not be
 * nested or run on several threads.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using EColor = Saporia.Engine.Core.Color;
using Image = Saporia.Engine.UI.Image;
using RColor = Raylib_cs.Color;
using Text = Saporia.Engine.UI.Text;

namespace Saporia.Ui;

/// <summary>
/// Draws the world's screen canvases over the 3D picture, lowest sorting order first, each element in its own
/// turned and scaled rectangle; and the world labels inside the 3D pass. Call inside BeginDrawing.
/// </summary>
public sealed class UiPainter(FontLibrary fonts) : IDisposable
{
    private readonly List<UiDrawItem> items = [];
    private readonly List<TextLine> lines = [];
    /// <summary>
    /// Keyed by the sprite's path; a null value marks a file that was not found, so it is looked
    /// for and logged once.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> files = [];
    /// <summary>
    /// Keys are held weakly, so a label that is gone takes its layout with it and nothing has to be
    /// removed by hand.
    /// </summary>
    private readonly ConditionalWeakTable<Text, TextCache> layouts = [];

    public FontLibrary Fonts { get; } = fonts;

    /// <summary>Pictures other parts of the game make at run time (3D previews), by sprite name.</summary>
    public Dictionary<string, Texture2D> ExternalTextures { get; } = [];

    /// <summary>
    /// True when the world's screen size comes from elsewhere (a replayed run's recorded size): the canvases are then
    /// stretched onto the window instead of the window's size being handed to the game.
    /// </summary>
    public bool KeepsWorldScreenSize { get; set; }

    /// <summary>Draws every enabled screen canvas of <paramref name="world"/> in order.</summary>
    public void Draw(World world, int screenWidth, int screenHeight)
    {
        // Text measured through the world then uses the same faces and advances as the drawing
        // here.
        world.Ui.TextMeasurer = Fonts;
        var stretch = Vector2.One;
        var size = world.Input.ScreenSize;
        // With a kept size of 1600 by 900 and a window of 800 by 600, the stretch is 0.5 across
        // and about 0.67 down. A kept size with a zero side leaves it at 1.
        if (!KeepsWorldScreenSize) world.Input.ScreenSize = new Vector2(screenWidth, screenHeight);
        else if (size.X > 0 && size.Y > 0) stretch = new Vector2(screenWidth / size.X, screenHeight / size.Y);
        // Raylib queues geometry, while culling changes at once, so what is already queued must go
        // out under the old state. Culling is off because Shapes.Sweep and the arrow's polygon
        // wind clockwise on screen and would otherwise vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in world.Ui.Canvases)
        {
            if (canvas.renderMode != CanvasRenderMode.ScreenSpaceOverlay) continue;
            // With scale 2, no stretch and a screen 600 high, canvas point (10, 20) lands at x 20,
            // y 600 - 40 = 560.
            var scale = canvas.scaleFactor;
            // Canvas units are y up from the lower left; the screen is y down from the upper left.
            var toScreen = new Matrix3x2(scale * stretch.X, 0, 0, -scale * stretch.Y, 0, screenHeight);
            DrawCanvas(world, canvas, toScreen);
        }
        // The queued canvases have to be drawn before culling comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws the world's labels; call between BeginMode3D and EndMode3D with the same camera.</summary>
    public void DrawWorldLabels(World world, Camera3D camera)
    {
        // Outline and fill lie in one plane: with depth writes on, each glyph's quad would cut into its neighbours.
        Rlgl.DrawRenderBatchActive();
        // Writes alone are switched off; the depth test is left as it was, so nearer scene
        // geometry can still hide a label.
        Rlgl.DisableDepthMask();
        foreach (var label in world.Ui.WorldLabels)
        {
            if (string.IsNullOrEmpty(label.text) || !label.isActiveAndEnabled) continue;
            var t = label.transform;
            var scale = t.lossyScale.X;
            // Visibility fades fill, outline and coloured runs alike through ToRay's alpha; at
            // zero the label is skipped.
            var shown = Math.Clamp(label.visibility, 0f, 1f);
            if (shown <= 0f) continue;
            // A billboard takes its turn from the camera and just the X scale from its transform;
            // other labels use the full world matrix.
            var placement = label.billboard ? FontLibrary.Billboard(t.position, camera, scale) : t.localToWorldMatrix;
            var fill = ToRay(label.color, shown);
            var outline = ToRay(label.outlineColor, shown);
            // DrawText3D lays out a single line, so a plain label with a line break also takes the
            // rich path.
            if (RichText.HasTags(label.text) || label.text.Contains('\n'))
                Fonts.DrawRich3D(label.text, placement, label.size, fill, outline, label.outlineWidth, label.bold, c => ToRay(c, shown));
            else Fonts.DrawText3D(label.text, placement, label.size, fill, outline, label.outlineWidth, label.bold, label.rightToLeft);
        }
        // The labels are still queued; drawing them now keeps them under the disabled depth mask.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawCanvas(World world, Canvas canvas, Matrix3x2 toScreen)
    {
        // Items are drawn in list order, so later ones cover earlier ones.
        world.Ui.CollectDrawList(canvas, items);
        foreach (var item in items)
        {
            var rt = item.element.rectTransform;
            if (rt == null) continue;
            // Drawing happens in the element's own space turned y down, so text and sprites stand upright.
            var m = new Matrix3x2(1, 0, 0, -1, 0, 0) * rt.localToCanvas * toScreen;
            // The 2D matrix widened to 4 by 4, with the translation in the last row.
            // System.Numerics lays its fields out in the order rlgl reads them, so a pointer to
            // M11 is enough.
            var full = new Matrix4x4(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1);
            var r = rt.rect;
            // Turning y down makes the top edge -yMax: a rect from y -20 to 30 becomes Y -30 with
            // height 50.
            var local = new Rectangle(r.x, -r.yMax, r.width, r.height);
            Rlgl.PushMatrix();
            unsafe { Rlgl.MultMatrixf(&full.M11); }
            if (item.element is Image image) DrawImage(world, image, local, item.alpha);
            else if (item.element is Text text) DrawText(text, local, item.alpha);
            Rlgl.PopMatrix();
        }
        items.Clear();
    }

    /// <summary>
    /// Layers go down from back to front: shadow, outline, then the fill. The box is fitted to the
    /// aspect before any of them, so all three agree on it.
    /// </summary>
    private void DrawImage(World world, Image image, Rectangle r, float alpha)
    {
        var color = ToRay(image.color * image.tint, alpha);
        world.Ui.Sprites.TryGet(image.sprite, out var sprite);
        var texture = sprite == null ? null : TextureOf(world, sprite);
        // A loaded texture's own proportions win over the aspect in the sprite's definition.
        if (image.preserveAspect && sprite != null) r = FitAspect(r, texture is { } tx ? (float)tx.Width / tx.Height : sprite.aspect);
        var radius = image.cornerRadius;
        // Shadow and outline are rounded rectangles, so they are drawn just for images with that
        // silhouette: no sprite, or "rounded".
        var shaped = sprite == null || sprite.name == "rounded";
        // Settled here, not left to ProceduralSprites, so that shadow and outline get the same
        // corners as the fill; a 100 by 40 box gets 10.
        if (sprite?.name == "rounded" && radius <= 0) radius = MathF.Min(r.Width, r.Height) * 0.25f;
        if (shaped && image.shadowColor.a > 0)
        {
            var offset = new Vector2(image.shadowOffset.X, -image.shadowOffset.Y);
            Shapes.SoftShadow(new Rectangle(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height), radius, ToRay(image.shadowColor, alpha));
        }
        // The outline is a larger panel under the fill. Adding its width to the radius keeps the
        // two corners concentric.
        if (shaped && image.outlineWidth > 0 && image.outlineColor.a > 0)
            Shapes.RoundedRect(Shapes.Grow(r, image.outlineWidth), radius + image.outlineWidth, ToRay(image.outlineColor, alpha));
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, r, color, sprite, texture);
            return;
        }
        var source = texture is { } t ? new Rectangle(0, 0, t.Width, t.Height) : default;
        if (image.type == ImageType.Filled) (r, source) = Cut(image, r, source);
        // A fill amount of zero ends here, after its shadow and outline have been drawn.
        if (r.Width <= 0 || r.Height <= 0) return;
        // Falls through from texture to procedural shape to icon; a missing file or an unknown
        // procedural name ends as a plain rounded panel.
        if (texture is { } tex) Raylib.DrawTexturePro(tex, source, r, Vector2.Zero, 0, color);
        else if (sprite is { kind: SpriteKind.Procedural } && ProceduralSprites.Draw(sprite.name, r, color, radius)) { }
        else if (sprite is { kind: SpriteKind.Vector, icon: { } icon }) VectorIcons.Draw(icon, r, color);
        else Shapes.RoundedRect(r, radius, color);
    }

    /// <summary>
    /// Trims box and texture source by the same share, so the picture is cropped and not squeezed.
    /// At 0.25, a 200 wide box with a 64 pixel texture keeps 50 units and 16 pixels; from the far
    /// end they start at 150 and 48.
    /// </summary>
    private static (Rectangle, Rectangle) Cut(Image image, Rectangle r, Rectangle source)
    {
        var k = Math.Clamp(image.fillAmount, 0f, 1f);
        var fromEnd = image.fillOrigin == 1;
        if (image.fillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * k;
            var sw = source.Width * k;
            return fromEnd
                ? (new Rectangle(r.X + r.Width - w, r.Y, w, r.Height), source with { X = source.X + source.Width - sw, Width = sw })
                : (r with { Width = w }, source with { Width = sw });
        }
        // Any fill method other than Horizontal is cut vertically here. At 0.3 from the bottom, a
        // box 100 high starts 70 lower and is 30 high.
        var h = r.Height * k;
        var sh = source.Height * k;
        // Vertical origin 0 is the bottom, which in this y-down space is the far edge.
        return fromEnd
            ? (r with { Height = h }, source with { Height = sh })
            : (new Rectangle(r.X, r.Y + r.Height - h, r.Width, h), source with { Y = source.Y + source.Height - sh, Height = sh });
    }

    private static void DrawRadial(Image image, Rectangle r, RColor color, SpriteDefinition? sprite, Texture2D? texture)
    {
        var sweep = 360f * Math.Clamp(image.fillAmount, 0f, 1f);
        // Origin 0 is the bottom, 1 the right, 2 the top, 3 the left; angles run clockwise from the top.
        var start = image.fillOrigin switch { 1 => 90f, 2 => 0f, 3 => 270f, _ => 180f };
        // A counter-clockwise fill is the clockwise one that ends at the origin: a quarter from
        // the top runs from -90 to 0 degrees, the upper left.
        if (!image.fillClockwise) start -= sweep;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        // Raylib's angles run clockwise on screen from the right; ours from the top.
        if (texture == null && sprite?.name is "circle" or "ring" or "joystick_ring")
        {
            // 0.72 matches the "ring" shape in ProceduralSprites, so a partly filled ring is as
            // thick as the whole one.
            var inner = sprite.name == "circle" ? 0f : radius * 0.72f;
            Raylib.DrawRing(centre, inner, radius, start - 90f, start - 90f + sweep, 64, color);
            return;
        }
        var src = texture is { } t ? new Rectangle(0, 0, t.Width, t.Height) : default;
        // Other sprites are revealed as a wedge of the whole rectangle, in plain colour if there
        // is no texture.
        Shapes.Sweep(r, start, sweep, color, texture, src);
    }

    private void DrawText(Text text, Rectangle r, float alpha)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        if (RichText.HasTags(text.text))
        {
            DrawRichText(text, r, alpha);
            return;
        }
        var cache = layouts.GetOrCreateValue(text);
        var box = new Vector2(r.Width, r.Height);
        if (!cache.Matches(text, box))
        {
            // Requests the whole text's characters before Fit measures pieces of it, so each atlas
            // is rebuilt at most once for them.
            Fonts.Prepare(text.text, text.bold);
            // Fit leaves the lines in the shared list and returns the size. Store does not record
            // the size, so it is set here.
            cache.size = TextLayout.Fit(text, box, Fonts, lines);
            cache.Store(text, box, lines);
        }
        var size = cache.size;
        var lineHeight = size * text.lineSpacing;
        var block = cache.lines.Count * lineHeight;
        // Alignment counts through a 3 by 3 grid row by row: 5 is row 1, column 2, the middle
        // right.
        var row = (int)text.alignment / 3;
        var column = (int)text.alignment % 3;
        // A block taller than the box spills out: 120 in 100, centred, starts 10 above the top
        // edge.
        var y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - block) / 2, _ => r.Y + r.Height - block };
        var fill = ToRay(text.color * text.tint, alpha);
        var outline = ToRay(text.outlineColor, alpha);
        var shadow = ToRay(text.shadowColor, alpha);
        var shadowOffset = new Vector2(text.shadowOffset.X, -text.shadowOffset.Y);
        foreach (var line in cache.lines)
        {
            // The cached lines are ranges into the string they were laid out from, which is why
            // Matches insists on that very string.
            var span = text.text.AsSpan(line.start, line.length);
            var x = column switch { 0 => r.X, 1 => r.X + (r.Width - line.width) / 2, _ => r.X + r.Width - line.width };
            Fonts.DrawTextStyled(span, new Vector2(x, y), size, fill, outline, text.outlineWidth, shadow, shadowOffset, text.bold, text.rightToLeft);
            y += lineHeight;
        }
    }

    /// <summary>A label with bold, italic or coloured runs: its lines at the label's size, shrunk to fit the box, placed by its alignment.</summary>
    private void DrawRichText(Text text, Rectangle r, float alpha)
    {
        var lines = RichText.Parse(text.text, text.bold);
        var size = text.fontSize;
        var widest = lines.Max(l => Fonts.LineWidth(l, size));
        var lineHeight = size * text.lineSpacing;
        var fit = MathF.Min(widest > r.Width ? r.Width / widest : 1f, lines.Count * lineHeight > r.Height ? r.Height / (lines.Count * lineHeight) : 1f);
        size *= fit;
        lineHeight *= fit;
        var block = lines.Count * lineHeight;
        var row = (int)text.alignment / 3;
        var column = (int)text.alignment % 3;
        var y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - block) / 2, _ => r.Y + r.Height - block };
        var shadowOffset = new Vector2(text.shadowOffset.X, -text.shadowOffset.Y);
        foreach (var line in lines)
        {
            var width = Fonts.LineWidth(line, size);
            var x = column switch { 0 => r.X, 1 => r.X + (r.Width - width) / 2, _ => r.X + r.Width - width };
            Fonts.DrawLine(line, new Vector2(x, y), size, ToRay(text.color * text.tint, alpha), ToRay(text.outlineColor, alpha), text.outlineWidth,
                ToRay(text.shadowColor, alpha), shadowOffset, c => ToRay(c, alpha));
            y += lineHeight;
        }
    }

    private Texture2D? TextureOf(World world, SpriteDefinition sprite)
    {
        switch (sprite.kind)
        {
            // Looked up on each draw, so a picture replaced under the same name shows at once.
            case SpriteKind.External: return ExternalTextures.TryGetValue(sprite.name, out var t) ? t : null;
            case SpriteKind.File when sprite.path != null:
                if (files.TryGetValue(sprite.path, out var cached)) return cached;
                var path = System.IO.Path.Combine(world.ContentRoot, sprite.path);
                Texture2D? loaded = null;
                if (File.Exists(path))
                {
                    var texture = Raylib.LoadTexture(path);
                    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                    loaded = texture;
                }
                else world.Log.Write($"Sprite file not found: \"{sprite.path}\"");
                // Stored even when null, so a missing file is not searched for again.
                files[sprite.path] = loaded;
                return loaded;
            default: return null;
        }
    }

    /// <summary>
    /// Tries the full width first, then the full height, and centres the result. A 200 by 50 box
    /// with aspect 1 would need a height of 200, so it becomes 50 by 50, moved 75 to the right.
    /// </summary>
    private static Rectangle FitAspect(Rectangle r, float aspect)
    {
        if (aspect <= 0) return r;
        var w = r.Width;
        var h = w / aspect;
        if (h > r.Height) { h = r.Height; w = h * aspect; }
        return new Rectangle(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    /// <summary>
    /// Clamping comes before the cast, since a value above 1 would not fit a byte. Fractions are
    /// dropped, so 0.5 becomes 127.
    /// </summary>
    private static RColor ToRay(EColor c, float alpha = 1f) =>
        new((byte)(Math.Clamp(c.r, 0f, 1f) * 255f), (byte)(Math.Clamp(c.g, 0f, 1f) * 255f), (byte)(Math.Clamp(c.b, 0f, 1f) * 255f), (byte)(Math.Clamp(c.a * alpha, 0f, 1f) * 255f));

    /// <summary>
    /// Must run while the window is open, as unloading needs its graphics context. It also disposes
    /// the font library passed in, but leaves ExternalTextures to whoever made them.
    /// </summary>
    public void Dispose()
    {
        foreach (var texture in files.Values)
            if (texture is { } t) Raylib.UnloadTexture(t);
        files.Clear();
        Fonts.Dispose();
    }
}
