/*
 * Gives a NavAgent one of two points as its destination and swaps them on arrival; without an
 * agent it does nothing.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;

namespace Saporia.Demo;

/// <summary>Sends its agent to one point, then back to the other, for ever.</summary>
public sealed class PingPongWalker : Component
{
    public Vector3 pointA;
    public Vector3 pointB;
    public bool towardB = true;

    private NavAgent? agent;

    protected override void Start()
    {
        agent = GetComponent<NavAgent>();
        agent?.SetDestination(towardB ? pointB : pointA);
    }

    protected override void Update()
    {
        // The && binds first, so the agent turns round within 0.1 of its goal or when it has no
        // path.
        if (agent == null || agent.remainingDistance > 0.1f && agent.hasPath) return;
        towardB = !towardB;
        agent.SetDestination(towardB ? pointB : pointA);
    }
}
