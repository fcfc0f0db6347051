/*
 * Puts together the first screen in code: Build creates the run-long managers, then the transition
 * screen, then a canvas whose picture comes from BuildPicture. The one piece the rest of the
 * program needs from that picture is the bar's fill image, which travels back to Build and into
 * LoadingScreenView. LoadingController goes on last, when the view beside it already holds its
 * bar.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Scenes;

/// <summary>"LoadingScene": the title and the loading bar, the controller, and the managers that live for the whole run.</summary>
public static class LoadingSceneBuilder
{
    public const string Name = "LoadingScene";
    private static readonly Color Sky = Color.FromHex("#FFB347");
    private static readonly Color Glow = Color.FromHex("#FFD27A");
    private static readonly Color Ground = Color.FromHex("#FF8A3D");
    private static readonly Color BarBack = Color.FromHex("#6B3A2A");

    public static void Build(World world)
    {
        var managers = new GameObject(world, "RunManagers");
        managers.AddComponent<RemoteConfigsLoader>();
        managers.AddComponent<ABTestManager>();
        TransitionScreenBuilder.Build(world);

        var screen = new GameObject(world, "LoadingScreen");
        screen.AddComponent<Canvas>();
        var bar = BuildPicture(world, screen.transform);
        screen.AddComponent<LoadingScreenView>(v => v.loadingBar = bar);
        screen.AddComponent<LoadingController>();
    }

    /// <summary>The warm backdrop, the game's name on a glowing disc, and the bar with its line under it; answers the bar's fill.</summary>
    private static Image BuildPicture(World world, Transform canvas)
    {
        HudBuilder.Fill(world, "Backdrop", canvas).AddComponent<Image>(i => { i.color = Sky; i.raycastTarget = false; });
        var centre = new Vector2(0.5f, 0.5f);
        // Largest disc first, because later siblings draw over earlier ones. The alphas add up
        // towards the middle: with ordinary blending the outer ring covers 0.35 of the backdrop,
        // the next 1 - 0.65 * 0.5 = 0.675, and the centre 1 - 0.65 * 0.5 * 0.2 = 0.935.
        foreach (var (size, alpha) in new[] { (1500f, 0.35f), (1080f, 0.5f), (720f, 0.8f) })
        {
            var disc = HudBuilder.Node(world, "Glow", canvas, centre, new Vector2(0, 240), new Vector2(size, size));
            disc.AddComponent<Image>(i => { i.sprite = "circle"; i.color = Glow.WithAlpha(alpha); i.raycastTarget = false; });
        }
        var ground = HudBuilder.Node(world, "Ground", canvas, new Vector2(0.5f, 0f), new Vector2(0, -60), new Vector2(1400, 560));
        ground.AddComponent<Image>(i => { i.color = Ground; i.cornerRadius = 260; i.raycastTarget = false; });

        var coin = HudBuilder.Icon(world, "Coin", canvas, centre, new Vector2(0, 430), 260f, "coin", HudColors.Cream);
        // The pulse goes on the icon's parent, not on the image itself, so Icon must keep
        // returning something that sits under a holder.
        coin.transform.parent!.gameObject.AddComponent<Pulse>(p => { p.frames = 50; p.autoStartPulsing = true; p.pulseCurve = Breath(); });
        var title = HudBuilder.Node(world, "Title", canvas, centre, new Vector2(0, 170), new Vector2(1000, 260));
        var titleText = HudBuilder.Label(title, "Saporia", 230f);
        titleText.outlineWidth = 16f;
        titleText.shadowOffset = new Vector2(0, -22);

        var back = HudBuilder.Node(world, "LoadingBarBack", canvas, new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(780, 84));
        HudBuilder.Panel(back, BarBack, 42f);
        // The bar's measures belong together: the back is 84 high with radius 42, half its height,
        // and the fill's radius is 42 less the inset of 10, so both ends stay parallel. The fill
        // starts at 0, an empty bar.
        var fill = HudBuilder.Fill(world, "LoadingBar", back.transform, 10f).AddComponent<Image>(i =>
        {
            i.color = HudColors.Confirm;
            i.cornerRadius = 32f;
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Horizontal;
            i.fillAmount = 0f;
            i.raycastTarget = false;
        });
        var line = HudBuilder.Node(world, "LoadingLine", canvas, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(900, 90));
        HudBuilder.Label(line, "", 56f);
        // The label above is created empty; its wording is looked up by this key.
        line.AddComponent<Translator>(t => t.key = "loading");
        return fill;
    }

    /// <summary>
    /// Scale factors over a normalised time: full size, 8 percent larger halfway, full size again.
    /// Start and end are equal, so a repeat joins without a jump.
    /// </summary>
    private static Engine.Tweening.AnimationCurve Breath() =>
        new(new Engine.Tweening.Keyframe(0f, 1f), new Engine.Tweening.Keyframe(0.5f, 1.08f), new Engine.Tweening.Keyframe(1f, 1f));
}
