using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Game.Economy;

/// <summary>A chain across a pair of doors: opening it lets its links fall and kicks the loose end away.</summary>
public class Chain : Lockable
{
    public const float KickImpulse = 10f;

    public GameObject? unlockJoint;
    public List<GameObject> unlockColliders = [];

    public override void Unlock()
    {
        foreach (var go in unlockColliders)
            if (go != null) World.Destroy(go);
        unlockColliders.Clear();
        if (unlockJoint == null) return;
        foreach (var joint in unlockJoint.GetComponents<HingeJoint>()) World.Destroy(joint);
        var body = unlockJoint.GetComponent<Rigidbody>();
        if (body == null) return;
        body.isKinematic = false;
        body.AddForce(transform.forward * KickImpulse, ForceMode.Impulse);
    }
}
