using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Rendering;

/// <summary>
/// The sun's depth for the still part of the restaurant (walls, floors, furniture, stations, piles at rest), kept in
/// a picture of its own and drawn again only when something in it changed or the square it covers moved. Each frame
/// the live shadow map starts as a copy of its part of it, and only the moving casters (characters, carried stacks,
/// coins in flight, things sliding into place) are drawn on top.
/// </summary>
internal sealed class CachedShadows : IDisposable
{
    private readonly ShadowMap still = new(ShadowPlacement.CachedSize);
    private readonly ShadowCasterSplit<ModelRenderer, PreparedModel> split = new();
    private readonly List<ShadowCasterSplit<ModelRenderer, PreparedModel>.Caster> cached = [];
    private ShadowPlacement? placement;
    private Camera? camera;
    private World? world;
    private int cullingMask, lastFrame = int.MinValue;

    public bool Valid => still.Valid;
    public ShadowMap Still => still;
    public ShadowPlacement Placement => placement ?? default;
    /// <summary>The casters to draw over the copy this frame, by mesh.</summary>
    public DrawBatches Moving { get; } = new();
    /// <summary>The still casters, filled when the cached picture is drawn again.</summary>
    public DrawBatches StillCasters { get; } = new();
    /// <summary>How often the cached picture was drawn, for the profiler's readers and the benchmark.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Starts a frame drawn by <paramref name="viewer"/>; the cached picture is dropped when it no longer fits.</summary>
    public void Begin(World scene, Camera viewer, Vector3 sun, int frame)
    {
        var next = ShadowPlacement.For(CameraMatrices.Focus(viewer), sun, placement);
        // A frame without the shadow pass (the low level, a sun without shadows) may have changed anything unseen.
        var kept = placement is { } p && p.SameCachedSquare(next) && frame == lastFrame + 1
            && ReferenceEquals(viewer, camera) && ReferenceEquals(scene, world) && viewer.cullingMask == cullingMask;
        if (!kept) split.Invalidate();
        (placement, camera, world, cullingMask, lastFrame) = (next, viewer, scene, viewer.cullingMask, frame);
        split.BeginFrame();
        Moving.Clear();
    }

    /// <summary>A model that may cast this frame, with one bit per part that casts.</summary>
    public void Report(ModelRenderer renderer, PreparedModel model, in Matrix4x4 world, ulong parts)
    {
        // Too many parts for the bit set: never cached, drawn each frame.
        var tracked = model.Parts.Length <= 64;
        if (tracked && split.Report(renderer, model, world, parts)) return;
        var (center, radius) = FrustumCull.SphereOf(model.Definition.LocalBounds, world);
        if (placement is { } p && p.LiveCovers(center, radius)) Add(Moving, model, world, parts, renderer);
    }

    /// <summary>A character's bone, which always moves.</summary>
    public void ReportMoving(int meshId, in Matrix4x4 world) => Moving.Add(meshId, Color.white, false, world);

    /// <summary>When the cached picture must be drawn again, fills <see cref="StillCasters"/> with what it now holds.</summary>
    public bool TakeRebuild()
    {
        if (!split.NeedsRebuild) return false;
        split.Rebuild(cached);
        StillCasters.Clear();
        var p = Placement;
        foreach (var c in cached)
        {
            var (center, radius) = FrustumCull.SphereOf(c.Model.Definition.LocalBounds, c.World);
            if (p.CachedCovers(center, radius)) Add(StillCasters, c.Model, c.World, c.Parts, null);
        }
        Rebuilds++;
        return true;
    }

    /// <summary>The parts of a model that cast: lit and opaque as drawn.</summary>
    public static ulong CastingParts(ModelRenderer renderer, PreparedModel model)
    {
        var parts = 0UL;
        for (var i = 0; i < model.Parts.Length && i < 64; i++)
            if (Casts(renderer, model.Parts[i].Part)) parts |= 1UL << i;
        return parts;
    }

    private static bool Casts(ModelRenderer renderer, ModelPart part) => !part.Unlit && renderer.ColorOf(part).a >= DrawBatches.OpaqueAlpha;

    /// <summary>Adds the casting parts: the first 64 from the bit set, any further ones asked of <paramref name="renderer"/>.</summary>
    private static void Add(DrawBatches into, PreparedModel model, in Matrix4x4 world, ulong parts, ModelRenderer? renderer)
    {
        for (var i = 0; i < model.Parts.Length; i++)
        {
            var part = model.Parts[i];
            var casts = i < 64 ? (parts & (1UL << i)) != 0 : renderer != null && Casts(renderer, part.Part);
            if (!casts) continue;
            into.Add(part.MeshId, Color.white, false, part.Local * world);
        }
    }

    public void Dispose() => still.Dispose();
}
