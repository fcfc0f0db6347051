using Raylib_cs;
using Color = Raylib_cs.Color;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Services.Previews;

namespace Saporia.Rendering.Previews;

/// <summary>
/// Shows live preview pictures in UI images: each frame copies every live off-screen picture, upright, into a
/// texture the UI draws under the picture's sprite name, and frees the copies of pictures that were released.
/// </summary>
internal sealed class LivePictures
{
    private readonly Dictionary<OffscreenTarget, (string Name, RenderTexture2D Copy)> copies = [];
    private readonly HashSet<OffscreenTarget> seen = [];

    public void Refresh(World world, OffscreenTextures pictures, Dictionary<string, Texture2D> textures)
    {
        seen.Clear();
        foreach (var (target, name) in PreviewPictures.Of(world).Live)
        {
            if (!pictures.TryGet(target, out var source)) continue;
            seen.Add(target);
            if (!copies.TryGetValue(target, out var entry))
            {
                var rt = Raylib.LoadRenderTexture(target.Width, target.Height);
                Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
                entry = (name, rt);
                copies[target] = entry;
            }
            Raylib.BeginTextureMode(entry.Copy);
            Raylib.ClearBackground(Color.Blank);
            // Drawn unflipped into another render texture, the picture ends up stored top row first like any texture.
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            var whole = new Rectangle(0, 0, target.Width, target.Height);
            Raylib.DrawTexturePro(source, whole, whole, System.Numerics.Vector2.Zero, 0f, Color.White);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            textures[name] = entry.Copy.Texture;
        }
        foreach (var target in copies.Keys.ToArray())
        {
            if (seen.Contains(target) || !target.Released) continue;
            textures.Remove(copies[target].Name);
            Raylib.UnloadRenderTexture(copies[target].Copy);
            copies.Remove(target);
        }
    }
}
