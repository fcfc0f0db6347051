/*
 * Builds the mouse hole and the cheese trap as templates and registers them under their paths.
 * Hole assembles the resting place, the mouse with its agent, trigger, mesh and effects, and adds
 * the Mouse component last, since that needs references to the other parts. Effect makes the two
 * particle objects, which start inactive and are switched on and off by Mouse. Trap only joins a
 * visible cheese to a CheeseTrap.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Particles;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Models;

namespace Saporia.Game.Restaurant;

/// <summary>
/// "Props/MouseHole": a hole in the skirting with its mouse, the hole's back to the wall and the room at -Z;
/// "Props/CheeseTrap": the trap the cheese-trap manager lays.
/// </summary>
public static class MouseTemplates
{
    public const string HolePath = "Props/MouseHole";
    public const string TrapPath = "Props/CheeseTrap";

    public static void Register(World world)
    {
        // The hole's path stands for both templates, as they are registered together; a repeated
        // call leaves models and templates as they are.
        if (world.Assets.Exists(HolePath)) return;
        MouseModels.Register(ModelLibrary.Of(world));
        world.Assets.Register(HolePath, Hole);
        world.Assets.Register(TrapPath, Trap);
    }

    private static GameObject Hole(World world)
    {
        var root = GameObject.CreateTemplate(world, "MouseHole");
        root.AddComponent<ModelRenderer>(r => { r.model = MouseModels.Hole; r.castShadows = false; });
        var home = new GameObject(world, "Home", root.transform);
        // The same spot as the mouse's start, so running home brings it back to where it began,
        // half a unit in front of the hole.
        home.transform.localPosition = new Vector3(0f, 0f, -0.5f);
        var mouse = new GameObject(world, "Mouse", root.transform);
        mouse.transform.localPosition = new Vector3(0f, 0f, -0.5f);
        // Starting values only: Mouse sets speed and radius anew as it changes between searching,
        // heading for a trap and fleeing.
        mouse.AddComponent<NavAgent>(a => { a.radius = 0.25f; a.speed = 3f; a.angularSpeed = 720f; });
        // Sits on the mouse rather than its mesh, so it moves with the agent; this is the touch
        // that Mouse answers in OnTriggerEnter.
        mouse.AddComponent<SphereCollider>(c => { c.isTrigger = true; c.radius = 0.6f; c.center = new Vector3(0f, 0.3f, 0f); });
        // A child of its own, so Mouse can hide the body without switching off the component that
        // runs the search.
        var mesh = new GameObject(world, "Mesh", mouse.transform);
        mesh.AddComponent<ModelRenderer>(r => r.model = MouseModels.Mouse);
        var crumbs = Effect(world, mouse.transform, "Crumbs", new Vector3(0f, 0.3f, 0.45f), Color.FromHex("#E8B25A"), Color.FromHex("#C98E55"), 14f, ParticleLook.Square);
        var puff = Effect(world, mouse.transform, "Puff", new Vector3(0f, 0.3f, 0f), Color.white, Color.FromHex("#E4DCEE"), 30f, ParticleLook.Circle);
        mouse.AddComponent<Mouse>(m =>
        {
            m.mouseMesh = mesh;
            m.cheeseFX = crumbs;
            m.mouseInteractionFX = puff;
            m.holePosition = home.transform;
            m.normalSpeed = 3f;
            // Replaces the component's default of 6, making the flight a little more than twice as
            // fast as the normal walk of 3.
            m.runAwaySpeed = 6.5f;
            m.startDelay = 4f;
            m.lookForFoodCycle = 6f;
        });
        return root;
    }

    private static GameObject Effect(World world, Transform parent, string name, Vector3 at, Color a, Color b, float rate, ParticleLook look)
    {
        var fx = new GameObject(world, name, parent, active: false);
        fx.transform.localPosition = at;
        fx.AddComponent<ParticleEmitter>(e =>
        {
            // Rate times lifetime gives the number in the air: 14 crumbs a second living 0.3 to
            // 0.6 seconds make about 4 to 8 at once.
            e.rateOverTime = rate;
            e.startLifetime = new FloatRange(0.3f, 0.6f);
            e.startSpeed = new FloatRange(0.8f, 1.8f);
            e.startSize = new FloatRange(0.06f, 0.14f);
            e.startColor = a;
            e.startColor2 = b;
            e.randomBetweenColors = true;
            e.gravityModifier = 0.6f;
            e.shape = ParticleShape.Sphere;
            e.radius = 0.15f;
            e.look = look;
            e.colorOverLifetime = ColorGradient.FadeOut(0.5f);
            // Particles already released stay where they are in the world instead of being dragged
            // along by the running mouse.
            e.simulationSpace = SimulationSpace.World;
        });
        return fx;
    }

    private static GameObject Trap(World world)
    {
        var root = GameObject.CreateTemplate(world, "CheeseTrap");
        var cheese = new GameObject(world, "Cheese", root.transform);
        cheese.AddComponent<ModelRenderer>(r => r.model = MouseModels.Trap);
        // The component sits on the root and the model on a child, so the cheese can be shown or
        // hidden while the trap's own object stays active.
        root.AddComponent<CheeseTrap>(t => t.cheese = cheese);
        return root;
    }
}
