using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services.Previews;

/// <summary>
/// Takes the icon pictures of items: for each sprite asked for, a rig in its own row far from the play area
/// with a model-only copy of the item and a camera framed on it, drawing into an off-screen picture until
/// <see cref="End"/>. Rigs survive scene loads so a picture asked for during a load still gets taken. A world service.
/// </summary>
public sealed class IconStudio
{
    /// <summary>Pictures are taken at twice the icon size and shrunk, for smooth edges.</summary>
    public const int PictureSize = 256;
    public const float Row = 80f;
    /// <summary>The layer only icon cameras draw.</summary>
    public const int Layer = 30;

    private readonly World world;
    private readonly Dictionary<string, (GameObject Rig, OffscreenTarget Picture)> shots = new(StringComparer.Ordinal);
    private int made;

    private IconStudio(World world) => this.world = world;

    public static IconStudio Of(World world)
    {
        var studio = world.GetService<IconStudio>();
        if (studio != null) return studio;
        studio = new IconStudio(world);
        world.SetService(studio);
        return studio;
    }

    /// <summary>Sprites whose pictures are being taken.</summary>
    public IEnumerable<string> Pending => shots.Keys;

    public OffscreenTarget? PictureOf(string sprite) => shots.TryGetValue(sprite, out var shot) ? shot.Picture : null;

    public GameObject? RigOf(string sprite) => shots.TryGetValue(sprite, out var shot) ? shot.Rig : null;

    /// <summary>Starts taking the picture of <paramref name="sprite"/>; null when no item shows that icon.</summary>
    public OffscreenTarget? Begin(string sprite)
    {
        if (shots.TryGetValue(sprite, out var running)) return running.Picture;
        var template = ItemIcons.TemplateFor(world, sprite);
        if (template == null) return null;
        var rig = new GameObject(world, "IconRig_" + sprite) { layer = Layer };
        rig.transform.position = PreviewRig.Position(made++, Row);
        world.DontDestroyOnLoad(rig);
        var copy = ModelCopy.Make(template, rig.transform, Layer);
        // Characters face the icon camera; items keep the turn they are seen with in play.
        if (template.GetComponent<Meta.Skin>() != null) copy.transform.localEulerAngles = new System.Numerics.Vector3(0f, IconFraming.ViewEuler.Y + 180f, 0f);
        var picture = new OffscreenTarget(PictureSize, PictureSize);
        var camObject = new GameObject(world, "Camera", rig.transform) { layer = Layer };
        var camera = camObject.AddComponent<Camera>(c =>
        {
            c.clearFlags = CameraClear.SolidColor;
            c.backgroundColor = Color.clear;
            c.cullingMask = 1 << Layer;
            c.targetTexture = picture;
        });
        IconFraming.Place(camera, ModelCopy.BoundsOf(copy));
        shots[sprite] = (rig, picture);
        return picture;
    }

    /// <summary>The picture is taken: the rig goes and the off-screen picture is freed.</summary>
    public void End(string sprite)
    {
        if (!shots.Remove(sprite, out var shot)) return;
        shot.Picture.Release();
        if (!shot.Rig.IsDestroyed) world.Destroy(shot.Rig);
    }
}
