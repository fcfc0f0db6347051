using System.Numerics;
using Raylib_cs;
using Saporia.Diagnostics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Rendering;

/// <summary>
/// Draws a world's cameras: preview cameras into their pictures first, then the screen cameras by depth, each
/// with the sun's shadow map, the lit shader, soft round contact shadows and a sky gradient behind.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float ShadowHalfSize = ShadowPlacement.HalfSize;
    private readonly MeshCache meshes = new();
    private readonly LitMaterial fullLit = new();
    private readonly LitMaterial vertexLit = new(perVertex: true);
    private LitMaterial lit;
    private GraphicsQuality? appliedQuality;
    private readonly DrawBatches batches = new();
    private readonly Dictionary<ModelDefinition, PreparedModel> prepared = [];
    private readonly ShadowMap? shadowMap;
    private readonly CachedShadows? stillShadows;
    private int frameNumber;
    private readonly int discMesh;
    private readonly RigDrawing rigs;
    private readonly ParticleDrawing particles = new();

    public SceneRenderer(bool shadows = true)
    {
        if (shadows)
        {
            shadowMap = new ShadowMap(ShadowPlacement.LiveSize);
            if (!shadowMap.Valid)
            {
                shadowMap.Dispose();
                shadowMap = null;
            }
            // The still casters' picture is only ever copied into a live map.
            stillShadows = shadowMap == null ? null : new CachedShadows();
            if (stillShadows is { Valid: false })
            {
                stillShadows.Dispose();
                stillShadows = null;
            }
        }
        discMesh = meshes.Disc();
        rigs = new RigDrawing(meshes);
        lit = fullLit;
    }

    /// <summary>The level the last frame was drawn at.</summary>
    public GraphicsQuality Quality => appliedQuality ?? GraphicsQuality.High;

    public OffscreenTextures Previews { get; } = new();
    /// <summary>Times the phases of each frame while it is enabled.</summary>
    public FrameProfiler Profiler { get; set; } = new();
    /// <summary>Called inside each camera's 3D pass after the solid scene (particles, rig extras).</summary>
    public event Action<Camera, World>? Drawing3D;
    /// <summary>Copies drawn in the last frame, for the debug overlay and the benchmark.</summary>
    public int LastInstanceCount { get; private set; }
    public bool HasShadowMap => shadowMap != null;
    /// <summary>How often the still casters' shadow picture was drawn (once per change, not per frame).</summary>
    public int StillShadowRebuilds => stillShadows?.Rebuilds ?? 0;
    /// <summary>Particles drawn in the last frame.</summary>
    public int LastParticleCount => particles.LastCount;
    /// <summary>What the last camera drew, for the benchmark's bare loop to draw the same.</summary>
    internal DrawBatches Batches => batches;
    internal MeshCache Meshes => meshes;
    internal int DiscMesh => discMesh;
    public const float ShadowArea = ShadowHalfSize;

    /// <summary>Draws every enabled camera of <paramref name="world"/>; the screen is <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void Render(World world, int width, int height)
    {
        ApplyQuality(RenderSettings.Of(world).Quality);
        frameNumber++;
        var scene = RenderScene.Of(world);
        var cameras = scene.Cameras;
        var drewScreen = false;
        LastInstanceCount = 0;
        foreach (var camera in cameras)
        {
            if (camera.targetTexture == null || camera.targetTexture.Released) continue;
            var rt = Previews.Acquire(camera.targetTexture);
            Raylib.BeginTextureMode(rt);
            DrawCamera(world, scene, camera, camera.targetTexture.Width, camera.targetTexture.Height, withShadowMap: false, clearFirst: true);
            Raylib.EndTextureMode();
        }
        Profiler.Mark(FramePhase.PreviewCameras);
        foreach (var camera in cameras)
        {
            if (camera.targetTexture != null) continue;
            DrawCamera(world, scene, camera, width, height, withShadowMap: shadowMap != null && !drewScreen && Quality == GraphicsQuality.High, clearFirst: !drewScreen);
            drewScreen = true;
        }
        if (!drewScreen) Raylib.ClearBackground(LitMaterial.ToRaylib(new Camera().skyTop));
        Previews.ReleaseUnused();
    }

    private void ApplyQuality(GraphicsQuality quality)
    {
        if (appliedQuality == quality) return;
        appliedQuality = quality;
        var high = quality == GraphicsQuality.High;
        lit = high ? fullLit : vertexLit;
        meshes.LowDetail = !high;
        GlNative.SetMultisample(high);
    }

    private void DrawCamera(World world, RenderScene scene, Camera camera, int width, int height, bool withShadowMap, bool clearFirst)
    {
        // An on-screen camera with a reserved strip at the bottom draws into the part of the screen above it.
        var reserved = camera.targetTexture == null ? Math.Clamp(camera.reservedBottom, 0, height - 1) : 0;
        var aspect = width / (float)Math.Max(1, height - reserved);
        var sun = scene.Sun;
        var sunDirection = sun?.direction ?? DirectionalLight.DefaultDirection;
        withShadowMap &= sun?.shadows ?? true;
        var casters = withShadowMap ? stillShadows : null;
        casters?.Begin(world, camera, sunDirection, frameNumber);
        Collect(world, scene, camera, aspect, casters);
        LastInstanceCount += batches.InstanceCount;
        MarkScreen(camera, FramePhase.Opaque);
        var lightMatrix = Matrix4x4.Identity;
        if (withShadowMap) lightMatrix = casters != null ? DrawSplitShadowMap(casters) : DrawShadowMap(camera, sunDirection);
        MarkScreen(camera, FramePhase.ShadowPass);

        Clear(camera, width, height, clearFirst);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        if (reserved > 0) Rlgl.Viewport(0, reserved, width, height - reserved);
        Rlgl.SetMatrixProjection(CameraMatrices.Projection(camera, aspect));
        Rlgl.SetMatrixModelView(CameraMatrices.View(camera));
        Rlgl.SetCullFace(0);
        lit.SetLighting(sunDirection, sun?.color ?? DirectionalLight.DefaultColor, sun?.intensity ?? 1.1f, camera.transform.position);
        lit.SetShadows(withShadowMap ? shadowMap : null, lightMatrix, 0.55f);
        foreach (var batch in batches.Opaque) DrawBatch(batch, ref lit.Surface);
        MarkScreen(camera, FramePhase.Opaque);
        lit.SetShadows(null, lightMatrix, 0);
        Rlgl.DisableDepthMask();
        lit.SetUnlit(true);
        if (batches.Shadows.Count > 0) DrawInstanced(discMesh, lit.Blob, batches.Shadows.Matrices, batches.Shadows.Count);
        foreach (var batch in batches.Transparent) DrawBatch(batch, ref lit.Surface);
        Rlgl.EnableDepthMask();
        MarkScreen(camera, FramePhase.BlobsAndTransparent);
        particles.Draw(scene, camera);
        MarkScreen(camera, FramePhase.Particles);
        Drawing3D?.Invoke(camera, world);
        MarkScreen(camera, FramePhase.WorldLabels);
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        if (reserved > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(0, 0, width, height);
        }
    }

    private void DrawBatch(DrawBatches.Batch batch, ref Material material)
    {
        if (batch.Count == 0) return;
        lit.SetUnlit(batch.Key.Unlit);
        LitMaterial.SetColor(ref material, batch.Color);
        DrawInstanced(batch.Key.MeshId, material, batch.Matrices, batch.Count);
    }

    private void DrawInstanced(int meshId, Material material, Matrix4x4[] matrices, int count) =>
        DrawInstanced(meshes[meshId], material, matrices, count);

    private void DrawInstanced(Mesh mesh, Material material, Matrix4x4[] matrices, int count)
    {
        Raylib.DrawMeshInstanced(mesh, material, matrices, count);
        Profiler.CountDraw(count, mesh.TriangleCount);
    }

    /// <summary>Preview pictures are timed as one phase of their own; only the screen's passes are split.</summary>
    private void MarkScreen(Camera camera, FramePhase phase)
    {
        if (camera.targetTexture == null) Profiler.Mark(phase);
    }

    private static void Clear(Camera camera, int width, int height, bool clearFirst)
    {
        switch (camera.clearFlags)
        {
            case CameraClear.SkyGradient:
                Raylib.ClearBackground(LitMaterial.ToRaylib(camera.skyBottom));
                Raylib.DrawRectangleGradientV(0, 0, width, height, LitMaterial.ToRaylib(camera.skyTop), LitMaterial.ToRaylib(camera.skyBottom));
                break;
            case CameraClear.SolidColor:
                Raylib.ClearBackground(LitMaterial.ToRaylib(camera.backgroundColor));
                break;
            default:
                if (clearFirst) Raylib.ClearBackground(LitMaterial.ToRaylib(camera.skyBottom));
                break;
        }
    }

    /// <summary>Renders depth from the sun over the area the camera looks at; returns the light's matrix for the lit pass.</summary>
    private Matrix4x4 DrawShadowMap(Camera camera, Vector3 sunDirection)
    {
        var lightMatrix = shadowMap!.Begin(CameraMatrices.Focus(camera), sunDirection, ShadowHalfSize);
        foreach (var batch in batches.Opaque)
        {
            if (batch.Count == 0 || batch.Key.Unlit) continue;
            DrawInstanced(batch.Key.MeshId, lit.Depth, batch.Matrices, batch.Count);
        }
        shadowMap.End();
        return lightMatrix;
    }

    /// <summary>
    /// The live shadow map from the cached still casters' depth, with the moving casters drawn over it; the still
    /// picture is drawn again first when it went stale.
    /// </summary>
    private Matrix4x4 DrawSplitShadowMap(CachedShadows casters)
    {
        var place = casters.Placement;
        if (casters.TakeRebuild())
        {
            casters.Still.Begin(place.View, place.CachedProjection, clear: true);
            DrawDepth(casters.StillCasters, coarse: false);
            casters.Still.End();
        }
        shadowMap!.CopyFrom(casters.Still, place.LiveCorner.X, place.LiveCorner.Y);
        shadowMap.Begin(place.View, place.LiveProjection, clear: false);
        DrawDepth(casters.Moving, coarse: true);
        shadowMap.End();
        return place.LiveLightMatrix;
    }

    /// <param name="coarse">Draws the low cut of round shapes: a moving character's outline at the shadow map's texel size
    /// looks the same with a quarter of the triangles, and it is drawn every frame.</param>
    private void DrawDepth(DrawBatches casters, bool coarse)
    {
        foreach (var batch in casters.Opaque)
            if (batch.Count > 0) DrawInstanced(coarse ? meshes.Coarse(batch.Key.MeshId) : meshes[batch.Key.MeshId], lit.Depth, batch.Matrices, batch.Count);
    }

    /// <param name="casters">When given, every model the camera's layers hold is reported to the sun's shadow pass, in view or not.</param>
    private void Collect(World world, RenderScene scene, Camera camera, float aspect, CachedShadows? casters)
    {
        batches.Clear();
        var cull = new FrustumCull(camera, aspect);
        var library = ModelLibrary.Of(world);
        foreach (var r in scene.Renderers)
        {
            if (!r.visible || r.alpha <= 0.001f || !camera.DrawsLayer(r.gameObject.layer)) continue;
            var model = Prepare(library.Get(r.model));
            var objectMatrix = r.transform.localToWorldMatrix;
            casters?.Report(r, model, objectMatrix, CachedShadows.CastingParts(r, model));
            if (!cull.Box(model.Definition.LocalBounds, objectMatrix)) continue;
            foreach (var part in model.Parts)
                batches.Add(part.MeshId, r.ColorOf(part.Part), part.Part.Unlit, part.Local * objectMatrix);
            if (!r.castShadows) continue;
            if (model.Definition.BlobShadowRadius > 0)
                batches.AddBlob(objectMatrix.Translation, model.Definition.BlobShadowRadius, r.transform.lossyScale);
            else if (Quality == GraphicsQuality.Low && model.StandInShadowRadius > 0)
                AddStandInBlob(model, objectMatrix.Translation, r.transform.lossyScale);
        }
        rigs.Collect(scene, camera, batches, cull, casters);
    }

    /// <summary>A stand-in contact shadow on the floor, only under things whose bottom touches it (the lowest box of a pile).</summary>
    private void AddStandInBlob(PreparedModel model, Vector3 position, Vector3 scale)
    {
        var bottom = position.Y + model.Definition.LocalBounds.min.Y * scale.Y;
        if (bottom is > 0.1f or < -0.3f) return;
        batches.AddBlob(position with { Y = 0f }, model.StandInShadowRadius, scale);
    }

    private PreparedModel Prepare(ModelDefinition definition)
    {
        if (!prepared.TryGetValue(definition, out var model))
        {
            model = new PreparedModel(definition, meshes);
            prepared[definition] = model;
        }
        return model;
    }

    public void Dispose()
    {
        Previews.Dispose();
        particles.Dispose();
        shadowMap?.Dispose();
        stillShadows?.Dispose();
        fullLit.Dispose();
        vertexLit.Dispose();
        meshes.Dispose();
    }
}
