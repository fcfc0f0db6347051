using System.Numerics;

namespace Saporia.Engine.Navigation;

/// <summary>
/// The baked walkable area: square cells over the floor's bounds, each on a surface or not, and walkable when on a
/// surface and outside every carving footprint grown by the agent radius. Points are x/z; heights come from the surface.
/// </summary>
internal sealed class NavGrid
{
    private const int MaxCells = 4_000_000;

    private bool[] onSurface = [];
    private float[] heights = [];
    private bool[] walkable = [];

    public float CellSize { get; private set; } = 0.2f;
    public float OriginX { get; private set; }
    public float OriginZ { get; private set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }
    public bool IsEmpty => Width == 0 || Depth == 0;

    public void Bake(List<NavSurface> surfaces, List<NavObstacle> carvers, float cellSize, float inflate)
    {
        Width = Depth = 0;
        if (surfaces.Count == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in surfaces)
        {
            var b = s.bakedFootprint.Bounds(0f);
            min = Vector2.Min(min, new Vector2(b.X, b.Y));
            max = Vector2.Max(max, new Vector2(b.Z, b.W));
        }
        CellSize = MathF.Max(0.01f, cellSize);
        var extent = max - min;
        // A huge floor would not fit in memory at this cell size: coarsen the grid instead.
        while ((long)(MathF.Ceiling(extent.X / CellSize) + 1) * (long)(MathF.Ceiling(extent.Y / CellSize) + 1) > MaxCells) CellSize *= 1.5f;
        OriginX = min.X;
        OriginZ = min.Y;
        Width = Math.Max(1, (int)MathF.Ceiling(extent.X / CellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling(extent.Y / CellSize));
        var count = Width * Depth;
        if (onSurface.Length < count)
        {
            onSurface = new bool[count];
            heights = new float[count];
            walkable = new bool[count];
        }
        Array.Clear(onSurface, 0, count);
        for (var z = 0; z < Depth; z++)
            for (var x = 0; x < Width; x++)
            {
                var p = CellCenter(x, z);
                foreach (var s in surfaces)
                {
                    if (s.bakedFootprint.Distance(p) > 1e-5f) continue;
                    var i = z * Width + x;
                    onSurface[i] = true;
                    heights[i] = s.bakedHeight;
                    break;
                }
            }
        Refresh(0, 0, Width - 1, Depth - 1, carvers, inflate);
    }

    /// <summary>Re-decides walkability of the cells in the rectangle (inclusive) against the carving footprints.</summary>
    public void Refresh(int x0, int z0, int x1, int z1, List<NavObstacle> carvers, float inflate)
    {
        x0 = Math.Max(0, x0); z0 = Math.Max(0, z0);
        x1 = Math.Min(Width - 1, x1); z1 = Math.Min(Depth - 1, z1);
        if (x0 > x1 || z0 > z1) return;
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var i = z * Width + x;
                var free = onSurface[i];
                if (free)
                {
                    var p = CellCenter(x, z);
                    foreach (var o in carvers)
                        if (o.carvedFootprint.Distance(p) < inflate) { free = false; break; }
                }
                walkable[i] = free;
            }
    }

    /// <summary>Takes over <paramref name="other"/>'s cells as they are now.</summary>
    public void CopyFrom(NavGrid other)
    {
        (CellSize, OriginX, OriginZ, Width, Depth) = (other.CellSize, other.OriginX, other.OriginZ, other.Width, other.Depth);
        onSurface = (bool[])other.onSurface.Clone();
        heights = (float[])other.heights.Clone();
        walkable = (bool[])other.walkable.Clone();
    }

    /// <summary>Marks the cells within <paramref name="inflate"/> of <paramref name="footprint"/> as not walkable.</summary>
    public void Block(NavFootprint footprint, float inflate)
    {
        var (x0, z0, x1, z1) = CellsOf(footprint.Bounds(inflate));
        x0 = Math.Max(0, x0); z0 = Math.Max(0, z0);
        x1 = Math.Min(Width - 1, x1); z1 = Math.Min(Depth - 1, z1);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                if (footprint.Distance(CellCenter(x, z)) < inflate) walkable[z * Width + x] = false;
    }

    /// <summary>Cell rectangle (inclusive) covering world bounds (min x, min z, max x, max z).</summary>
    public (int X0, int Z0, int X1, int Z1) CellsOf(Vector4 bounds) =>
        ((int)MathF.Floor((bounds.X - OriginX) / CellSize), (int)MathF.Floor((bounds.Y - OriginZ) / CellSize),
         (int)MathF.Floor((bounds.Z - OriginX) / CellSize), (int)MathF.Floor((bounds.W - OriginZ) / CellSize));

    public Vector2 CellCenter(int x, int z) => new(OriginX + (x + 0.5f) * CellSize, OriginZ + (z + 0.5f) * CellSize);

    public int CellX(float worldX) => (int)MathF.Floor((worldX - OriginX) / CellSize);
    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - OriginZ) / CellSize);

    public bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool Walkable(int x, int z) => InBounds(x, z) && walkable[z * Width + x];

    public bool Walkable(int index) => walkable[index];

    /// <summary>Walkable or not per cell, row by row (index z × <see cref="Width"/> + x), for searches that read many.</summary>
    public bool[] Cells => walkable;

    public bool Walkable(Vector2 p) => Walkable(CellX(p.X), CellZ(p.Y));

    public float Height(int x, int z) => heights[z * Width + x];

    public float HeightAt(Vector2 p, float fallback)
    {
        int x = CellX(p.X), z = CellZ(p.Y);
        return InBounds(x, z) && onSurface[z * Width + x] ? heights[z * Width + x] : fallback;
    }

    /// <summary>The walkable point nearest to <paramref name="p"/> within <paramref name="maxDistance"/>.</summary>
    public bool Nearest(Vector2 p, float maxDistance, out Vector2 hit)
    {
        hit = p;
        if (IsEmpty) return false;
        int cx = Math.Clamp(CellX(p.X), 0, Width - 1), cz = Math.Clamp(CellZ(p.Y), 0, Depth - 1);
        var outside = MathF.Max(MathF.Max(OriginX - p.X, p.X - (OriginX + Width * CellSize)), MathF.Max(OriginZ - p.Y, p.Y - (OriginZ + Depth * CellSize)));
        var rings = MathF.Ceiling((maxDistance - MathF.Max(0f, outside)) / CellSize) + 1f;
        var maxRing = rings >= Math.Max(Width, Depth) ? Math.Max(Width, Depth) : (int)rings;
        var best = float.MaxValue;
        for (var r = 0; r <= maxRing; r++)
        {
            for (var z = cz - r; z <= cz + r; z++)
            {
                var edgeRow = z == cz - r || z == cz + r;
                for (var x = cx - r; x <= cx + r; x += edgeRow || r == 0 ? 1 : 2 * r)
                {
                    if (!Walkable(x, z)) continue;
                    var q = ClampToCell(p, x, z);
                    var d = Vector2.DistanceSquared(p, q);
                    if (d < best) { best = d; hit = q; }
                }
            }
            // Cells on the next ring are at least r cells from the start cell.
            if (best < float.MaxValue && MathF.Sqrt(best) <= r * CellSize) break;
        }
        return best <= maxDistance * maxDistance;
    }

    private Vector2 ClampToCell(Vector2 p, int x, int z)
    {
        var lo = new Vector2(OriginX + x * CellSize, OriginZ + z * CellSize);
        var inset = CellSize * 0.01f;
        return Vector2.Clamp(p, lo + new Vector2(inset), lo + new Vector2(CellSize - inset));
    }

    /// <summary>
    /// Walks the cells the segment crosses; false at the first one that is not walkable, with <paramref name="last"/>
    /// the farthest point reached on walkable cells.
    /// </summary>
    public bool LineOfSight(Vector2 a, Vector2 b, out Vector2 last)
    {
        last = a;
        int x = CellX(a.X), z = CellZ(a.Y);
        int ex = CellX(b.X), ez = CellZ(b.Y);
        if (!Walkable(x, z)) return false;
        var d = b - a;
        int sx = Math.Sign(d.X), sz = Math.Sign(d.Y);
        var tDeltaX = sx != 0 ? CellSize / MathF.Abs(d.X) : float.MaxValue;
        var tDeltaZ = sz != 0 ? CellSize / MathF.Abs(d.Y) : float.MaxValue;
        var tMaxX = sx != 0 ? ((OriginX + (x + (sx > 0 ? 1 : 0)) * CellSize) - a.X) / d.X : float.MaxValue;
        var tMaxZ = sz != 0 ? ((OriginZ + (z + (sz > 0 ? 1 : 0)) * CellSize) - a.Y) / d.Y : float.MaxValue;
        var guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            float t;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a cell corner: both side cells must be open, or the line squeezes past a blocked corner.
                t = tMaxX;
                if (!Walkable(x + sx, z) || !Walkable(x, z + sz)) { last = a + d * MathF.Max(0f, t - 1e-4f); return false; }
                x += sx; z += sz; tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { t = tMaxX; x += sx; tMaxX += tDeltaX; }
            else { t = tMaxZ; z += sz; tMaxZ += tDeltaZ; }
            if (!Walkable(x, z)) { last = a + d * MathF.Max(0f, MathF.Min(1f, t) - 1e-4f); return false; }
        }
        last = b;
        return true;
    }
}
