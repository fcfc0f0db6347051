using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Bench;

/// <summary>A body walking a circle that takes it on and off its group's pad, counting what it touches like a player does.</summary>
public sealed class PadVisitor : Component
{
    public Vector3 centre;
    public float radius = 1.9f;
    public float speed = 1.5f;
    public int stays;
    private Rigidbody? body;
    private float angle;

    protected override void Awake() => body = gameObject.GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        angle += speed * Time.fixedDeltaTime;
        body?.MovePosition(centre + new Vector3(radius * MathF.Cos(angle), 0.5f, radius * MathF.Sin(angle)));
    }

    protected override void OnTriggerStay(Collider other) => stays++;
}
