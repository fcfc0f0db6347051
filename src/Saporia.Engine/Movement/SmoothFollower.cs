using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Movement;

/// <summary>
/// Moves its object after <see cref="target"/> (plus <see cref="offset"/>) with a critically damped follow, after
/// everything else has moved this frame; <see cref="smoothDampTime"/> is roughly the seconds it lags behind.
/// </summary>
public sealed class SmoothFollower : Component
{
    public Transform? target;
    public float smoothDampTime = 0.15f;
    public Vector3 offset;

    private Vector3 followVelocity;

    public Vector3 velocity => followVelocity;

    /// <summary>Jumps onto the target at once (after a level starts or the character is placed).</summary>
    public void SnapToTarget()
    {
        if (target == null) return;
        transform.position = target.position + offset;
        followVelocity = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (target == null || target.gameObject.IsDestroyed) return;
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        transform.position = MathUtil.SmoothDamp(transform.position, target.position + offset, ref followVelocity, smoothDampTime, dt);
    }
}
