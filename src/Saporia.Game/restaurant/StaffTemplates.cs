/*
 * Registers the two kinds of hired staff as asset templates that differ in look, apron colour,
 * upgrade lists and brain. Register stores a builder for each path, and both builders go through
 * Build, which puts the body, stack, trigger, agent and carrier on one root before adding the
 * StaffMember type that drives them. AddApron then dresses the body's bones with a slab model
 * shared through the model library. The brain finds its agent and carrier on its own object and
 * its pad among its parents, so those components must stay on the root.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Models;

namespace Saporia.Game.Restaurant;

/// <summary>
/// The hired staff as templates: a waiter in a white shirt and a red apron ("Staff/Waiter") and an unloader in a
/// green shirt, cap and a brown apron ("Staff/Unloader"), each a humanoid with a carried stack, a trigger volume
/// for the stations, a navigation agent and its brain. Place them under the pad whose level they follow.
/// </summary>
public static class StaffTemplates
{
    public const string WaiterPath = "Staff/Waiter";
    public const string UnloaderPath = "Staff/Unloader";

    private static readonly CharacterLook WaiterLook = new()
    {
        shirt = Color.FromHex("#FFFFFF"),
        pants = Color.FromHex("#3B3551"),
        hair = Color.FromHex("#2E2A3A"),
        shoes = Color.FromHex("#3B3551"),
        wearsCap = false,
    };

    private static readonly CharacterLook UnloaderLook = new()
    {
        shirt = Color.FromHex("#4CB963"),
        pants = Color.FromHex("#5B6F8C"),
        cap = Color.FromHex("#FFC93C"),
        wearsCap = true,
    };

    public static void Register(World world)
    {
        // The Exists checks let Register run again on the same world without registering a path
        // twice.
        if (!world.Assets.Exists(WaiterPath))
            world.Assets.Register(WaiterPath, w => Build<Waiter>(w, "Waiter", WaiterLook, Color.FromHex("#E8484F"), [3, 4, 5, 6], [3.5f, 4f, 4.5f, 5f]));
        if (!world.Assets.Exists(UnloaderPath))
            world.Assets.Register(UnloaderPath, w => Build<Unloader>(w, "Unloader", UnloaderLook, Color.FromHex("#A8733F"), [4, 6, 8, 10], [3.5f, 4f, 4.5f, 5f]));
    }

    /// <summary>
    /// Both lists need at least one entry, since the first sets the starting values. An entry's
    /// index is the pad's level: a waiter at index 2 carries 5 and walks at 4.5, and levels past
    /// the end use the last entry.
    /// </summary>
    private static GameObject Build<T>(World world, string name, CharacterLook look, Color apron, List<int> sizes, List<float> speeds)
        where T : StaffMember, new()
    {
        var root = GameObject.CreateTemplate(world, name);
        var skin = CharacterModels.Build(world, root.transform, look, "Model");
        AddApron(world, skin, apron);
        var stackNode = new GameObject(world, "Stack", skin.stackAnchor ?? root.transform) { layer = GameLayers.PlayerBones };
        var stack = stackNode.AddComponent<Stack>(s =>
        {
            // Holds only until StaffMember.UpdateLevelNum runs, which sets both numHigh and
            // maxNumItems from the pad's level.
            s.numHigh = sizes[0];
            s.itemHeight = MainPlayerTemplate.StackItemHeight;
        });
        root.AddComponent<Rigidbody>(b => { b.isKinematic = true; b.useGravity = false; });
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.isTrigger = true;
            c.center = new Vector3(0f, 0.9f, 0f);
            c.radius = 0.45f;
            c.height = 1.8f;
        });
        root.AddComponent<NavAgent>(a => { a.speed = speeds[0]; a.angularSpeed = 720f; a.radius = 0.4f; a.acceleration = 20f; });
        var animation = root.AddComponent<HumanoidAnimationControl>(h => h.skin = skin);
        root.AddComponent<Player>(p =>
        {
            p.stack = stack;
            p.humanoidAnimationControl = animation;
        });
        root.AddComponent<T>(s =>
        {
            s.stackUpgradeSizes = sizes;
            s.upgradeSpeeds = speeds;
        });
        return root;
    }

    /// <summary>A bib over the chest and a skirt over the hips, both a little in front of the body.</summary>
    private static void AddApron(World world, Skin skin, Color colour)
    {
        var rig = skin.gameObject.GetComponentInChildren<HumanoidRig>(includeInactive: true);
        if (rig == null) return;
        var library = ModelLibrary.Of(world);
        var hips = rig.GetBone(HumanBone.Hips);
        var chest = rig.GetBone(HumanBone.Chest);
        // The colour is the whole key, so the first body built with a colour fixes the slab's
        // size. Another body with the same apron colour but other hips would reuse that slab.
        var modelName = "staff_apron_" + colour.ToHex();
        if (!library.Contains(modelName))
        {
            library.Register(new ModelDefinition(modelName,
            [
                new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0f, 0f, 0f), Size = new Vector3(hips.size.X * 0.95f, hips.size.Y * 1.6f, 0.06f), Slot = 0, Rounding = 0.3f },
            ], [colour]));
        }
        var skirt = new GameObject(world, "Apron", hips.transform);
        // Half the depth reaches the front of the hips, so 0.52 puts the slab's middle just beyond
        // it. With hips 0.2 deep the middle sits at 0.104, and the 0.06 thick slab runs from 0.074
        // to 0.134, partly sunk into the body.
        skirt.transform.localPosition = hips.center + new Vector3(0f, -hips.size.Y * 0.35f, hips.size.Z * 0.52f);
        skirt.AddComponent<ModelRenderer>(r => r.model = modelName);
        var bib = new GameObject(world, "ApronBib", chest.transform);
        bib.transform.localPosition = chest.center + new Vector3(0f, -chest.size.Y * 0.05f, chest.size.Z * 0.52f);
        // The bib reuses the slab sized for the hips, so this scale makes it 0.76 of the hips'
        // width (0.95 x 0.8) and 1.12 of their height (1.6 x 0.7).
        bib.transform.localScale = new Vector3(0.8f, 0.7f, 1f);
        bib.AddComponent<ModelRenderer>(r => r.model = modelName);
    }
}
