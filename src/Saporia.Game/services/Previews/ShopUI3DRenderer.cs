using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services.Previews;

/// <summary>Live pictures on shop buttons; <see cref="Clear"/> takes the rigs and pictures down when a shop panel closes.</summary>
public sealed class ShopUI3DRenderer : LivePreviewRenderer
{
    private static readonly PreviewCache cache = new();

    static ShopUI3DRenderer() => Statics.Register(cache.Reset);

    public static int num => cache.num;
    public static IReadOnlyDictionary<string, OffscreenTarget> uniqueRenderTextures => cache.uniqueRenderTextures;
    public static IReadOnlyList<GameObject> cams => cache.cams;

    private protected override PreviewCache Cache => cache;
    private protected override float RowZ => 0f;

    private protected override void Remember(string key, OffscreenTarget picture) => cache.uniqueRenderTextures[key] = picture;

    /// <summary>Forgets every picture and destroys every rig, so the next rig stands at the head of the row again.</summary>
    public static void Clear() => cache.Release();
}
