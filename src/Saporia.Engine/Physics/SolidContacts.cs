using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Saporia.Engine.Physics;

/// <summary>Collects the contacts that begin during a step (a pair may be reported by both bodies) and calls collision-enter once per pair and side.</summary>
internal sealed class SolidContacts(ContactEvents events)
{
    private readonly List<(JRigidBody A, JRigidBody B)> contacts = [];
    private readonly HashSet<(ulong, ulong)> contactSeen = [];

    public void OnBeginCollide(Jitter2.Dynamics.Arbiter arbiter) => contacts.Add((arbiter.Body1, arbiter.Body2));

    /// <summary>Sends the step's new solid contacts to both sides as collision-enter calls.</summary>
    public void Deliver()
    {
        if (contacts.Count == 0) return;
        contactSeen.Clear();
        foreach (var (a, b) in contacts)
        {
            var key = a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
            if (!contactSeen.Add(key)) continue;
            var ca = ColliderOf(a);
            var cb = ColliderOf(b);
            if (ca == null || cb == null) continue;
            events.SendCollision(ReceiverOf(a, ca), cb);
            events.SendCollision(ReceiverOf(b, cb), ca);
        }
        contacts.Clear();
    }

    private static Collider? ColliderOf(JRigidBody jb) => jb.Tag switch
    {
        Collider c => c,
        Rigidbody rb when rb.solids.Count > 0 => rb.solids[0],
        _ => null,
    };

    private static Saporia.Engine.Core.GameObject ReceiverOf(JRigidBody jb, Collider c) =>
        jb.Tag is Rigidbody rb ? rb.gameObject : c.gameObject;
}
