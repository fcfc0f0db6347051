using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Rendering;
using Camera = Saporia.Engine.Rendering.Camera;

namespace Saporia.Bench.Render;

/// <summary>
/// A hand-written raylib loop over a fixed list of the primitives the engine drew in one frame (same meshes,
/// colours and matrices), with no world, no hierarchy and no batching work per frame. Three ways: one DrawMesh each
/// through the same lit shader and the same shadow pass; the same list pre-grouped into instanced draws (the
/// least a raylib program could do for this picture); and one DrawMesh each with raylib's default shader, no shadows.
/// </summary>
internal sealed class BareLoop(SceneRenderer engine, Camera camera, int width, int height)
{
    private readonly record struct Group(int MeshId, Raylib_cs.Color Color, bool Unlit, Matrix4x4[] Matrices);

    private readonly List<Group> opaque = [];
    private readonly List<Group> rest = [];
    private Matrix4x4[] blobs = [];

    /// <summary>Copies the engine's last frame: after this the engine takes no part.</summary>
    public void Capture()
    {
        var batches = engine.Batches;
        foreach (var b in batches.Opaque) if (b.Count > 0) opaque.Add(Copy(b));
        foreach (var b in batches.Transparent) if (b.Count > 0) rest.Add(Copy(b));
        blobs = batches.Shadows.Matrices[..batches.Shadows.Count];
    }

    public int Primitives => opaque.Sum(g => g.Matrices.Length) + rest.Sum(g => g.Matrices.Length) + blobs.Length;

    private static Group Copy(DrawBatches.Batch b) =>
        new(b.Key.MeshId, LitMaterial.ToRaylib(b.Color), b.Key.Unlit, b.Matrices[..b.Count]);

    public double Measure(string way, int warmup, int frames)
    {
        using var lit = new LitMaterial(instanced: way == "instanced");
        using var shadow = new ShadowMap(1024);
        var plain = Raylib.LoadMaterialDefault();
        for (var i = 0; i < warmup; i++) Frame(way, lit, shadow, plain);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Frame(way, lit, shadow, plain);
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private void Frame(string way, LitMaterial lit, ShadowMap shadow, Material plain)
    {
        var meshes = engine.Meshes;
        var sun = DirectionalLight.DefaultDirection;
        var shaded = way != "default";
        var lightMatrix = Matrix4x4.Identity;
        Raylib.BeginDrawing();
        if (shaded)
        {
            lightMatrix = shadow.Begin(CameraMatrices.Focus(camera), sun, SceneRenderer.ShadowArea);
            foreach (var g in opaque)
                if (!g.Unlit) Draw(way, meshes[g.MeshId], lit.Depth, g.Matrices);
            shadow.End();
        }
        Raylib.ClearBackground(LitMaterial.ToRaylib(camera.skyBottom));
        Raylib.DrawRectangleGradientV(0, 0, width, height, LitMaterial.ToRaylib(camera.skyTop), LitMaterial.ToRaylib(camera.skyBottom));
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(CameraMatrices.Projection(camera, width / (float)height));
        Rlgl.SetMatrixModelView(CameraMatrices.View(camera));
        Rlgl.SetCullFace(0);
        if (shaded)
        {
            lit.SetLighting(sun, DirectionalLight.DefaultColor, 1.1f, camera.transform.position);
            lit.SetShadows(shadow, lightMatrix, 0.55f);
        }
        var material = shaded ? lit.Surface : plain;
        foreach (var g in opaque) DrawColored(way, lit, ref material, meshes[g.MeshId], g);
        if (shaded)
        {
            lit.SetShadows(null, lightMatrix, 0);
            Rlgl.DisableDepthMask();
            lit.SetUnlit(true);
            Draw(way, meshes[engine.DiscMesh], lit.Blob, blobs);
            foreach (var g in rest) DrawColored(way, lit, ref material, meshes[g.MeshId], g);
            Rlgl.EnableDepthMask();
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private static void DrawColored(string way, LitMaterial lit, ref Material material, Mesh mesh, Group g)
    {
        if (way != "default") lit.SetUnlit(g.Unlit);
        unsafe { material.Maps[(int)MaterialMapIndex.Albedo].Color = g.Color; }
        Draw(way, mesh, material, g.Matrices);
    }

    private static void Draw(string way, Mesh mesh, Material material, Matrix4x4[] matrices)
    {
        if (way == "instanced")
        {
            Raylib.DrawMeshInstanced(mesh, material, matrices, matrices.Length);
            return;
        }
        foreach (var m in matrices) Raylib.DrawMesh(mesh, material, m);
    }
}
