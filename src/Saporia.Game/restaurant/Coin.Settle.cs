using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

public partial class Coin
{
    // A pile of thin coins never quite sleeps on its own: each coin keeps trembling on the one below and the
    // whole pile is simulated every step until it is picked up. A coin that has barely moved for a moment is
    // settled where it lies instead: it stops falling and tumbling but stays solid, so later coins still land on it.
    /// <summary>Slower than this (units a second) a coin counts as still.</summary>
    public const float StillSpeed = 0.2f;
    /// <summary>Slower than this (radians a second) a coin counts as not turning.</summary>
    public const float StillSpin = 2f;
    /// <summary>A coin still for this long settles.</summary>
    public const float SettleAfter = 0.25f;

    [NonCopied] private bool settled;
    [NonCopied] private float stillFor;

    /// <summary>True once the coin lies still and is no longer simulated; picking it up or pooling it ends that.</summary>
    public bool IsSettled => settled;

    private void SettleWhenStill(float dt)
    {
        if (settled || rb == null || rb.isKinematic || !rb.enabled) return;
        var still = rb.velocity.LengthSquared() < StillSpeed * StillSpeed &&
                    rb.angularVelocity.LengthSquared() < StillSpin * StillSpin;
        stillFor = still ? stillFor + dt : 0f;
        if (stillFor < SettleAfter) return;
        settled = true;
        rb.isKinematic = true;
        rb.Sleep();
    }
}
