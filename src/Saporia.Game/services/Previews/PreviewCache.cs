using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services.Previews;

/// <summary>What one kind of live preview remembers for the whole run: how many rigs it made, its pictures by key, and the rigs.</summary>
public sealed class PreviewCache
{
    public int num;
    public Dictionary<string, OffscreenTarget> uniqueRenderTextures = [];
    public List<GameObject> cams = [];

    /// <summary>Frees every picture and destroys every rig still standing, then starts over.</summary>
    public void Release()
    {
        foreach (var picture in uniqueRenderTextures.Values) picture.Release();
        foreach (var rig in cams)
        {
            if (rig.IsDestroyed) continue;
            rig.GetComponent<UI3DRendererCam>()?.rendererCamera?.targetTexture?.Release();
            rig.World.Destroy(rig);
        }
        Reset();
    }

    public void Reset()
    {
        num = 0;
        uniqueRenderTextures = [];
        cams = [];
    }
}
