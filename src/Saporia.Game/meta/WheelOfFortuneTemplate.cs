/*
 * Builds the wheel of fortune in code as one template that can be loaded by path. Register hands
 * Build to the asset store; Build registers the models, lays out stand, wheel, prize label and
 * confetti, then wires them into a WheelOfFortuneController on the root. The pads come last
 * because both need what is already built: the coin pad guards the root, and the spin pad holds
 * the controller and the coin pad, which WOFButton destroys when the spin pad is the one to stay.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Economy;
using Saporia.Game.Models;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Meta;

/// <summary>
/// "Props/WheelOfFortune": the wheel on its stand facing -Z, eight segments, the confetti, the prize label, and in front
/// of it the spin pad (with its "Free" and video looks) and the coin-paid pad; the cohort keeps one of the two.
/// </summary>
public static class WheelOfFortuneTemplate
{
    public const string Path = "Props/WheelOfFortune";
    public const float HubHeight = 1.8f;
    /// <summary>Where the character stands to spin: in front of the wheel, clear of the prize column.</summary>
    public static readonly Vector3 SpinPadAt = new(0f, 0f, -1.6f);

    /// <summary>Kind, value and place round the wheel of each segment.</summary>
    public static readonly (WOFReward Type, int Value)[] Segments =
    [
        (WOFReward.Coins, 5), (WOFReward.Gems, 5), (WOFReward.Magnet, 0), (WOFReward.Coins, 10),
        (WOFReward.Multiplier, 0), (WOFReward.Gems, 10), (WOFReward.Infinite, 0), (WOFReward.Coins, 20),
    ];

    /// <summary>
    /// Safe to repeat: a path that is already known is left alone. Build is handed over as a
    /// function and is not run here.
    /// </summary>
    public static void Register(World world)
    {
        if (world.Assets.Exists(Path)) return;
        world.Assets.Register(Path, Build);
    }

    private static GameObject Build(World world)
    {
        // Renderers name their models by string, so the wheel's models and the ring under both
        // pads are put in the library before anything refers to them.
        WheelModels.Register(ModelLibrary.Of(world));
        BoosterModels.Register(ModelLibrary.Of(world));
        var root = GameObject.CreateTemplate(world, "WheelOfFortune");
        new GameObject(world, "Stand", root.transform).AddComponent<ModelRenderer>(r => r.model = WheelModels.Stand);
        // The pivot's +X looks at the room, so a turn about the wheel's X spins it face-on.
        var pivot = new GameObject(world, "Pivot", root.transform);
        pivot.transform.localPosition = new Vector3(0f, HubHeight, -0.05f);
        pivot.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        var wheel = new GameObject(world, "Wheel", pivot.transform);
        wheel.AddComponent<ModelRenderer>(r => r.model = WheelModels.Disc);
        var segments = new List<WheelOfFortuneReward>();
        for (var k = 0; k < Segments.Length; k++)
        {
            // Multiplying before dividing keeps the whole-number angle as close as it can be if
            // the segment count ever stops dividing 360. With eight segments, k = 3 gives 1080 / 8
            // = 135.
            var angle = k * 360 / Segments.Length;
            var rad = angle * MathF.PI / 180f;
            var seg = new GameObject(world, "Segment" + k, wheel.transform);
            // Angle 0 is the top of the wheel and the angle grows from Y towards Z, the same way
            // the controller turns it about X. Segment 2 sits at 90 degrees, (0.1, 0, 0.75); its
            // spin turns 1800 - 90 = 1710 degrees, and 90 + 1710 is five full turns, so it stops
            // at the top. The 0.1 on X lifts it off the disc towards the room.
            seg.transform.localPosition = new Vector3(0.1f, MathF.Cos(rad) * 0.75f, MathF.Sin(rad) * 0.75f);
            seg.transform.localEulerAngles = new Vector3(angle, 0f, 0f);
            // The model's name ends in the enum's number (a magnet segment ends in 2), so
            // renumbering WOFReward changes which model is asked for.
            seg.AddComponent<ModelRenderer>(r => r.model = WheelModels.Segment + (int)Segments[k].Type);
            var (type, value) = Segments[k];
            // Stores the very angle the segment was placed at; SpinWheel subtracts it, so the two
            // must stay equal or the wheel would stop on one segment and pay another.
            segments.Add(seg.AddComponent<WheelOfFortuneReward>(w => { w.RewardType = type; w.Value = value; w.Angle = angle; }));
        }
        // Starts hidden. Column shows it for coins and gems only, so a boost leaves it closed.
        var prize = new GameObject(world, "Prize", root.transform, active: false);
        prize.transform.localPosition = new Vector3(0f, 3.6f, -0.3f);
        var label = prize.AddComponent<WorldLabel>(l => { l.size = 0.6f; l.color = Color.FromHex("#FFC629"); });
        // The prize's coin or gem over its number, turned to the camera like the pads' price coins.
        PadModels.Register(world);
        DiningModels.Register(world);
        // Both icons share one place above the number, which works because Column switches one on
        // and the other off.
        GameObject PrizeIcon(string name, string model, float scale)
        {
            var icon = new GameObject(world, name, prize.transform);
            icon.transform.localPosition = new Vector3(0f, 0.8f, 0f);
            icon.transform.localScale = new Vector3(scale);
            icon.AddComponent<ModelRenderer>(r => { r.model = model; r.castShadows = false; });
            icon.AddComponent<Services.FaceCamera>();
            return icon;
        }
        var coinIcon = PrizeIcon("Coin", PadModels.CoinIcon, 1.1f);
        var gemIcon = PrizeIcon("Gem", DiningModels.GemModel, 1.6f);
        var confetti = Confetti(world, root.transform);
        var reward = new GameObject(world, "RewardPosition", root.transform);
        // The spin pad's trigger reaches from z = -0.9 to -2.3 (centre -1.6, depth 1.4), so the
        // column at -2.7 stands 0.4 beyond its edge.
        reward.transform.localPosition = new Vector3(0f, 0f, -2.7f);
        var wof = root.AddComponent<WheelOfFortuneController>(c =>
        {
            c._Rewards = segments;
            c.Wheel = wheel.transform;
            c.PopUpParent = prize;
            c.ValueText = label;
            c.CoinsImage = coinIcon;
            c.GemsImage = gemIcon;
            c.ConfettiExplosion = confetti;
            c.rewardPosition = reward.transform;
        });
        // CoinPad is an argument and so runs first; the spin pad needs the finished object to be
        // able to remove it.
        SpinPad(world, root.transform, wof, CoinPad(world, root));
        return root;
    }

    /// <summary>
    /// One burst of 60 pieces at time 0 with no steady flow and no loop. It starts inactive, and
    /// Finish switches it off and on again so that every win plays it from the start.
    /// </summary>
    private static GameObject Confetti(World world, Transform parent)
    {
        var fx = new GameObject(world, "Confetti", parent, active: false);
        fx.transform.localPosition = new Vector3(0f, 3f, -0.4f);
        fx.AddComponent<ParticleEmitter>(e =>
        {
            e.loop = false;
            e.duration = 1.5f;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 60)];
            e.startLifetime = new FloatRange(0.8f, 1.4f);
            e.startSpeed = new FloatRange(2f, 4.5f);
            e.startSize = new FloatRange(0.08f, 0.16f);
            e.startColor = Color.FromHex("#F2554B");
            e.startColor2 = Color.FromHex("#3FA7F5");
            e.randomBetweenColors = true;
            e.gravityModifier = 0.8f;
            e.shape = ParticleShape.Sphere;
            e.radius = 0.3f;
            e.look = ParticleLook.Square;
            e.simulationSpace = SimulationSpace.World;
        });
        return fx;
    }

    /// <summary>
    /// The coin-paid pad in front of the wheel (its cohort's way to spin): it guards the wheel itself, so paying it
    /// spins; every other spin it asks for a video instead, with its video look.
    /// </summary>
    private static GameObject CoinPad(World world, GameObject wheel)
    {
        // The pad is a child of the wheel it guards, so it moves and goes away with it.
        var go = new GameObject(world, "WheelUnlockArea", wheel.transform);
        go.transform.localPosition = SpinPadAt;
        // Starts hidden, so the coin look is what shows until the pad asks for a video.
        var rv = new GameObject(world, "UnlockWithRV", go.transform, active: false);
        rv.AddComponent<ModelRenderer>(r => { r.model = BoosterModels.Ring; r.castShadows = false; });
        VideoLabel(world, rv.transform);
        PadTemplates.Dress<UnlockArea>(go, (pad, visual, canvas) =>
        {
            pad.visualRoot = visual;
            pad.costCanvas = canvas;
            pad.unlockedGO = wheel;
            pad.UnlockWithRV = rv;
        });
        return go;
    }

    private static GameObject VideoLabel(World world, Transform parent)
    {
        var video = new GameObject(world, "Video", parent);
        video.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        // The text and its direction are read once, when the label is built, in the language set
        // at that moment.
        video.AddComponent<WorldLabel>(l => { l.text = Localization.GetTranslation("spin_video"); l.rightToLeft = Localization.IsRightToLeftLanguage; l.size = 0.45f; l.color = Color.FromHex("#3FA7F5"); });
        return video;
    }

    /// <summary>
    /// The trigger and WOFButton sit on the pad, while the ring and labels hang under its child
    /// "Button". WOFButton hides only that child during a spin, so the pad itself stays active and
    /// can show it again when the wheel is done.
    /// </summary>
    private static void SpinPad(World world, Transform parent, WheelOfFortuneController wheel, GameObject coinPad)
    {
        var pad = new GameObject(world, "SpinPad", parent);
        pad.transform.localPosition = SpinPadAt;
        // Centred at 0.5 with a height of 1, the box stands on the floor; as a trigger it notices
        // the player without blocking the way.
        pad.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0f, 0.5f, 0f); c.size = new Vector3(1.4f, 1f, 1.4f); });
        var button = new GameObject(world, "Button", pad.transform);
        button.AddComponent<ModelRenderer>(r => { r.model = BoosterModels.Ring; r.castShadows = false; });
        var free = new GameObject(world, "Free", button.transform);
        free.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        free.AddComponent<WorldLabel>(l => { l.text = Localization.GetTranslation("free_spin"); l.rightToLeft = Localization.IsRightToLeftLanguage; l.size = 0.45f; });
        // Both looks are built switched on; WOFButton.Start picks one by whether the free spin is
        // used.
        var video = VideoLabel(world, button.transform);
        pad.AddComponent<WOFButton>(b =>
        {
            b.wheelOfFortune = wheel;
            b.button = button;
            b.freeVisual = free;
            b.rvVisual = video;
            b.wofUnlockArea = coinPad;
        });
    }
}
