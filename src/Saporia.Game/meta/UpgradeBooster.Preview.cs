using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Meta;

public sealed partial class UpgradeBooster
{
    /// <summary>The preview camera stands this far from the station (or the character working it), up and behind.</summary>
    public static readonly Vector3 CamOffset = new(-2f, 5f, -5f);
    public const int PreviewSize = 128;
    /// <summary>Far enough for the floor at the picture's top edge, so the rest of the restaurant is not drawn again.</summary>
    public const float FarClip = 16f;

    /// <summary>The camera rig the preview is drawn with; a plain camera when none is set.</summary>
    public GameObject? camPrefab;

    private OffscreenTarget? previewPicture;
    private GameObject? previewCam;

    /// <summary>
    /// A live picture of the chosen station: one camera and one picture for the pickup's whole life, following the
    /// waiter or unloader that works the station when it has one.
    /// </summary>
    public override OffscreenTarget? GetRT()
    {
        if (selectedUpgradable == null) return null;
        if (previewPicture != null && previewCam is { IsDestroyed: false }) return previewPicture;
        var at = selectedUpgradable.transform.position;
        previewPicture = new OffscreenTarget(PreviewSize, PreviewSize);
        previewCam = World.Instantiate(camPrefab ?? PlainCamera(World), at + CamOffset, Quaternion.Identity);
        previewCam.transform.LookAt(at);
        var camera = previewCam.GetComponentInChildren<Camera>();
        if (camera != null) camera.targetTexture = previewPicture;
        var worker = (Component?)selectedUpgradable.GetComponentInChildren<Waiter>() ?? selectedUpgradable.GetComponentInChildren<Unloader>();
        if (worker != null)
        {
            var follow = previewCam.GetComponent<BoosterCam>() ?? previewCam.AddComponent<BoosterCam>();
            follow.target = worker.transform;
            follow.offset = CamOffset;
        }
        return previewPicture;
    }

    private void DropPreview()
    {
        if (previewCam is { IsDestroyed: false }) World.Destroy(previewCam);
        previewPicture?.Release();
        previewCam = null;
        previewPicture = null;
    }

    /// <summary>"Boosters/PreviewCam": a camera with the restaurant's sky and a following part that waits for its target.</summary>
    public static GameObject PlainCamera(World world)
    {
        const string path = "Boosters/PreviewCam";
        if (!world.Assets.Exists(path))
            world.Assets.Register(path, w =>
            {
                var root = GameObject.CreateTemplate(w, "BoosterPreviewCam");
                root.AddComponent<Camera>(c => { c.fieldOfView = 40f; c.nearClipPlane = 0.3f; c.farClipPlane = FarClip; });
                root.AddComponent<BoosterCam>();
                return root;
            });
        return world.Assets.Load(path)!;
    }
}
