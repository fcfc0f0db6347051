using System.Globalization;
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Meta;

namespace Saporia.Game.Models;

/// <summary>
/// Builds the humanoid the player, customers and staff are made of: the bone rig with a rounded primitive on each
/// bone, two dark dot eyes, hair or a cap, roller skates and a magnet (hidden until a boost shows them), and the
/// anchor the carried stack sits on in front of the hands.
/// </summary>
public static class CharacterModels
{
    public const string SkinsFolder = "Skins/";
    /// <summary>Where the carried stack's bottom sits, as shares of the character's height (up, forward).</summary>
    public const float StackAnchorHeight = 0.43f;
    public const float StackAnchorForward = 0.26f;

    /// <summary>Sprite names of the skins' icons: pictures of the skin models, taken on the desktop.</summary>
    public const string IconPrefix = "skin_icon_";
    public static readonly Vector3 PreviewCameraOffset = new(0f, 1.05f, -4.6f);
    public static readonly Vector3 PreviewCameraEuler = new(6f, 0f, 0f);

    private static readonly CharacterLook[] SkinLooks = Models.SkinLooks.All();

    public static int SkinCount => SkinLooks.Length;

    public static string SkinPath(int index) => SkinsFolder + "Skin" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes the skin templates loadable by path ("Skins/Skin0" ...); does nothing when they already are.</summary>
    public static void RegisterSkins(World world)
    {
        for (var i = 0; i < SkinLooks.Length; i++)
        {
            var path = SkinPath(i);
            if (world.Assets.Exists(path)) continue;
            var look = SkinLooks[i];
            var name = "Skin" + i.ToString(CultureInfo.InvariantCulture);
            var icon = IconOf(i);
            world.Ui.Sprites.RegisterExternal(icon);
            world.Assets.Register(path, w =>
            {
                var skin = Build(w, null, look, name, template: true);
                skin.Icon = icon;
                // Shop pictures frame the whole character, a little from above.
                skin.gameObject.AddComponent<Services.Previews.UI3DRendererCamPositioning>(p =>
                {
                    p.cameraLocalOffset = PreviewCameraOffset;
                    p.cameraLocalRotation = PreviewCameraEuler;
                });
                return skin.gameObject;
            });
        }
    }

    public static string IconOf(int index) => IconPrefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The catalogue index whose icon is <paramref name="sprite"/>, or -1.</summary>
    public static int IndexOfIcon(string sprite) =>
        sprite.StartsWith(IconPrefix, StringComparison.Ordinal)
        && int.TryParse(sprite.AsSpan(IconPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var i) && i < SkinLooks.Length ? i : -1;

    /// <summary>The template of skin <paramref name="index"/> (clamped to the catalogue).</summary>
    public static GameObject SkinTemplate(World world, int index)
    {
        RegisterSkins(world);
        return world.Assets.Load(SkinPath(Math.Clamp(index, 0, SkinLooks.Length - 1)))!;
    }

    /// <summary>A new live copy of skin <paramref name="index"/> (clamped to the catalogue) under <paramref name="parent"/>.</summary>
    public static Skin InstantiateSkin(World world, int index, Transform? parent = null)
    {
        return world.Instantiate(SkinTemplate(world, index), parent).GetComponent<Skin>()!;
    }

    /// <summary>Builds a humanoid of <paramref name="look"/> (a live object, or a template to copy from).</summary>
    public static Skin Build(World world, Transform? parent, CharacterLook look, string name = "Character", bool template = false)
    {
        var root = template ? GameObject.CreateTemplate(world, name) : new GameObject(world, name, parent);
        var rig = HumanoidRig.Build(root.transform, look.proportions);
        foreach (var bone in rig.GetComponentsInChildren<Bone>(includeInactive: true)) Dress(world, bone, look);
        var head = rig.GetBone(HumanBone.Head);
        if (!look.bareHead) AddHeadwear(world, head, look);
        AddGear(world, rig, look);
        var height = look.proportions.height;
        var anchor = new GameObject(world, "StackAnchor", root.transform);
        anchor.transform.localPosition = new Vector3(0f, height * StackAnchorHeight, height * StackAnchorForward);
        var left = AddSkate(world, rig.GetBone(HumanBone.LowerLegL), "RollerSkate.L");
        var right = AddSkate(world, rig.GetBone(HumanBone.LowerLegR), "RollerSkate.R");
        var magnet = AddMagnet(world, rig.GetBone(HumanBone.HandR));
        root.AddComponent<Animator>(a => a.controller = HumanoidController.Create());
        return root.AddComponent<Skin>(s =>
        {
            s.stackAnchor = anchor.transform;
            s.leftRollerSkate = left;
            s.rightRollerSkate = right;
            s.magnet = magnet;
            s.Icon = "circle";
        });
    }

    private static void Dress(World world, Bone bone, CharacterLook look)
    {
        if (bone.shape == BoneShape.None) return;
        var eye = bone.colorSlot == BoneColorSlot.Eyes;
        var shape = bone.shape switch
        {
            BoneShape.Capsule => PrimitiveShape.Capsule,
            BoneShape.Sphere => PrimitiveShape.Sphere,
            _ => PrimitiveShape.RoundedBox,
        };
        var shadow = bone.bone == HumanBone.Hips ? look.proportions.height * 0.24f : 0f;
        var model = Part(world, shape, bone.center, bone.size, eye, shadow);
        bone.gameObject.AddComponent<ModelRenderer>(r =>
        {
            r.model = model;
            r.colors = [look.ColorOf(bone.colorSlot)];
            r.castShadows = !eye;
        });
    }

    private static void AddHeadwear(World world, Bone head, CharacterLook look)
    {
        var s = head.size.Y;
        var hair = new GameObject(world, look.wearsCap ? "Cap" : "Hair", head.transform);
        // A cap sits like a dome over the top of the head with a short brim to the front.
        var dome = Part(world, PrimitiveShape.Sphere, head.center + new Vector3(0f, s * 0.34f, -s * 0.04f), new Vector3(s * 1.02f, s * 0.52f, s * 0.98f), false, 0f);
        hair.AddComponent<ModelRenderer>(r => { r.model = dome; r.colors = [look.wearsCap ? look.cap : look.hair]; });
        if (!look.wearsCap) return;
        var brim = new GameObject(world, "Brim", head.transform);
        var brimModel = Part(world, PrimitiveShape.RoundedBox, head.center + new Vector3(0f, s * 0.31f, s * 0.44f), new Vector3(s * 0.56f, s * 0.06f, s * 0.24f), false, 0f);
        brim.AddComponent<ModelRenderer>(r => { r.model = brimModel; r.colors = [look.cap]; });
    }

    private static void AddGear(World world, HumanoidRig rig, CharacterLook look)
    {
        for (var i = 0; i < look.gear.Length; i++)
        {
            var gear = look.gear[i];
            var bone = rig.GetBone(gear.Bone);
            var part = gear.PartFor(bone.center, bone.size);
            var name = string.Create(CultureInfo.InvariantCulture,
                $"gear_{part.Shape}_{part.Position.X:0.###}_{part.Position.Y:0.###}_{part.Position.Z:0.###}_{part.Size.X:0.###}_{part.Size.Y:0.###}_{part.Size.Z:0.###}_{part.Rotation.X:0}_{part.Rotation.Y:0}_{part.Rotation.Z:0}_{part.Rounding:0.##}{(part.Unlit ? "_u" : "")}");
            var model = Named(world, name, () => [part], [Color.white]);
            var piece = new GameObject(world, "Gear" + i.ToString(CultureInfo.InvariantCulture), bone.transform);
            piece.AddComponent<ModelRenderer>(r => { r.model = model; r.colors = [gear.Color]; r.castShadows = !gear.Unlit; });
        }
    }

    // The plain pink skates, and the gold pair with blue wheels worn once the player's upgrades are high enough.
    public static readonly Color[] SkateBoots = [Color.FromHex("#FF5FA2"), Color.FromHex("#FFC629")];
    public static readonly Color[] SkateWheels = [Color.FromHex("#FFE066"), Color.FromHex("#3FA7F5")];
    private static readonly Color SkateSole = Color.FromHex("#3A3F4A");

    private static GameObject AddSkate(World world, Bone lowerLeg, string name)
    {
        var skate = new GameObject(world, name, lowerLeg.transform);
        var foot = lowerLeg.center.Y - lowerLeg.size.Y * 0.5f;
        var w = lowerLeg.size.X;
        var model = Named(world, "rig_skate", () =>
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0f, foot + 0.02f, w * 0.3f), Size = new Vector3(w * 1.3f, w * 0.45f, w * 2.4f), Slot = 1, Rounding = 0.4f },
            new ModelPart { Shape = PrimitiveShape.Box, Position = new Vector3(0f, foot - 0.04f, w * 0.3f), Size = new Vector3(w * 0.5f, 0.05f, w * 2.2f), Slot = 0 },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0f, foot - 0.09f, w * 1.0f), Rotation = new Vector3(0f, 0f, 90f), Size = new Vector3(0.11f, w * 1.2f, 0.11f), Slot = 2 },
            new ModelPart { Shape = PrimitiveShape.Cylinder, Position = new Vector3(0f, foot - 0.09f, -w * 0.4f), Rotation = new Vector3(0f, 0f, 90f), Size = new Vector3(0.11f, w * 1.2f, 0.11f), Slot = 2 },
        ], [SkateSole, SkateBoots[0], SkateWheels[0]]);
        var renderer = skate.AddComponent<ModelRenderer>(r => r.model = model);
        skate.AddComponent<RollerSkate>(s =>
        {
            s.levelMaterials = [.. SkateBoots];
            s.levelMaterials2 = [.. SkateWheels];
            s.colorMr = renderer;
        });
        skate.SetActive(false);
        return skate;
    }

    // Held in the right hand, out to the side where it shows past the body: a red horseshoe, poles down.
    private static GameObject AddMagnet(World world, Bone hand)
    {
        var magnet = new GameObject(world, "Magnet", hand.transform);
        var s = MathF.Max(hand.size.X, 0.08f) / 0.12f;
        magnet.transform.localPosition = hand.center + new Vector3(hand.size.X * 1.1f, hand.size.Y * 0.6f, 0f);
        magnet.transform.localScale = new Vector3(s * 0.8f);
        var model = Named(world, "rig_magnet", () =>
        [
            new ModelPart { Shape = PrimitiveShape.Torus, Rotation = new Vector3(90f, 0f, 0f), Size = new Vector3(0.42f, 0.14f, 0.42f), Slot = 0 },
            new ModelPart { Shape = PrimitiveShape.Box, Position = new Vector3(-0.16f, -0.2f, 0f), Size = new Vector3(0.1f, 0.12f, 0.14f), Slot = 1 },
            new ModelPart { Shape = PrimitiveShape.Box, Position = new Vector3(0.16f, -0.2f, 0f), Size = new Vector3(0.1f, 0.12f, 0.14f), Slot = 1 },
        ], [Color.FromHex("#F2444B"), Color.FromHex("#E8EEF5")]);
        magnet.AddComponent<ModelRenderer>(r => r.model = model);
        magnet.SetActive(false);
        return magnet;
    }

    // One model per distinct shape and size, shared by every character built with it.
    private static string Part(World world, PrimitiveShape shape, Vector3 center, Vector3 size, bool unlit, float shadow)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"rig_{shape}_{center.X:0.###}_{center.Y:0.###}_{center.Z:0.###}_{size.X:0.###}_{size.Y:0.###}_{size.Z:0.###}{(unlit ? "_u" : "")}_{shadow:0.##}");
        return Named(world, name, () => [new ModelPart { Shape = shape, Position = center, Size = size, Slot = 0, Unlit = unlit, Rounding = 0.35f }], [Color.white], shadow);
    }

    private static string Named(World world, string name, Func<ModelPart[]> parts, Color[] slots, float shadow = 0f)
    {
        var library = ModelLibrary.Of(world);
        if (!library.Contains(name)) library.Register(new ModelDefinition(name, parts(), slots, shadow));
        return name;
    }
}
