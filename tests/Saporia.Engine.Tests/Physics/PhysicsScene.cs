/*
 * Sets up the objects the physics tests share: trigger pads, walkers and static tables. Pads and
 * walkers carry a TriggerRecorder, whose entries Log reads back after the world has been stepped.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Seconds per physics step, so 50 steps make one second.
    /// </summary>
    public const float Step = 0.02f;

    /// <summary>
    /// A pad has no body of its own, so whatever meets it has to bring one for the pair to report.
    /// </summary>
    public static GameObject Pad(World world, string name, Vector3 at, float radius = 1f, int layer = 0)
    {
        var go = new GameObject(world, name) { layer = layer };
        go.transform.position = at;
        go.AddComponent<SphereCollider>(c => { c.radius = radius; c.isTrigger = true; });
        go.AddComponent<TriggerRecorder>();
        return go;
    }

    /// <summary>A walker: a kinematic body with a solid capsule, moved by setting its position.</summary>
    public static GameObject Walker(World world, string name, Vector3 at, bool withBody = true, int layer = 0)
    {
        var go = new GameObject(world, name) { layer = layer };
        go.transform.position = at;
        // The centre is half the height up, so the object's position is at the walker's feet.
        go.AddComponent<CapsuleCollider>(c => { c.radius = 0.3f; c.height = 1.8f; c.center = new Vector3(0f, 0.9f, 0f); });
        if (withBody) go.AddComponent<Rigidbody>(rb => rb.isKinematic = true);
        go.AddComponent<TriggerRecorder>();
        return go;
    }

    /// <summary>
    /// `topCenter` is the middle of the top surface, not of the box: a top at y = 0 with height 1
    /// puts the object at -0.5. Without a Rigidbody the table stays static.
    /// </summary>
    public static GameObject Table(World world, Vector3 topCenter, Vector3 size)
    {
        var go = new GameObject(world, "Table");
        go.transform.position = topCenter - new Vector3(0f, size.Y / 2f, 0f);
        go.AddComponent<BoxCollider>(c => c.size = size);
        return go;
    }

    /// <summary>
    /// Returns the recorder's own list, which keeps growing with later steps. The object must have
    /// a TriggerRecorder; a Table has none.
    /// </summary>
    public static List<string> Log(this GameObject go) => go.GetComponent<TriggerRecorder>()!.log;
}
