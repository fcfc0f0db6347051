/*
 * Builds the stars bar's UI tree in code and wires it to the components that run it. Build
 * registers the flying star's template, lays out the frame, fill, star slots and flight target,
 * then hands the ProgressBar, target and template to a StarManager on the root. RegisterStar can
 * also be called alone, and repeating it changes nothing.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;

namespace Saporia.Game.Progression;

/// <summary>
/// Builds the stars mode's pieces for the restaurant scene: the bar under the top counters with its three stars,
/// the spot the stars fly to, the flying star template ("Props/Star") and the <see cref="StarManager"/>.
/// </summary>
public static class StarsBar
{
    public const string StarPath = "Props/Star";
    private const string StarModel = "star_flying";
    private static readonly Color StarYellow = Color.FromHex("#FFD23F");

    public static StarManager Build(World world)
    {
        // Must come before the Load at the end of Build, which looks the template up under the
        // same path.
        RegisterStar(world);
        var root = new GameObject(world, "StarsBar");
        root.AddComponent<Canvas>(c => c.sortingOrder = 10);
        root.AddComponent<RectTransform>(r => r.Stretch());
        var frame = LevelCompletePopup.Node(root, "Bar", Vector2.Zero, new Vector2(620f, 64f));
        var rect = frame.GetComponent<RectTransform>()!;
        // Anchored to the middle of the top edge, so the -250 below is measured down from there.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0f, -250f);
        frame.AddComponent<Image>(i => { i.sprite = "rounded"; i.cornerRadius = 32f; i.color = Color.FromHex("#3B3551"); i.outlineColor = Color.white; i.outlineWidth = 6f; });
        var fillNode = LevelCompletePopup.Node(frame, "Fill", Vector2.Zero, new Vector2(600f, 46f));
        var fill = fillNode.AddComponent<Image>(i =>
        {
            i.sprite = "rounded";
            i.cornerRadius = 23f;
            i.color = StarYellow;
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Horizontal;
            // Starts empty; ProgressBar.SetPercent tweens it from here.
            i.fillAmount = 0f;
        });
        var stars = new List<GameObject>();
        foreach (var share in ProgressBar.StarThresholds)
        {
            // Turns a share of the 600-wide fill into an offset from its middle: 0.6 gives 60, 0.8
            // gives 180 and 0.99 gives 294, so the fill's edge reaches a star just as its
            // threshold is met.
            var x = (Math.Min(share, 1f) - 0.5f) * 600f;
            LevelCompletePopup.Node(frame, "StarSlot", new Vector2(x, 0f), new Vector2(84f, 84f)).AddComponent<Image>(i => { i.sprite = "star"; i.color = Color.FromHex("#8A84A3"); });
            // The lit star shares its grey slot's spot and size, and stays hidden until
            // ProgressBar pops it in.
            var lit = LevelCompletePopup.Node(frame, "Star", new Vector2(x, 0f), new Vector2(84f, 84f));
            lit.AddComponent<Image>(i => i.sprite = "star");
            lit.SetActive(false);
            // ProgressBar pairs stars with thresholds by index, so this list must keep the order
            // of StarThresholds.
            stars.Add(lit);
        }
        var bar = frame.AddComponent<ProgressBar>(p => { p.fill = fill; p.stars = stars; });
        // x = -300 is the left end of the 600-wide fill, where the flying stars land.
        var target = LevelCompletePopup.Node(frame, "StarMoveTo", new Vector2(-300f, 0f), new Vector2(10f, 10f)).GetComponent<RectTransform>();
        return root.AddComponent<StarManager>(m =>
        {
            m.progressBar = bar;
            m.starMoveTo = target;
            m.starPrefab = world.Assets.Load(StarPath);
        });
    }

    public static void RegisterStar(World world)
    {
        if (world.Assets.Exists(StarPath)) return;
        world.Assets.Register(StarPath, w =>
        {
            var library = ModelLibrary.Of(w);
            // The model is registered separately from the template, so it is added only if the
            // library lacks it.
            if (!library.Contains(StarModel))
            {
                // The cylinder is turned 90 degrees about X, so its flat faces look along Z and
                // form the star's core.
                var parts = new List<ModelPart> { new() { Shape = PrimitiveShape.Cylinder, Rotation = new Vector3(90f, 0f, 0f), Size = new Vector3(0.42f, 0.16f, 0.42f), Slot = 0 } };
                for (var i = 0; i < 5; i++)
                {
                    // Five points stand 72 degrees apart, clockwise from the top. For i = 1 the
                    // centre is about (0.27, 0.09), and the matching -72 degree turn aims the
                    // box's long side outward.
                    var a = i * 72f * MathUtil.Deg2Rad;
                    parts.Add(new ModelPart
                    {
                        Shape = PrimitiveShape.RoundedBox,
                        Position = new Vector3(MathF.Sin(a) * 0.28f, MathF.Cos(a) * 0.28f, 0f),
                        Rotation = new Vector3(0f, 0f, -i * 72f),
                        Size = new Vector3(0.2f, 0.36f, 0.14f),
                        Slot = 0,
                        Rounding = 0.4f,
                    });
                }
                library.Register(new ModelDefinition(StarModel, [.. parts], [StarYellow]));
            }
            var go = GameObject.CreateTemplate(w, "Star");
            go.AddComponent<ModelRenderer>(r => r.model = StarModel);
            go.AddComponent<Star>();
            return go;
        });
    }
}
