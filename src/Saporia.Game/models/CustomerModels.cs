/*
 * Registers a template builder for each guest, so that asking the asset store for a guest's path
 * can lead to a fully equipped character. Register pairs names with looks by index and hands the
 * store a delegate that calls Build. Build makes the figure from its look, then adds crumbs,
 * navigation, physics, animation and the Customer component, which is wired last because it needs
 * the earlier pieces. VIPs take the same path and also get a crown on the head bone.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Particles;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Models;

/// <summary>The guests by path: six customers under "Customers/" and two VIPs under "Customers/VIP/", each its own colours, headwear and build.</summary>
public static class CustomerModels
{
    /// <summary>
    /// Index i here goes with Looks[i], so the two arrays must grow together; a name without a look
    /// throws in Register.
    /// </summary>
    public static readonly string[] CustomerNames = ["Customer0", "Customer1", "Customer2", "Customer3", "Customer4", "Customer5"];
    public static readonly string[] VIPNames = ["VIP0", "VIP1"];

    private static readonly CharacterLook[] Looks =
    [
        Look("#FF6F91", "#5B6B8C", "#3B2A22", "#4FC3F7", cap: false, height: 1.9f, width: 1f),
        Look("#7CE36B", "#4A4E69", "#E8B04B", "#FF8A3D", cap: true, height: 2f, width: 1.05f),
        Look("#4FC3F7", "#2E3A59", "#8B4A2B", "#FFD23F", cap: false, height: 1.75f, width: 1.2f),
        Look("#FFD23F", "#6D4C41", "#1F1B24", "#3DDC97", cap: true, height: 2.1f, width: 0.95f),
        Look("#C77DFF", "#37474F", "#D95F3B", "#FF5D8F", cap: false, height: 1.85f, width: 1.1f),
        Look("#FF8A65", "#3E6FD8", "#F4E3C1", "#7E57C2", cap: true, height: 1.7f, width: 1.25f),
    ];

    /// <summary>
    /// Look has no parameters for skin and shoes, so these are set on a copy through "with". Caps
    /// stay off because AddCrown puts a crown on the head.
    /// </summary>
    private static readonly CharacterLook[] VIPLooks =
    [
        Look("#F6B91E", "#D99413", "#2B1D16", "#F6B91E", cap: false, height: 2f, width: 1.15f) with { skin = Color.FromHex("#F1C7A0"), shoes = Color.FromHex("#7A1F2B") },
        Look("#F6B91E", "#B0243E", "#EDEDED", "#F6B91E", cap: false, height: 1.9f, width: 1.25f) with { skin = Color.FromHex("#C98E63"), shoes = Color.FromHex("#2B1D16") },
    ];

    public static void Register(World world)
    {
        // The first VIP path marks the whole set as registered, so a repeated call adds nothing.
        if (world.Assets.Exists(CustomerManager.VIPFolder + VIPNames[0])) return;
        CoinTemplates.Register(world);
        for (var i = 0; i < CustomerNames.Length; i++)
        {
            // Name and look are fresh variables in each pass, so each delegate keeps its own pair.
            // Capturing i instead would leave the delegates reading its final value, 6, which is
            // past the end.
            var (name, look) = (CustomerNames[i], Looks[i]);
            world.Assets.Register(CustomerManager.CustomersFolder + name, w => Build(w, name, look, vip: false));
        }
        for (var i = 0; i < VIPNames.Length; i++)
        {
            var (name, look) = (VIPNames[i], VIPLooks[i]);
            world.Assets.Register(CustomerManager.VIPFolder + name, w => Build(w, name, look, vip: true));
        }
    }

    private static CharacterLook Look(string shirt, string pants, string hair, string capColor, bool cap, float height, float width) => new()
    {
        shirt = Color.FromHex(shirt),
        pants = Color.FromHex(pants),
        hair = Color.FromHex(hair),
        cap = Color.FromHex(capColor),
        wearsCap = cap,
        proportions = new RigProportions { height = height, width = width },
    };

    private static GameObject Build(World world, string name, CharacterLook look, bool vip)
    {
        var root = GameObject.CreateTemplate(world, name);
        // The look's height sizes everything below: at 2 m the crumbs start at y 1.24, and the
        // capsule is centred at y 1 so that it stands on the ground.
        var h = look.proportions.height;
        var skin = CharacterModels.Build(world, root.transform, look, "Skin");
        if (vip) AddCrown(world, skin);
        var crumbs = new GameObject(world, "EatingParticles", root.transform);
        crumbs.transform.localPosition = new Vector3(0f, h * 0.62f, 0.35f);
        var emitter = crumbs.AddComponent<ParticleEmitter>(e =>
        {
            e.playOnAwake = false;
            e.rateOverTime = 8f;
            e.startLifetime = 0.5f;
            e.startSpeed = new FloatRange(0.5f, 1.2f);
            e.startSize = new FloatRange(0.06f, 0.1f);
            e.startColor = Color.FromHex("#E8B04B");
            e.startColor2 = Color.FromHex("#FFF3D6");
            e.randomBetweenColors = true;
            e.gravityModifier = 1f;
            e.simulationSpace = SimulationSpace.World;
        });
        root.AddComponent<NavAgent>(a => { a.speed = 3.2f; a.radius = 0.4f; a.acceleration = 12f; a.angularSpeed = 540f; });
        root.AddComponent<NavObstacle>(o => { o.shape = NavObstacleShape.Cylinder; o.radius = 0.4f; o.center = new Vector3(0f, h / 2f, 0f); });
        // Kinematic and without gravity, so forces don't push the guest about while the agent
        // steers it.
        root.AddComponent<Rigidbody>(b =>
        {
            b.useGravity = false;
            b.isKinematic = true;
            b.constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        });
        root.AddComponent<CapsuleCollider>(c => { c.radius = 0.4f; c.height = h; c.center = new Vector3(0f, h / 2f, 0f); });
        var animation = root.AddComponent<HumanoidAnimationControl>(a => a.skin = skin);
        root.AddComponent<Customer>(c =>
        {
            c.IsVIP = vip;
            c.humanoidAnimationControl = animation;
            c.eatingParticles = emitter;
            c.body = skin.transform;
        });
        return root;
    }

    private static void AddCrown(World world, Skin skin)
    {
        // Inactive children are searched too, so a switched-off part of the template can't hide
        // the head. A figure without a head bone simply gets no crown.
        var head = skin.GetComponentsInChildren<Bone>(includeInactive: true).Find(b => b.bone == HumanBone.Head);
        if (head == null) return;
        var crown = new GameObject(world, "Crown", head.transform);
        crown.transform.localPosition = head.center + new Vector3(0f, head.size.Y * 0.55f, 0f);
        // The crown's band is 0.5 wide, so this scale makes it 0.8 of head.size.X: a head of 0.4
        // gives scale 0.64 and a band of 0.32.
        crown.transform.localScale = new Vector3(head.size.X * 1.6f);
        crown.AddComponent<ModelRenderer>(r => r.model = DiningModels.CrownModel);
    }
}
