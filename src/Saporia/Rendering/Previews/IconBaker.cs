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
    private readonly HashSet<string> baking = new(StringComparer.Ordinal);
    private Task<(string Sprite, byte[] Pixels, int Width, int Height)[]>? oven;

    /// <summary>
    /// Turns drawn shots into icons; call after the scene's cameras have drawn this frame. The shots are read back at
    /// once, but their outlines are worked out on other threads while the game goes on drawing (at start-up every
    /// item's icon comes at once, a third of a second of work); the finished icons are uploaded in a later frame.
    /// </summary>
    public void Collect(World world, OffscreenTextures pictures, Dictionary<string, Texture2D> icons)
    {
        if (oven != null)
        {
            if (!oven.IsCompleted) return;
            TakeOut(world, icons);
        }
        var studio = IconStudio.Of(world);
        pending.Clear();
        pending.AddRange(studio.Pending);
        var batch = new List<(string Sprite, (byte[] Pixels, int Width, int Height) Shot)>();
        foreach (var sprite in pending)
        {
            var picture = studio.PictureOf(sprite);
            if (picture == null || !pictures.TryGet(picture, out var shot)) continue;
            batch.Add((sprite, ReadBack(shot)));
            studio.End(sprite);
            baking.Add(sprite);
        }
        if (batch.Count == 0) return;
        oven = Task.Run(() =>
        {
            var done = new (string Sprite, byte[] Pixels, int Width, int Height)[batch.Count];
            Parallel.For(0, batch.Count, i =>
            {
                var (sprite, shot) = batch[i];
                var pixels = IconPixels.Make(shot.Pixels, shot.Width, shot.Height, out var width, out var height);
                done[i] = (sprite, pixels, width, height);
            });
            return done;
        });
    }

    private void TakeOut(World world, Dictionary<string, Texture2D> icons)
    {
        var finished = oven!;
        oven = null;
        if (finished.IsFaulted)
        {
            // A shot that cannot be outlined leaves its sprite without an icon rather than stopping the game.
            world.Log.WriteException("Item icons could not be made", finished.Exception!);
            foreach (var sprite in baking) nothingToShow.Add(sprite);
        }
        else
        {
            foreach (var (sprite, pixels, width, height) in finished.Result) icons[sprite] = Upload(pixels, width, height);
        }
        baking.Clear();
    }

    /// <summary>Starts shots for sprites that appeared since the last frame.</summary>
    public void Request(World world, Dictionary<string, Texture2D> icons)
    {
        var studio = IconStudio.Of(world);
        foreach (var sprite in world.Ui.Sprites.All)
        {
            if (sprite.kind != SpriteKind.External || icons.ContainsKey(sprite.name) || nothingToShow.Contains(sprite.name) || baking.Contains(sprite.name)) continue;
            if (sprite.name.StartsWith(PreviewPictures.NamePrefix, StringComparison.Ordinal)) continue;
            if (studio.PictureOf(sprite.name) != null) continue;
            if (studio.Begin(sprite.name) == null) nothingToShow.Add(sprite.name);
        }
    }

    private static (byte[] Pixels, int Width, int Height) ReadBack(Texture2D shot)
    {
        var image = Raylib.LoadImageFromTexture(shot);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // Render textures are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        byte[] pixels;
        unsafe { pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray(); }
        var size = (image.Width, image.Height);
        Raylib.UnloadImage(image);
        return (pixels, size.Width, size.Height);
    }

    private static Texture2D Upload(byte[] pixels, int width, int height)
    {
        var blank = Raylib.GenImageColor(width, height, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.UpdateTexture(texture, pixels);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
