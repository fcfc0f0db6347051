using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Keeps an eye on the walk to the seat, so a table never waits forever for a guest that cannot get there.</summary>
public partial class Customer
{
    /// <summary>Seconds without getting closer to the seat before the walk is planned again from where the guest stands.</summary>
    public const float ReplanAfter = 2f;
    /// <summary>Seconds without getting closer before the guest is put on its seat.</summary>
    public const float GiveUpAfter = 10f;
    /// <summary>How much closer counts as progress, so standing and swaying in place does not.</summary>
    private const float Progress = 0.1f;

    [NonCopied] public float stalledTime;
    private float closestToSeat = float.MaxValue;
    private float nextReplan;

    private void StartWatchingWalk()
    {
        stalledTime = 0f;
        closestToSeat = float.MaxValue;
        nextReplan = ReplanAfter;
    }

    private void WatchWalk()
    {
        var left = FlatDistance(destPos, transform.position);
        if (left < closestToSeat - Progress)
        {
            closestToSeat = left;
            stalledTime = 0f;
            nextReplan = ReplanAfter;
            return;
        }
        stalledTime += Time.deltaTime;
        if (stalledTime >= GiveUpAfter)
        {
            SitDownWhereTheSeatIs();
            return;
        }
        if (stalledTime < nextReplan || agent == null || !agent.enabled) return;
        nextReplan += ReplanAfter;
        agent.ResetPath();
        agent.SetDestination(destPos);
    }

    private void SitDownWhereTheSeatIs()
    {
        World.Log.Write($"Customer: {gameObject.name} could not reach its seat at {table?.gameObject.name} from {Format(transform.position)}, seated there");
        if (agent != null && agent.enabled) agent.Warp(destPos);
        else transform.position = destPos;
        AtTable();
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private static string Format(Vector3 p) => FormattableString.Invariant($"({p.X:0.##}, {p.Z:0.##})");
}
