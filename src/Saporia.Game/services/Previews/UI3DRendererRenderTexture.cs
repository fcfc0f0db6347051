using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services.Previews;

/// <summary>Live pictures on panels that keep their rigs while their scene lasts; <see cref="Clear"/> forgets the pictures only.</summary>
public sealed class UI3DRendererRenderTexture : LivePreviewRenderer
{
    /// <summary>This kind's rigs stand in their own row, clear of the shop's.</summary>
    public const float Row = 40f;

    private static readonly PreviewCache cache = new();

    static UI3DRendererRenderTexture() => Statics.Register(cache.Reset);

    public static int num => cache.num;
    public static IReadOnlyDictionary<string, OffscreenTarget> uniqueRenderTextures => cache.uniqueRenderTextures;

    private protected override PreviewCache Cache => cache;
    private protected override float RowZ => Row;

    private protected override void Remember(string key, OffscreenTarget picture) => cache.uniqueRenderTextures.TryAdd(key, picture);

    public static void Clear() => cache.uniqueRenderTextures = [];

    /// <summary>The scene is going: its rigs go with it, so their pictures are freed and the row starts over.</summary>
    public static void ReleaseAll() => cache.Release();
}
