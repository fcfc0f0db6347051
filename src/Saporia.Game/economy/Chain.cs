using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Game.Economy;

/// <summary>A chain across the exit doors: opening it drops its hinges and knocks the loose end forward.</summary>
public class Chain : Lockable
{
    public const float KnockImpulse = 10f;

    public GameObject? unlockJoint;
    public List<GameObject?> unlockColliders = [];

    public override void Unlock()
    {
        if (unlockJoint != null)
            foreach (var hinge in unlockJoint.GetComponents<HingeJoint>()) World.Destroy(hinge);
        foreach (var go in unlockColliders) World.Destroy(go);
        unlockJoint?.GetComponent<Rigidbody>()?.AddForce(transform.forward * KnockImpulse, ForceMode.Impulse);
    }
}
