/*
 * Keeps the callbacks an object receives in one list, in the order they arrive, so that tests can
 * compare whole sequences.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Engine.Tests.Physics;

/// <summary>Writes every trigger and collision call it gets as "Enter:Other", "Stay:Other", "Exit:Other", "Hit:Other".</summary>
internal sealed class TriggerRecorder : Component
{
    /// <summary>
    /// Can be replaced, so several recorders may share one list and show the order of calls across
    /// objects.
    /// </summary>
    public List<string> log = [];

    protected override void OnTriggerEnter(Collider other) => log.Add("Enter:" + other.name);
    protected override void OnTriggerStay(Collider other) => log.Add("Stay:" + other.name);
    protected override void OnTriggerExit(Collider other) => log.Add("Exit:" + other.name);
    protected override void OnCollisionEnter(Collider other) => log.Add("Hit:" + other.name);

    /// <summary>
    /// Matches the whole entry, prefix included, so "Enter:Pad" does not count "Enter:Pad1".
    /// </summary>
    public int Count(string entry) => log.Count(e => e == entry);
}
