using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Autoplay;

/// <summary>
/// Plays the game through the joystick alone: each frame, before the world steps, it looks at the scene, keeps
/// or picks an errand, walks the navigation path there with a finger on the screen and lets go while the
/// character works a station. When the character gets nowhere it sidesteps and plans again, and after repeated
/// tries (or a station visit that changes nothing) it leaves that errand for a while and picks another.
/// </summary>
public sealed class AutoplayBot(AutoplayReport? report = null)
{
    public const float ThinkInterval = 0.2f;
    /// <summary>Standing at a station this long with nothing changing means it will not serve us now.</summary>
    public const float DwellPatience = 4f;
    public const float WalkLimit = 40f;
    public const float GiveUpSeconds = 10f;
    private const int StuckTries = 3;
    private const float SidestepSeconds = 0.5f;
    /// <summary>No coin earned and no table served for this long means the play is stuck, whatever the cause.</summary>
    public const float StallSeconds = 120f;
    private const float CentreReach = 0.35f;

    private readonly GoalPlanner planner = new();
    private readonly Blacklist skip = new();
    private readonly PathFollower path = new();
    private readonly StuckDetector stuck = new();
    private readonly VirtualFinger finger = new();
    private readonly TownPilot town = new();
    /// <summary>Stations where standing at the edge of the volume changed nothing: next time the bot walks to its centre.</summary>
    private readonly HashSet<Component> walkIn = [];
    private float nextThink;
    private float goalStart, lastChange;
    private int signature, stuckCount;
    private bool arrived;
    private float sidestepUntil;
    private Vector3 sidestep;
    private readonly StallWatch stall = new(StallSeconds);

    public Goal? Current { get; private set; }
    public AutoplayReport? Report { get; } = report;
    /// <summary>How often the stuck detector fired.</summary>
    public int Recoveries { get; private set; }
    /// <summary>How often the play stalled for <see cref="StallSeconds"/> and the bot started over.</summary>
    public int StallRecoveries { get; private set; }
    public bool Arrived => arrived;
    public IReadOnlyList<Vector3> PathCorners => path.Corners;

    /// <summary>Call before every world step.</summary>
    public void Feed(World world)
    {
        Report?.Sample(world);
        if (town.Feed(world)) return;
        OfferPilot.Feed(world);
        var stick = MobileInput.Instance;
        var player = MainPlayer.Instance;
        if (stick == null || player == null || !stick.enabled)
        {
            finger.Lift(world);
            Current = null;
            return;
        }
        var now = world.Time.time;
        if (now >= nextThink || Current == null)
        {
            nextThink = now + ThinkInterval;
            if (SceneView.Read(world) is { } view) Think(world, view, now);
        }
        var position = player.transform.position;
        if (Current == null || Current.Kind == GoalKind.Idle || arrived || Reached(Current, position))
        {
            if (Current != null && Current.Kind != GoalKind.Idle && !arrived) Arrive(now);
            finger.Lift(world);
            return;
        }
        var direction = now < sidestepUntil ? sidestep : path.Steer(position);
        finger.Steer(world, stick, direction);
        if (stuck.Check(position, now)) Unstick(world, position, direction, now);
    }

    private void Think(World world, SceneView view, float now)
    {
        if (stall.Check(view.Balance, ServiceStats.Of(world).tablesPaid, now)) StartOver(world, view, now);
        if (Current != null && !GoalPlanner.StillWorth(Current, view, arrived, now)) Current = null;
        if (Current != null && arrived)
        {
            var seen = Signature(view, Current);
            if (seen != signature)
            {
                signature = seen;
                lastChange = now;
            }
            else if (now - lastChange > DwellPatience) GiveUp(now);
        }
        else if (Current != null && now - goalStart > WalkLimit) GiveUp(now);
        if (Current != null) return;
        Current = planner.Choose(view, skip, now);
        goalStart = lastChange = now;
        arrived = false;
        stuckCount = 0;
        signature = Signature(view, Current);
        stuck.Reset();
        if (Current.Kind != GoalKind.Idle) path.Plan(world, view.Position, Current.Spot.Center, GoalPlanner.Avoid(view, Current));
    }

    /// <summary>
    /// Nothing has paid for two minutes: forget every errand given up on, throw away the load (whatever it is,
    /// it has not been served) and plan afresh from the garbage can.
    /// </summary>
    private void StartOver(World world, SceneView view, float now)
    {
        StallRecoveries++;
        world.Log.Write($"Autoplay: no coin earned and no table served for {StallSeconds:0} s; dropping the load and starting over");
        skip.Clear();
        arrived = false;
        Current = null;
        if (view.Carried.Count == 0 || view.GarbageCans.Count == 0) return;
        var (can, spot) = view.GarbageCans.MinBy(c => c.Spot.Gap(view.Position));
        Current = new Goal(GoalKind.Dump, can, spot);
        goalStart = lastChange = now;
        stuckCount = 0;
        stuck.Reset();
        path.Plan(world, view.Position, spot.Center);
    }

    private void Arrive(float now)
    {
        arrived = true;
        lastChange = now;
        stuck.Reset();
    }

    private void Unstick(World world, Vector3 position, Vector3 heading, float now)
    {
        Recoveries++;
        if (++stuckCount >= StuckTries)
        {
            GiveUp(now);
            return;
        }
        // Step aside, one side and then the other, and plan afresh from wherever that leaves the character.
        var flat = heading with { Y = 0f };
        if (flat.LengthSquared() < 1e-4f) flat = Vector3.UnitZ;
        var side = Vector3.Normalize(new Vector3(flat.Z, 0f, -flat.X));
        sidestep = stuckCount % 2 == 1 ? side : -side;
        sidestepUntil = now + SidestepSeconds;
        if (Current != null) path.Plan(world, position, Current.Spot.Center);
    }

    /// <summary>At the volume's edge, or at its centre where the edge changed nothing (another station's volume may touch that edge).</summary>
    private bool Reached(Goal goal, Vector3 position) =>
        goal.Target != null && walkIn.Contains(goal.Target)
            ? GoalPlanner.FlatDistance(position, goal.Spot.Center) <= CentreReach
            : goal.Spot.Reaches(position);

    private void GiveUp(float now)
    {
        if (Current?.Target != null)
        {
            skip.Add(Current.Target, now, GiveUpSeconds);
            if (arrived) walkIn.Add(Current.Target);
        }
        Current = null;
        arrived = false;
    }

    /// <summary>
    /// What changes while a station visit is doing something: the load, the balance, the station's own count. A pile
    /// the bot came to take from grows by itself while a cooker works, so there only the load and the balance count:
    /// standing beside a filling pile without picking anything up is no progress.
    /// </summary>
    private static int Signature(SceneView view, Goal goal)
    {
        var taking = goal.Kind is GoalKind.PickCooked or GoalKind.PickRaw;
        var station = taking ? 0 : view.Pools.Find(p => p.Pool == goal.Target)?.Pool.Count
            ?? view.Pads.Find(p => p.Component == goal.Target)?.AmountLeft ?? 0;
        return HashCode.Combine(view.Carried.Count, view.Balance, station);
    }
}
