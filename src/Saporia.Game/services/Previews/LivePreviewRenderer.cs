using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Previews;

/// <summary>
/// A UI image that shows a 3D object live: a copy of the object stands before a private camera far from the play
/// area, and the camera draws into an off-screen picture the image shows. The same key is rendered only once.
/// </summary>
public abstract class LivePreviewRenderer : Component
{
    public Image? rawImage;
    public GameObject? camPrefab;
    public OffscreenTarget? rt;
    public UI3DRendererCam? uiRendCam;
    public GameObject? goToRend;
    public bool setupOnStart;
    public int renderTextureWidth = 128;
    public int renderTextureHeight = 128;

    private protected abstract PreviewCache Cache { get; }
    /// <summary>Each kind of preview has its own row of rigs, so two kinds never share a camera's view.</summary>
    private protected abstract float RowZ { get; }
    private protected abstract void Remember(string key, OffscreenTarget picture);

    protected override void Start()
    {
        if (setupOnStart && goToRend != null) Setup(goToRend, goToRend.name);
    }

    public void SetRenderTextureSize(int width, int height)
    {
        renderTextureWidth = width;
        renderTextureHeight = height;
    }

    /// <summary>Renders <paramref name="goToRend"/> into <see cref="rawImage"/>; answers the copy, or null when the picture came from the cache.</summary>
    public GameObject? Setup(GameObject goToRend, string key, Vector3? spawnOffset = null)
    {
        var pictures = PreviewPictures.Of(World);
        var cache = Cache;
        if (!string.IsNullOrEmpty(key) && cache.uniqueRenderTextures.TryGetValue(key, out var cached))
        {
            pictures.Show(rawImage, cached);
            return null;
        }
        rt = new OffscreenTarget(Math.Max(1, renderTextureWidth), Math.Max(1, renderTextureHeight));
        pictures.Show(rawImage, rt);
        var rig = World.Instantiate(camPrefab ?? PreviewRig.Template(World), PreviewRig.Position(cache.num, RowZ), Quaternion.Identity);
        cache.cams.Add(rig);
        uiRendCam = rig.GetComponent<UI3DRendererCam>();
        cache.num++;
        var copy = uiRendCam?.Setup(goToRend, rt, spawnOffset);
        if (!string.IsNullOrEmpty(key)) Remember(key, rt);
        return copy;
    }
}
