using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Navigation;

/// <summary>
/// A walker on the area: give it a destination and it plans at once, then walks the path each frame, speeding up and
/// braking at <see cref="acceleration"/>, giving way to more important agents, turning toward where it goes.
/// </summary>
public sealed class NavAgent : Component
{
    private const float CornerReach = 0.25f;
    private const float RepathInterval = 0.25f;

    public float speed = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 120f;
    public float acceleration = 8f;
    public float stoppingDistance;
    public float radius = 0.5f;
    /// <summary>0 is the most important; agents give way to lower numbers.</summary>
    public int avoidancePriority = 50;
    public bool updatePosition = true;
    public bool updateRotation = true;
    /// <summary>Slow down before the end of the path instead of running through it.</summary>
    public bool autoBraking = true;

    private readonly NavPath path = new();
    private Vector3 simulated;
    private Vector3 currentVelocity;
    private int corner;
    private int planVersion;
    private float repathTimer;
    internal int serial;

    public Vector3 destination { get; private set; }
    public bool isStopped { get; set; }
    public bool hasPath { get; private set; }
    /// <summary>Always false: paths are computed when asked for.</summary>
    public bool pathPending => false;
    public NavPathStatus pathStatus => hasPath ? path.status : NavPathStatus.PathInvalid;
    public NavPath Path => path;
    public float remainingDistance { get; private set; }
    public Vector3 velocity { get => currentVelocity; set => currentVelocity = value with { Y = 0f }; }
    /// <summary>Where the agent stands in the simulation (the object follows it while <see cref="updatePosition"/> is on).</summary>
    public Vector3 nextPosition => simulated;
    public Vector3 steeringTarget => hasPath ? path.points[Math.Min(corner, path.points.Count - 1)] : simulated;
    public bool isOnNavMesh => World.Navigation.HasArea && World.Navigation.SamplePosition(simulated, 0.5f, out _);

    internal Vector2 FlatPosition => new(simulated.X, simulated.Z);
    internal Vector2 FlatVelocity => new(currentVelocity.X, currentVelocity.Z);

    /// <summary>True when this agent has to dodge <paramref name="other"/>: the lower priority number leads, then the earlier agent.</summary>
    internal bool GivesWayTo(NavAgent other) =>
        other.avoidancePriority < avoidancePriority || (other.avoidancePriority == avoidancePriority && other.serial < serial);

    protected override void OnEnable()
    {
        simulated = transform.position;
        World.Navigation.Register(this);
    }

    protected override void OnDisable()
    {
        World.Navigation.Unregister(this);
        currentVelocity = Vector3.Zero;
    }

    /// <summary>Plans a walk to <paramref name="target"/> (the nearest reachable point if it cannot be reached). Asking again for the same place keeps the plan.</summary>
    public bool SetDestination(Vector3 target)
    {
        var nav = World.Navigation;
        if (hasPath && Vector3.DistanceSquared(target, destination) < 1e-6f && planVersion == nav.AreaVersion) return true;
        destination = target;
        return Plan();
    }

    /// <summary>Plans into <paramref name="result"/> from where the agent stands, without walking it.</summary>
    public bool CalculatePath(Vector3 target, NavPath result) => World.Navigation.CalculatePath(CurrentPosition(), target, result);

    public void ResetPath()
    {
        hasPath = false;
        path.Clear();
        remainingDistance = 0f;
    }

    /// <summary>Puts the agent at <paramref name="position"/> at once, dropping its path; false if that is off the area.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        currentVelocity = Vector3.Zero;
        simulated = position;
        transform.position = position;
        return !World.Navigation.HasArea || World.Navigation.IsWalkable(position);
    }

    private Vector3 CurrentPosition() => updatePosition || !isActiveAndEnabled ? transform.position : simulated;

    private bool Plan()
    {
        var nav = World.Navigation;
        simulated = CurrentPosition();
        planVersion = nav.AreaVersion;
        repathTimer = RepathInterval;
        hasPath = nav.CalculatePath(simulated, destination, path);
        corner = Math.Min(1, path.points.Count - 1);
        remainingDistance = hasPath ? path.Length : 0f;
        return hasPath;
    }

    internal void Step(float dt, List<NavAgent> agents, List<NavObstacle> obstacles)
    {
        var nav = World.Navigation;
        if (updatePosition) simulated = transform.position;
        repathTimer -= dt;
        if (hasPath && planVersion != nav.AreaVersion) Plan();
        var preferred = hasPath && !isStopped ? Follow(nav) : Vector2.Zero;
        var desired = NavAvoidance.Adjust(this, FlatPosition, preferred, agents, obstacles);
        var flat = MoveTowards(FlatVelocity, desired, acceleration * dt);
        var move = flat * dt;
        if (hasPath && corner >= path.points.Count - 1)
        {
            // Never run past the end of the path.
            var toEnd = Flatten(path.points[^1]) - FlatPosition;
            if (stoppingDistance <= 0f && preferred != Vector2.Zero && move.LengthSquared() >= toEnd.LengthSquared()) move = toEnd;
        }
        var from = simulated;
        var to = nav.ClampMove(from, from + new Vector3(move.X, 0f, move.Y));
        to.Y = nav.HeightAt(to, from.Y);
        currentVelocity = new Vector3(to.X - from.X, 0f, to.Z - from.Z) / dt;
        simulated = to;
        if (hasPath) remainingDistance = Remaining();
        if (updatePosition) transform.position = to;
        if (updateRotation) Turn(dt);
    }

    private Vector2 Follow(NavigationWorld nav)
    {
        var position = FlatPosition;
        var last = path.points.Count - 1;
        if (last < 0) return Vector2.Zero;
        corner = Math.Min(corner, last);
        while (corner < last && Vector2.Distance(position, Flatten(path.points[corner])) < CornerReach) corner++;
        // Pushed off the line by someone giving way: plan again from here once the next corner is out of sight.
        if (repathTimer <= 0f && nav.IsWalkable(simulated) && nav.Raycast(simulated, path.points[corner], out _))
        {
            if (!Plan()) return Vector2.Zero;
            position = FlatPosition;
            last = path.points.Count - 1;
        }
        var remaining = Remaining();
        remainingDistance = remaining;
        var left = remaining - stoppingDistance;
        if (left <= 1e-3f) return Vector2.Zero;
        var toCorner = Flatten(path.points[corner]) - position;
        var length = toCorner.Length();
        if (length < 1e-5f) return Vector2.Zero;
        var pace = speed;
        if (autoBraking) pace = MathF.Min(pace, MathF.Sqrt(2f * MathF.Max(acceleration, 0.01f) * left));
        return toCorner / length * pace;
    }

    private float Remaining()
    {
        if (!hasPath || path.points.Count == 0) return 0f;
        var i = Math.Min(corner, path.points.Count - 1);
        var total = Vector2.Distance(FlatPosition, Flatten(path.points[i]));
        for (; i < path.points.Count - 1; i++) total += Vector2.Distance(Flatten(path.points[i]), Flatten(path.points[i + 1]));
        return total;
    }

    private void Turn(float dt)
    {
        if (currentVelocity.LengthSquared() < 0.01f) return;
        var goal = MathUtil.LookRotation(currentVelocity, Vector3.UnitY);
        transform.rotation = MathUtil.RotateTowards(transform.rotation, goal, angularSpeed * dt);
    }

    private static Vector2 Flatten(Vector3 v) => new(v.X, v.Z);

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var delta = target - current;
        var length = delta.Length();
        return length <= maxDelta || length < 1e-9f ? target : current + delta / length * maxDelta;
    }
}
