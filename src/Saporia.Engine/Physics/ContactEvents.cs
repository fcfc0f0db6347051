/*
 * Delivers trigger and collision callbacks by walking the receiver's component list and invoking
 * the matching step on each active, enabled component. Trigger calls can reach two objects, the
 * collider's own and its body's, while collision calls go to the one receiver the caller names. An
 * exception is reported to the world's lifecycle and the walk goes on to the next component.
 */
using Saporia.Engine.Core;

namespace Saporia.Engine.Physics;

/// <summary>Calls the trigger and collision steps on every enabled component of an object, shielding the step from their exceptions.</summary>
internal sealed class ContactEvents(World world)
{
    public enum Kind : byte { Enter, Stay, Exit }

    /// <summary>Tells the side of <paramref name="self"/> (its object, and its body's object when that is another) about <paramref name="other"/>.</summary>
    public void SendTrigger(Collider self, Collider other, Kind kind)
    {
        Send(self.gameObject, other, kind);
        // The body cached by the physics step, not a fresh lookup. The object comparison below
        // keeps a collider sitting beside its body from being told twice.
        var rb = self.body;
        if (rb != null && rb.gameObject != self.gameObject) Send(rb.gameObject, other, kind);
    }

    public void SendCollision(GameObject receiver, Collider other)
    {
        var list = receiver.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Tested just before each call, so a component disabled by an earlier callback is
            // skipped.
            if (!c.isActiveAndEnabled) continue;
            world.Probe?.Enter(c, "OnCollisionEnter");
            try { c.InvokeCollisionEnter(other); }
            catch (Exception e) { world.Lifecycle.Report(c, "OnCollisionEnter", e); }
            finally { world.Probe?.Leave(); }
        }
    }

    private void Send(GameObject receiver, Collider other, Kind kind)
    {
        var list = receiver.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.isActiveAndEnabled) continue;
            world.Probe?.Enter(c, StepName(kind));
            try
            {
                switch (kind)
                {
                    case Kind.Enter: c.InvokeTriggerEnter(other); break;
                    case Kind.Stay: c.InvokeTriggerStay(other); break;
                    default: c.InvokeTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                world.Lifecycle.Report(c, StepName(kind), e);
            }
            finally
            {
                // Runs after a throw too, keeping each Enter paired with a Leave.
                world.Probe?.Leave();
            }
        }
    }

    private static string StepName(Kind kind) => kind switch { Kind.Enter => "OnTriggerEnter", Kind.Stay => "OnTriggerStay", _ => "OnTriggerExit" };
}
