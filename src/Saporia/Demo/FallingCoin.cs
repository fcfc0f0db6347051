/*
 * Integrates speed and height by hand in fixed steps until the third landing, after which the coin
 * stays put.
 */
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Demo;

/// <summary>Falls under gravity and stops with a small bounce at its resting height.</summary>
public sealed class FallingCoin : Component
{
    public float restHeight;
    public float gravity = 18f;

    private float speed;
    private int bounces;

    protected override void FixedUpdate()
    {
        if (bounces > 2) return;
        speed -= gravity * Time.fixedDeltaTime;
        var p = transform.localPosition;
        p.Y += speed * Time.fixedDeltaTime;
        if (p.Y <= restHeight)
        {
            p.Y = restHeight;
            // Turns the fall round and keeps 30 percent of it: landing at -10 leaves 3 upward.
            speed = -speed * 0.3f;
            bounces++;
            // The last landing lays the coin flat but keeps its yaw.
            if (bounces > 2) transform.localEulerAngles = new Vector3(0, transform.localEulerAngles.Y, 0);
        }
        transform.localPosition = p;
    }
}
