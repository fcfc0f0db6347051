using System.Numerics;

namespace Saporia.Engine.Navigation;

/// <summary>
/// A* over the grid's cells with 8 neighbours (no squeezing diagonally past a blocked corner), then string pulling
/// by line of sight into a few corners. Its buffers are kept between searches.
/// </summary>
internal sealed class NavPathfinder
{
    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];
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
        while (open.Count > 0)
        {
            var current = open.Pop();
            if (closed[current]) continue;
            closed[current] = true;
            int cx = current % w, cz = current / w;
            var h = Heuristic(cx, cz, gx, gz);
            if (h < bestH) { bestH = h; best = current; }
            if (current == goalIndex) { reached = true; break; }
            for (var k = 0; k < 8; k++)
            {
                int nx = cx + StepX[k], nz = cz + StepZ[k];
                if (!grid.Walkable(nx, nz)) continue;
                if (k >= 4 && (!grid.Walkable(cx + StepX[k], cz) || !grid.Walkable(cx, cz + StepZ[k]))) continue;
                var n = nz * w + nx;
                var g = cost[current] + (k >= 4 ? Diagonal : 1f);
                if (visit[n] == generation && (closed[n] || g >= cost[n])) continue;
                Touch(n);
                cost[n] = g;
                parent[n] = current;
                // A slight lean toward the goal breaks ties between equal routes, so open floor is not flooded.
                open.Push(n, g + Heuristic(nx, nz, gx, gz) * 1.001f);
            }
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
