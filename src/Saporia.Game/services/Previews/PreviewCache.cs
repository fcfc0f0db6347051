using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services.Previews;

/// <summary>What one kind of live preview remembers for the whole run: how many rigs it made, its pictures by key, and the rigs.</summary>
public sealed class PreviewCache
{
    public int num;
    public Dictionary<string, OffscreenTarget> uniqueRenderTextures = [];
    public List<GameObject> cams = [];

    public void Reset()
    {
        num = 0;
        uniqueRenderTextures = [];
        cams = [];
    }
}
