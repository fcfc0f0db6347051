using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Navigation;

/// <summary>
/// The walkable area baked from the scene's <see cref="NavSurface"/>s and carving <see cref="NavObstacle"/>s, the
/// queries on it, and the agents that walk it. Changes to surfaces or carving obstacles are picked up once per frame
/// (an obstacle re-bakes only the cells it covers); the agents move after tweens, before the late step.
/// Without any surface there is no area: paths are straight lines and moves are not held back.
/// </summary>
public sealed class NavigationWorld(World world)
{
    private readonly NavGrid grid = new();
    private readonly NavPathfinder finder = new();
    private readonly List<NavSurface> surfaces = [];
    private readonly List<NavObstacle> obstacles = [];
    private readonly List<NavObstacle> carvers = [];
    private readonly List<NavAgent> agents = [];
    private readonly List<Vector4> dirtyRegions = [];
    private const float GoalSnap = 1f;
    private bool surfacesDirty;
    private int scannedFrame = -1;
    private int agentSerial;
    private float bakedCellSize, bakedRadius;

    internal World World { get; } = world;

    /// <summary>Side of a grid cell in metres.</summary>
    public float cellSize = 0.2f;

    /// <summary>How far walkers keep from carving obstacles: every carved footprint grows by this much.</summary>
    public float agentRadius = 0.35f;

    /// <summary>Bumped each time the walkable area changes; agents re-plan when it moves on.</summary>
    public int AreaVersion { get; private set; }

    public bool HasArea { get { EnsureBaked(); return !grid.IsEmpty; } }

    public IReadOnlyList<NavAgent> Agents => agents;
    internal IReadOnlyList<NavObstacle> Obstacles => obstacles;

    /// <summary>Bakes the whole area now from every enabled surface and carving obstacle.</summary>
    public void Bake()
    {
        surfacesDirty = true;
        scannedFrame = -1;
        EnsureBaked();
    }

    /// <summary>
    /// Plans a walk from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>. A goal off the
    /// area or out of reach gives a partial path to the nearest reachable point. False (and an invalid path) only
    /// when no walkable point is near the start.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        EnsureBaked();
        return Search(grid, from, to, path);
    }

    /// <summary>
    /// Like <see cref="CalculatePath"/>, for a body of <paramref name="bodyRadius"/> that also keeps clear of the
    /// obstacles only bodies meet (chairs, a hood's overhang): the way a character driven along a path can walk.
    /// </summary>
    public bool CalculateBodyPath(Vector3 from, Vector3 to, float bodyRadius, NavPath path)
    {
        EnsureBaked();
        return Search(BodyGrid(bodyRadius), from, to, path);
    }

    private readonly NavGrid bodyGrid = new();
    private readonly List<NavFootprint> bodyFootprints = [];
    private int bodyGridVersion = -1;
    private float bodyGridRadius = -1f;

    private NavGrid BodyGrid(float bodyRadius)
    {
        var changed = bodyGridVersion != AreaVersion || bodyGridRadius != bodyRadius;
        var n = 0;
        foreach (var o in obstacles)
        {
            if (o.carve || !o.bodiesOnly || !o.isActiveAndEnabled) continue;
            var f = o.Footprint();
            if (n < bodyFootprints.Count) { changed |= !bodyFootprints[n].Equals(f); bodyFootprints[n] = f; }
            else { changed = true; bodyFootprints.Add(f); }
            n++;
        }
        if (n != bodyFootprints.Count) { changed = true; bodyFootprints.RemoveRange(n, bodyFootprints.Count - n); }
        if (!changed) return bodyGrid;
        bodyGridVersion = AreaVersion;
        bodyGridRadius = bodyRadius;
        bodyGrid.CopyFrom(grid);
        foreach (var f in bodyFootprints) bodyGrid.Block(f, bodyRadius);
        return bodyGrid;
    }

    private bool Search(NavGrid grid, Vector3 from, Vector3 to, NavPath path)
    {
        path.points.Clear();
        if (grid.IsEmpty)
        {
            path.points.Add(from);
            path.points.Add(to);
            path.status = NavPathStatus.PathComplete;
            return true;
        }
        var start = Flat(from);
        if (!grid.Walkable(start) && !grid.Nearest(start, 3f, out start)) { path.status = NavPathStatus.PathInvalid; return false; }
        var goal = Flat(to);
        if (!grid.Walkable(goal)) grid.Nearest(goal, float.MaxValue, out goal);
        var reached = finder.Search(grid, start, goal, from.Y, path.points);
        if (Flat(from) != start) path.points.Insert(0, from);
        // A goal a little inside a station counts as reached at its edge; one far inside or walled off does not.
        var complete = reached && Vector2.Distance(goal, Flat(to)) <= GoalSnap;
        path.status = complete ? NavPathStatus.PathComplete : NavPathStatus.PathPartial;
        return true;
    }

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>, at floor height.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit)
    {
        EnsureBaked();
        hit = point;
        if (grid.IsEmpty || !grid.Nearest(Flat(point), maxDistance, out var p)) return false;
        hit = new Vector3(p.X, grid.HeightAt(p, point.Y), p.Y);
        return true;
    }

    /// <summary>Walks the straight line on the area; true when it meets an edge, <paramref name="hit"/> being the last walkable point.</summary>
    public bool Raycast(Vector3 from, Vector3 to, out Vector3 hit)
    {
        EnsureBaked();
        hit = to;
        if (grid.IsEmpty) return false;
        if (grid.LineOfSight(Flat(from), Flat(to), out var last)) return false;
        hit = new Vector3(last.X, grid.HeightAt(last, from.Y), last.Y);
        return true;
    }

    public bool IsWalkable(Vector3 point)
    {
        EnsureBaked();
        return grid.Walkable(Flat(point));
    }

    /// <summary>Floor height under <paramref name="point"/>, or <paramref name="fallback"/> off the floor.</summary>
    public float HeightAt(Vector3 point, float fallback) { EnsureBaked(); return grid.HeightAt(Flat(point), fallback); }

    /// <summary>
    /// Moves from <paramref name="from"/> toward <paramref name="to"/> on the area, sliding along edges instead of
    /// crossing them. A walker that stands off the area (a station just appeared on it) is let go freely.
    /// </summary>
    public Vector3 ClampMove(Vector3 from, Vector3 to) => ClampMove(from, to, 0f);

    /// <summary>
    /// Like <see cref="ClampMove(Vector3, Vector3)"/>, and with <paramref name="bodyRadius"/> above 0 it also keeps a body
    /// of that radius out of the obstacles that do not carve (a seated customer), sliding along them. An obstacle the
    /// body already stands in (a guest sat down beside it) does not hold it.
    /// </summary>
    public Vector3 ClampMove(Vector3 from, Vector3 to, float bodyRadius)
    {
        EnsureBaked();
        var p = Flat(from);
        if (grid.IsEmpty || !grid.Walkable(p)) return to;
        blocking.Clear();
        if (bodyRadius > 0f)
            foreach (var o in obstacles)
                if (!o.carve && o.isActiveAndEnabled && o.Footprint() is var f && f.Distance(p) >= bodyRadius) blocking.Add(f);
        var delta = Flat(to) - p;
        var steps = Math.Max(1, (int)MathF.Ceiling(delta.Length() / (grid.CellSize * 0.5f)));
        var step = delta / steps;
        for (var i = 0; i < steps; i++)
        {
            if (Free(p + step, bodyRadius)) p += step;
            else if (step.X != 0f && Free(p + new Vector2(step.X, 0f), bodyRadius)) p.X += step.X;
            else if (step.Y != 0f && Free(p + new Vector2(0f, step.Y), bodyRadius)) p.Y += step.Y;
            else if (Around(p, step, bodyRadius) is { } around) p = around;
            else break;
        }
        return new Vector3(p.X, to.Y, p.Y);
    }

    private readonly List<NavFootprint> blocking = [];

    /// <summary>A step along the edge of the soft obstacle in the way, toward the side the step leans to.</summary>
    private Vector2? Around(Vector2 p, Vector2 step, float bodyRadius)
    {
        foreach (var f in blocking)
        {
            if (f.Distance(p + step) >= bodyRadius) continue;
            var away = p - f.ClosestPoint(p);
            if (away.LengthSquared() < 1e-8f) return null;
            away = Vector2.Normalize(away);
            var along = new Vector2(-away.Y, away.X);
            var lean = Vector2.Dot(along, step);
            // Straight at it: go round by the nearer end.
            if (MathF.Abs(lean) < 1e-3f * step.Length()) lean = Vector2.Dot(along, p - f.Center);
            if (lean < 0f) along = -along;
            var next = p + along * step.Length();
            if (Free(next, bodyRadius)) return next;
            // Head-on against a face with a wall or station on the leaning side: slide the other way.
            next = p - along * step.Length();
            return Free(next, bodyRadius) && Vector2.Dot(next - p, step) > -0.5f * step.LengthSquared() ? next : null;
        }
        return null;
    }

    private bool Free(Vector2 p, float bodyRadius)
    {
        if (!grid.Walkable(p)) return false;
        foreach (var f in blocking)
            if (f.Distance(p) < bodyRadius) return false;
        return true;
    }

    internal void Register(NavSurface s) { if (!surfaces.Contains(s)) surfaces.Add(s); surfacesDirty = true; }
    internal void Unregister(NavSurface s) { surfaces.Remove(s); surfacesDirty = true; }
    internal void Register(NavObstacle o) { if (!obstacles.Contains(o)) obstacles.Add(o); scannedFrame = -1; }

    internal void Unregister(NavObstacle o)
    {
        obstacles.Remove(o);
        if (!o.carved) return;
        o.carved = false;
        carvers.Remove(o);
        dirtyRegions.Add(o.carvedFootprint.Bounds(bakedRadius));
    }

    internal void Register(NavAgent a)
    {
        if (agents.Contains(a)) return;
        a.serial = agentSerial++;
        agents.Add(a);
    }

    internal void Unregister(NavAgent a) => agents.Remove(a);

    internal void Update(float dt)
    {
        EnsureBaked();
        if (dt <= 0f) return;
        for (var i = 0; i < agents.Count; i++) agents[i].Step(dt, agents, obstacles);
    }

    private void EnsureBaked()
    {
        var frame = World.Time.frameCount;
        if (scannedFrame != frame)
        {
            scannedFrame = frame;
            ScanChanges();
        }
        if (surfacesDirty)
        {
            surfacesDirty = false;
            dirtyRegions.Clear();
            foreach (var s in surfaces) { s.bakedFootprint = s.Footprint(); s.bakedHeight = s.Height(); }
            bakedCellSize = cellSize;
            bakedRadius = agentRadius;
            grid.Bake(surfaces, carvers, bakedCellSize, bakedRadius);
            AreaVersion++;
        }
        else if (dirtyRegions.Count > 0)
        {
            foreach (var r in dirtyRegions)
            {
                var (x0, z0, x1, z1) = grid.CellsOf(r);
                grid.Refresh(x0, z0, x1, z1, carvers, bakedRadius);
            }
            dirtyRegions.Clear();
            AreaVersion++;
        }
    }

    private void ScanChanges()
    {
        if (cellSize != bakedCellSize || agentRadius != bakedRadius) surfacesDirty = true;
        foreach (var s in surfaces)
            if (!s.bakedFootprint.Equals(s.Footprint()) || s.bakedHeight != s.Height()) surfacesDirty = true;
        foreach (var o in obstacles)
        {
            var wanted = o.carve;
            if (!wanted && !o.carved) continue;
            var footprint = o.Footprint();
            if (wanted == o.carved && o.carvedFootprint.Equals(footprint)) continue;
            if (o.carved) dirtyRegions.Add(o.carvedFootprint.Bounds(agentRadius));
            o.carved = wanted;
            o.carvedFootprint = footprint;
            if (wanted)
            {
                dirtyRegions.Add(footprint.Bounds(agentRadius));
                if (!carvers.Contains(o)) carvers.Add(o);
            }
            else carvers.Remove(o);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
