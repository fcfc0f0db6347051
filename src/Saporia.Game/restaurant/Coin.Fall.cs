using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Game.Restaurant;

public partial class Coin
{
    // A paid column falls straight down and keeps its spacing as it falls, so no coin of it touches another
    // before the one below has landed, and each comes to rest on the one below. That fall is worked out here,
    // not in the physics: thin bodies searching for contacts with each other all the way down were most of a
    // busy frame's cost, and the pile they made was the same straight stack.
    [NonCopied] private bool falling;
    [NonCopied] private float fallSpeed;
    [NonCopied] private float restHeight;

    /// <summary>True while the coin drops to the place <see cref="FallTo"/> gave it.</summary>
    public bool IsFalling => falling;

    /// <summary>
    /// Drops the coin straight down, gathering speed with the world's gravity, until its centre reaches
    /// <paramref name="restY"/>; there it lies settled, solid for what lands on it, until it is picked up.
    /// </summary>
    public void FallTo(float restY)
    {
        if (collected) return;
        falling = true;
        settled = false;
        stillFor = 0f;
        fallSpeed = 0f;
        restHeight = restY;
        if (rb != null) rb.isKinematic = true;
        if (transform.position.Y <= restY) Land();
    }

    private void Fall(float dt)
    {
        // Without gravity a coin hangs where it was laid, as a body would.
        var gravity = -World.Physics.Gravity.Y;
        if (gravity <= 0f) return;
        fallSpeed += gravity * dt;
        var p = transform.position;
        var y = p.Y - fallSpeed * dt;
        if (y <= restHeight) Land();
        else transform.position = p with { Y = y };
    }

    private void Land()
    {
        falling = false;
        fallSpeed = 0f;
        settled = true;
        transform.position = transform.position with { Y = restHeight };
        rb?.Sleep();
    }

    /// <summary>How tall the coin's solid stands as it lies: the step from one coin of a pile to the next.</summary>
    public float Thickness => Solid() is { } c ? c.bounds.size.Y : 0f;

    /// <summary>Half the narrower side of the coin's solid seen from above: how far from its centre it can rest on something.</summary>
    public float Radius => Solid() is { } c ? MathF.Min(c.bounds.size.X, c.bounds.size.Z) / 2f : 0f;

    private Collider? Solid()
    {
        colliders ??= gameObject.GetComponents<Collider>();
        foreach (var c in colliders)
            if (!c.isTrigger) return c;
        return null;
    }

    private void StopFalling()
    {
        falling = false;
        fallSpeed = 0f;
    }
}
