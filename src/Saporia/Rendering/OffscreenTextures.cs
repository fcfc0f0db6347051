using Raylib_cs;
using Saporia.Engine.Rendering;

namespace Saporia.Rendering;

/// <summary>
/// The GPU pictures behind the world's <see cref="OffscreenTarget"/>s, and how the UI shows them: render
/// textures come out upside down and hold premultiplied colour, so they are drawn flipped with premultiplied blending.
/// </summary>
public sealed class OffscreenTextures : IDisposable
{
    private readonly Dictionary<OffscreenTarget, RenderTexture2D> textures = [];

    internal RenderTexture2D Acquire(OffscreenTarget target)
    {
        if (textures.TryGetValue(target, out var rt)) return rt;
        rt = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        textures[target] = rt;
        return rt;
    }

    public bool TryGet(OffscreenTarget target, out Texture2D texture)
    {
        var found = textures.TryGetValue(target, out var rt);
        texture = rt.Texture;
        return found;
    }

    /// <summary>Draws the picture of <paramref name="target"/> into <paramref name="destination"/> (screen pixels); false if it has none yet.</summary>
    public bool Draw(OffscreenTarget target, Rectangle destination, Color tint)
    {
        if (!TryGet(target, out var texture)) return false;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, source, destination, System.Numerics.Vector2.Zero, 0f, tint);
        Raylib.EndBlendMode();
        return true;
    }

    /// <summary>Frees the pictures of released targets; a picture whose camera stopped keeps its last image.</summary>
    internal void ReleaseUnused()
    {
        foreach (var target in textures.Keys.ToArray())
        {
            if (!target.Released) continue;
            Raylib.UnloadRenderTexture(textures[target]);
            textures.Remove(target);
        }
    }

    public void Dispose()
    {
        foreach (var rt in textures.Values) Raylib.UnloadRenderTexture(rt);
        textures.Clear();
    }
}
