using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.UI;
using Saporia.Game.Models;

namespace Saporia.Game.Economy;

/// <summary>
/// Pad templates a level layout copies in by path. A layout puts the guarded object (or the station's versions
/// with their <see cref="UpgradeLevel"/>s) under the copy and names them in the pad's fields.
/// </summary>
public static class PadTemplates
{
    public const string UnlockPad = "Pads/UnlockArea";
    public const string UpgradePad = "Pads/Upgradable";
    public const string PlayerPad = "Pads/MainPlayerUpgradable";
    public const string PlayerPad2 = "Pads/MainPlayerUpgradable2";
    /// <summary>How far apart pads stand, centre to ring edge.</summary>
    public const float PadRadius = 1f;
    /// <summary>The outer edge of the ring drawn on the floor (the ring model is 2.2 m across).</summary>
    public const float RingRadius = 1.1f;
    /// <summary>
    /// The pay volume's radius: the character's 0.5 m body, whose lowest point sits 0.5 m up, first touches it when the
    /// character's centre crosses the drawn ring, so standing anywhere on the ring pays and standing beside it does not.
    /// </summary>
    public static readonly float PayRadius = MathF.Sqrt(RingRadius * RingRadius + CharacterBody * CharacterBody) - CharacterBody;
    private const float CharacterBody = 0.5f;

    public static void Register(World world)
    {
        world.Assets.Register(UnlockPad, w => Pad<UnlockArea>(w, "UnlockArea", (pad, visual, canvas) =>
        {
            pad.visualRoot = visual;
            pad.costCanvas = canvas;
        }));
        world.Assets.Register(UpgradePad, w => Pad<Upgradable>(w, "Upgradable", (pad, _, canvas) => pad.costCanvas = canvas));
        world.Assets.Register(PlayerPad, w => Pad<MainPlayerUpgradable>(w, "MainPlayerUpgradable", (pad, _, canvas) => pad.costCanvas = canvas));
        world.Assets.Register(PlayerPad2, w => Pad<MainPlayerUpgradable2>(w, "MainPlayerUpgradable2", (pad, visual, canvas) =>
        {
            pad.costCanvas = canvas;
            var caption = new GameObject(w, "Caption", visual.transform);
            caption.transform.localPosition = new Vector3(0, 2.2f, 0);
            pad.descText = caption.AddComponent<WorldLabel>(l => { l.size = 0.32f; l.color = PadModels.GoldLight; });
        }));
    }

    private static GameObject Pad<T>(World world, string name, Action<T, GameObject, CostCanvas> wire) where T : Component, new()
    {
        var root = GameObject.CreateTemplate(world, name);
        Dress(root, wire);
        return root;
    }

    /// <summary>Makes <paramref name="root"/> a pad: the pay volume, the visuals with the price label, and the pad's component.</summary>
    public static T Dress<T>(GameObject root, Action<T, GameObject, CostCanvas> wire) where T : Component, new()
    {
        var world = root.World;
        root.AddComponent<SphereCollider>(c =>
        {
            c.isTrigger = true;
            c.radius = PayRadius;
        });
        var visual = new GameObject(world, "Visual", root.transform);
        var canvas = CostCanvasBuilder.Build(world, visual.transform);
        var pad = root.AddComponent<T>();
        wire(pad, visual, canvas);
        return pad;
    }
}
