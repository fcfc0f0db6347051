using System.Numerics;

namespace Saporia.Rendering;

/// <summary>
/// Sorts the sun's shadow casters into still and moving ones. Each frame every caster is reported with what decides
/// its depth (model, placement, which parts cast); one that has kept all three for <see cref="SettleFrames"/> frames
/// may join the cached picture, and any change to a cached caster (or its disappearance) makes the cached picture
/// stale at once, in the very frame it happens. Casters not in the cached picture are drawn every frame.
/// </summary>
internal sealed class ShadowCasterSplit<TKey, TModel> where TKey : class where TModel : class
{
    /// <summary>Frames a caster must stand still before it joins the cached picture (a pile's box that just landed is not yet still).</summary>
    public const int SettleFrames = 30;
    /// <summary>Redrawing the cached picture only to take in newly still casters waits at least this long after the last redraw.</summary>
    public const int AbsorbInterval = 60;

    public sealed class Caster(TModel model, Matrix4x4 world, ulong parts, int frame)
    {
        public TModel Model = model;
        public Matrix4x4 World = world;
        /// <summary>One bit per part that casts (opaque and lit).</summary>
        public ulong Parts = parts;
        public int ChangedAt = frame;
        public int SeenAt = frame;
        public bool Cached;
    }

    private readonly Dictionary<TKey, Caster> casters = [];
    private readonly List<TKey> gone = [];
    private int frame, cachedCount, seenCached, settledOutside, lastRebuild = int.MinValue / 2;
    private bool stale = true;

    public int CachedCount => cachedCount;

    /// <summary>Starts a frame's reports.</summary>
    public void BeginFrame()
    {
        frame++;
        seenCached = 0;
        settledOutside = 0;
    }

    /// <summary>The cached picture no longer matches (the sun or the square moved, the picture was not kept up).</summary>
    public void Invalidate() => stale = true;

    /// <summary>Reports a caster; true when the cached picture holds it as it is, so it need not be drawn this frame.</summary>
    public bool Report(TKey key, TModel model, in Matrix4x4 world, ulong parts)
    {
        if (!casters.TryGetValue(key, out var c))
        {
            c = new Caster(model, world, parts, frame);
            casters[key] = c;
        }
        else if (!ReferenceEquals(c.Model, model) || c.Parts != parts || c.World != world)
        {
            (c.Model, c.World, c.Parts, c.ChangedAt) = (model, world, parts, frame);
            if (c.Cached)
            {
                c.Cached = false;
                cachedCount--;
                stale = true;
            }
        }
        c.SeenAt = frame;
        if (c.Cached)
        {
            seenCached++;
            return true;
        }
        if (frame - c.ChangedAt >= SettleFrames) settledOutside++;
        return false;
    }

    /// <summary>After the frame's reports: whether the cached picture must be drawn again now.</summary>
    public bool NeedsRebuild =>
        stale || seenCached < cachedCount || (settledOutside > 0 && frame - lastRebuild >= AbsorbInterval);

    /// <summary>Picks what the cached picture holds from now on (every caster seen this frame and still long enough) into <paramref name="cached"/>; forgets casters not seen.</summary>
    public void Rebuild(List<Caster> cached)
    {
        cached.Clear();
        gone.Clear();
        cachedCount = 0;
        foreach (var (key, c) in casters)
        {
            if (c.SeenAt != frame)
            {
                gone.Add(key);
                continue;
            }
            c.Cached = frame - c.ChangedAt >= SettleFrames;
            if (!c.Cached) continue;
            cached.Add(c);
            cachedCount++;
        }
        foreach (var key in gone) casters.Remove(key);
        stale = false;
        lastRebuild = frame;
    }
}
