using Raylib_cs;
using Color = Raylib_cs.Color;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Services.Previews;

namespace Saporia.Rendering.Previews;

/// <summary>
/// Makes the picture behind every item icon sprite: asks the world's icon studio for a shot of each External
/// sprite that has none, and once the shot is drawn reads it back once, outlines it and keeps it as a texture.
/// </summary>
internal sealed class IconBaker
{
    private readonly HashSet<string> nothingToShow = new(StringComparer.Ordinal);
    private readonly List<string> pending = [];

    /// <summary>Turns drawn shots into icons; call after the scene's cameras have drawn this frame.</summary>
    public void Collect(World world, OffscreenTextures pictures, Dictionary<string, Texture2D> icons)
    {
        var studio = IconStudio.Of(world);
        pending.Clear();
        pending.AddRange(studio.Pending);
        foreach (var sprite in pending)
        {
            var picture = studio.PictureOf(sprite);
            if (picture == null || !pictures.TryGet(picture, out var shot)) continue;
            icons[sprite] = Bake(shot);
            studio.End(sprite);
        }
    }

    /// <summary>Starts shots for sprites that appeared since the last frame.</summary>
    public void Request(World world, Dictionary<string, Texture2D> icons)
    {
        var studio = IconStudio.Of(world);
        foreach (var sprite in world.Ui.Sprites.All)
        {
            if (sprite.kind != SpriteKind.External || icons.ContainsKey(sprite.name) || nothingToShow.Contains(sprite.name)) continue;
            if (sprite.name.StartsWith(PreviewPictures.NamePrefix, StringComparison.Ordinal)) continue;
            if (studio.PictureOf(sprite.name) != null) continue;
            if (studio.Begin(sprite.name) == null) nothingToShow.Add(sprite.name);
        }
    }

    private Texture2D Bake(Texture2D shot)
    {
        var image = Raylib.LoadImageFromTexture(shot);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // Render textures are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        byte[] pixels;
        int width, height;
        unsafe
        {
            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            pixels = IconPixels.Make(source, image.Width, image.Height, out width, out height);
        }
        Raylib.UnloadImage(image);
        var blank = Raylib.GenImageColor(width, height, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.UpdateTexture(texture, pixels);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
