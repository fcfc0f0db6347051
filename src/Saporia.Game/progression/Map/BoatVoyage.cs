using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Progression.Map;

/// <summary>
/// The boat at the dock sails to the next island with the character aboard: out to sea along its route, round
/// behind the horizon while the islands change, and back in to the dock, rocking on the waves all the way.
/// </summary>
public sealed class BoatVoyage : Component
{
    /// <summary>How far the boat rolls from side to side on the waves, in degrees.</summary>
    public const float RollDegrees = 6f;
    /// <summary>Roll swings per second.</summary>
    public const float RollRate = 0.9f;
    /// <summary>The last part of the voyage in which the boat swings round to lie along the dock again.</summary>
    private const float BerthPart = 0.2f;

    /// <summary>A loop that starts and ends at the boat's berth, out of sight of the island at its far end.</summary>
    public SplinePath? route;

    public bool IsSailing { get; private set; }

    /// <summary>
    /// Sails the route in <paramref name="seconds"/>, carrying <paramref name="passenger"/> on the deck, and calls
    /// <paramref name="berthed"/> once back at the dock; false (and no call) when it cannot sail.
    /// </summary>
    public bool Sail(float seconds, Transform? passenger, Action berthed)
    {
        if (IsSailing || route == null) return false;
        IsSailing = true;
        StartCoroutine(Voyage(seconds, passenger, berthed));
        return true;
    }

    private IEnumerator Voyage(float seconds, Transform? passenger, Action berthed)
    {
        var berth = transform.position;
        var rest = transform.rotation;
        for (var time = 0f; time < seconds; time += Time.deltaTime)
        {
            Place(Easing.Evaluate(Ease.InOutSine, time / seconds), time, rest, passenger);
            yield return null;
        }
        transform.position = berth;
        transform.rotation = rest;
        IsSailing = false;
        berthed();
    }

    private void Place(float along, float time, Quaternion rest, Transform? passenger)
    {
        var heading = route!.Direction(along);
        // The bow (the boat's +x) points along the route, swinging back along the dock as it berths.
        var yaw = MathF.Atan2(-heading.Z, heading.X) * MathUtil.Rad2Deg;
        var facing = MathUtil.FromEuler(0f, yaw, 0f);
        var berthing = MathUtil.Clamp01((along - (1f - BerthPart)) / BerthPart);
        facing = Quaternion.Slerp(facing, rest, berthing * berthing * (3f - 2f * berthing));
        var waves = MathF.Sin(MathF.PI * along);
        var roll = RollDegrees * waves * MathF.Sin(2f * MathF.PI * RollRate * time);
        transform.position = route.Evaluate(along);
        transform.rotation = facing * MathUtil.FromEuler(roll, 0f, 0f);
        if (passenger == null) return;
        passenger.position = transform.position;
        passenger.rotation = facing;
    }
}
