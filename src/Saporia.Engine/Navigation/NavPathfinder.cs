using System.Numerics;

namespace Saporia.Engine.Navigation;

/// <summary>
/// A* over the grid's cells with 8 neighbours (no squeezing diagonally past a blocked corner), then string pulling
/// by line of sight into a few corners. Its buffers are kept between searches.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private float[] cost = [];
    private int[] parent = [];
    private int[] visit = [];
    private bool[] closed = [];
    private int generation;
    private readonly NavHeap open = new();
    private readonly List<Vector2> cells = [];

    /// <summary>Searches from <paramref name="start"/> to <paramref name="goal"/> (both on walkable cells); false if the goal cell is not reached, the path then ending at the reachable cell nearest to it.</summary>
    public bool Search(NavGrid grid, Vector2 start, Vector2 goal, float height, List<Vector3> corners)
    {
        Prepare(grid.Width * grid.Depth);
        int sx = grid.CellX(start.X), sz = grid.CellZ(start.Y);
        int gx = grid.CellX(goal.X), gz = grid.CellZ(goal.Y);
        var w = grid.Width;
        int startIndex = sz * w + sx, goalIndex = gz * w + gx;
        Touch(startIndex);
        cost[startIndex] = 0f;
        parent[startIndex] = -1;
        open.Clear();
        open.Push(startIndex, Heuristic(sx, sz, gx, gz));
        var best = startIndex;
        var bestH = Heuristic(sx, sz, gx, gz);
        var reached = false;
        var walk = grid.Cells;
        var d = grid.Depth;
        while (open.Count > 0)
        {
            var current = open.Pop();
            if (closed[current]) continue;
            closed[current] = true;
            var cz = current / w;
            var cx = current - cz * w;
            var h = Heuristic(cx, cz, gx, gz);
            if (h < bestH) { bestH = h; best = current; }
            if (current == goalIndex) { reached = true; break; }
            // The four sides first, in the order the search has always tried them; a diagonal needs both sides it
            // passes between, so their answers are kept for it.
            var g = cost[current];
            var east = cx + 1 < w && walk[current + 1];
            var west = cx > 0 && walk[current - 1];
            var north = cz + 1 < d && walk[current + w];
            var south = cz > 0 && walk[current - w];
            if (east) Relax(current + 1, cx + 1, cz, g + 1f, current, gx, gz);
            if (west) Relax(current - 1, cx - 1, cz, g + 1f, current, gx, gz);
            if (north) Relax(current + w, cx, cz + 1, g + 1f, current, gx, gz);
            if (south) Relax(current - w, cx, cz - 1, g + 1f, current, gx, gz);
            if (east && north && walk[current + w + 1]) Relax(current + w + 1, cx + 1, cz + 1, g + Diagonal, current, gx, gz);
            if (east && south && walk[current - w + 1]) Relax(current - w + 1, cx + 1, cz - 1, g + Diagonal, current, gx, gz);
            if (west && north && walk[current + w - 1]) Relax(current + w - 1, cx - 1, cz + 1, g + Diagonal, current, gx, gz);
            if (west && south && walk[current - w - 1]) Relax(current - w - 1, cx - 1, cz - 1, g + Diagonal, current, gx, gz);
        }
        var end = reached ? goalIndex : best;
        cells.Clear();
        for (var i = end; i >= 0; i = parent[i]) cells.Add(grid.CellCenter(i % w, i / w));
        cells.Reverse();
        if (cells.Count == 1) cells.Add(cells[0]);
        cells[0] = start;
        if (reached) cells[^1] = goal;
        Smooth(grid, height, corners);
        return reached;
    }

    private void Relax(int n, int nx, int nz, float g, int from, int gx, int gz)
    {
        if (visit[n] == generation && (closed[n] || g >= cost[n])) return;
        Touch(n);
        cost[n] = g;
        parent[n] = from;
        // A slight lean toward the goal breaks ties between equal routes, so open floor is not flooded.
        open.Push(n, g + Heuristic(nx, nz, gx, gz) * 1.001f);
    }

    private void Smooth(NavGrid grid, float height, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(At(grid, cells[0], height));
        var anchor = cells[0];
        for (var i = 1; i < cells.Count - 1; i++)
        {
            if (grid.LineOfSight(anchor, cells[i + 1], out _)) continue;
            anchor = cells[i];
            corners.Add(At(grid, anchor, height));
        }
        if (cells.Count > 1) corners.Add(At(grid, cells[^1], height));
    }

    private static Vector3 At(NavGrid grid, Vector2 p, float fallback) => new(p.X, grid.HeightAt(p, fallback), p.Y);

    // Octile distance in cells: exact for 8-way moves, so the search never overestimates.
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void Prepare(int count)
    {
        if (cost.Length < count)
        {
            cost = new float[count];
            parent = new int[count];
            visit = new int[count];
            closed = new bool[count];
            generation = 0;
        }
        generation++;
        if (generation == int.MaxValue)
        {
            Array.Clear(visit);
            generation = 1;
        }
    }

    private void Touch(int i)
    {
        if (visit[i] == generation) return;
        visit[i] = generation;
        closed[i] = false;
    }
}
