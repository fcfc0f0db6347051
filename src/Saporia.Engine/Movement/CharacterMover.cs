using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Movement;

/// <summary>
/// Walks its object over the floor from an <see cref="IMoveInput"/>: the stick turned by <see cref="yawDegrees"/>
/// (plus the yaw of <see cref="frame"/>, when given, for camera-relative steering) becomes a velocity of up to
/// <see cref="speed"/>. It stays on the walkable area, sliding along walls and stations, and turns
/// <see cref="model"/> (or itself) toward where it walks.
/// </summary>
public sealed class CharacterMover : Component
{
    private const float MovingSpeed = 0.05f;
    private const float SnapBackDistance = 2f;

    public float speed = 5f;
    /// <summary>Above 0, the character keeps this far from obstacles that do not carve (seated guests), sliding along them.</summary>
    public float bodyRadius;
    /// <summary>Speed change per second; 0 answers the stick at once.</summary>
    public float acceleration = 40f;
    /// <summary>Degrees per second the model turns toward the walking direction.</summary>
    public float turnSpeed = 720f;
    public float yawDegrees;
    public Transform? frame;
    public Transform? model;
    /// <summary>Found on the same object when not set.</summary>
    public IMoveInput? input;

    private Vector3 wanted;

    public Vector3 velocity { get; private set; }
    public bool IsMoving => velocity.LengthSquared() > MovingSpeed * MovingSpeed;

    protected override void Awake() => input ??= GetComponent<IMoveInput>();

    protected override void OnDisable()
    {
        velocity = Vector3.Zero;
        wanted = Vector3.Zero;
    }

    /// <summary>The world direction (length up to 1) the stick asks for now.</summary>
    public Vector3 InputDirection()
    {
        if (input == null) return Vector3.Zero;
        var stick = new Vector2(input.Horizontal, input.Vertical);
        // A stick reading that is not a number (a broken device, a wild script) means no push at all.
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector3.Zero;
        if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);
        var yaw = (yawDegrees + (frame != null ? frame.eulerAngles.Y : 0f)) * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(yaw);
        // A positive yaw swings forward toward +X.
        return new Vector3(stick.X * cos + stick.Y * sin, 0f, -stick.X * sin + stick.Y * cos);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        var target = InputDirection() * speed;
        wanted = acceleration <= 0f ? target : MathUtil.MoveTowards(wanted, target, acceleration * dt);
        if (!float.IsFinite(wanted.X) || !float.IsFinite(wanted.Z)) wanted = Vector3.Zero;
        var nav = World.Navigation;
        var from = transform.position;
        if (nav.HasArea && !nav.IsWalkable(from) && nav.SamplePosition(from, SnapBackDistance, out var back))
            from = back with { Y = from.Y }; // shoved off the floor (a station appeared on top): step back onto it
        var to = nav.ClampMove(from, from + wanted * dt, bodyRadius);
        transform.position = to;
        velocity = ((to - from) / dt) with { Y = 0f };
        Turn(dt);
    }

    private void Turn(float dt)
    {
        if (!IsMoving) return;
        var body = model ?? transform;
        var goal = MathUtil.LookRotation(velocity, Vector3.UnitY);
        body.rotation = MathUtil.RotateTowards(body.rotation, goal, turnSpeed * dt);
    }
}
