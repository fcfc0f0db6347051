using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Saporia.Demo;
using Saporia.Desktop;
using Saporia.Engine.Core;
using Saporia.Engine.Hosting;
using Saporia.Engine.Rendering;
using Saporia.Rendering;

namespace Saporia.Bench.Render;

/// <summary>
/// The demo scaled up (2,000 stacked boxes, 200 coins, 40 characters) drawn by the game's renderer, against a bare
/// raylib loop that draws the same primitives with the same matrices, one DrawMesh each, in the same window.
/// </summary>
public static class RenderBench
{
    private const int Warmup = 30;
    private const int Frames = 120;

    public static int Run()
    {
        if (!WindowSetupAvailable()) return 1;
        using var host = new GameHost(new GameDefinition("Bench", PlatformDemo.Register, PlatformDemo.SceneName), new WorldOptions());
        var world = host.World;
        ScaleUp(world);
        world.Input.ScreenSize = new Vector2(540, 960);
        host.RunFrames(5);
        var (engineMs, stepMs, instances) = EngineLoop(host, shadows: true);
        var (plainMs, _, _) = EngineLoop(host, shadows: false);
        var bareMs = BareLoop(world, out var bareDraws);
        Raylib.CloseWindow();
        Console.WriteLine($"render: {instances} primitives, engine frame {engineMs:F2} ms (world step {stepMs:F2} ms), without the shadow map {plainMs:F2} ms");
        Console.WriteLine($"render: bare raylib loop, {bareDraws} DrawMesh calls, {bareMs:F2} ms per frame");
        Console.WriteLine($"render: engine / bare = {engineMs / bareMs:F2}x, engine without shadow map / bare = {plainMs / bareMs:F2}x (target <= 1.25x)");
        return 0;
    }

    private static (double FrameMs, double StepMs, int Instances) EngineLoop(GameHost host, bool shadows)
    {
        var world = host.World;
        using (var renderer = new SceneRenderer(shadows))
        {
            for (var i = 0; i < Warmup; i++) EngineFrame(host, renderer);
            var step = new Stopwatch();
            var total = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++)
            {
                step.Start();
                host.Step(GameHost.HeadlessFrameTime);
                step.Stop();
                Raylib.BeginDrawing();
                renderer.Render(world, 540, 960);
                Raylib.EndDrawing();
            }
            return (total.Elapsed.TotalMilliseconds / Frames, step.Elapsed.TotalMilliseconds / Frames, renderer.LastInstanceCount);
        }
    }

    private static bool WindowSetupAvailable()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            Console.Error.WriteLine("render bench needs a display: run it under xvfb-run -a");
            return false;
        }
        return WindowSetup.Open((540, 960), out _, vsync: false);
    }

    private static void EngineFrame(GameHost host, SceneRenderer renderer)
    {
        host.Step(GameHost.HeadlessFrameTime);
        Raylib.BeginDrawing();
        renderer.Render(host.World, 540, 960);
        Raylib.EndDrawing();
    }

    private static void ScaleUp(World world)
    {
        var root = new GameObject(world, "BenchLoad");
        for (var s = 0; s < 100; s++)
            for (var k = 0; k < 20; k++)
                Place(world, root, "box_raw", new Vector3(-5f + s % 10 * 1.1f, k * 0.5f, -7f + s / 10 * 1.4f), k * 9f);
        for (var c = 0; c < 200; c++)
            Place(world, root, "coin", new Vector3(-4f + c % 20 * 0.45f, 0.06f + c / 20 * 0.13f, 5f), c * 17f);
        for (var c = 0; c < 40; c++)
            Place(world, root, "character_capsule", new Vector3(-5f + c % 8 * 1.4f, 0, -3f + c / 8 * 1.2f), c * 40f);
    }

    private static void Place(World world, GameObject root, string model, Vector3 position, float yaw)
    {
        var go = new GameObject(world, model, root.transform);
        go.transform.position = position;
        go.transform.eulerAngles = new Vector3(0, yaw, 0);
        go.AddComponent<ModelRenderer>(r => r.model = model);
    }

    /// <summary>The same primitives and matrices, drawn the plain raylib way: its own meshes and default material, one call each.</summary>
    private static double BareLoop(World world, out int draws)
    {
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var sphere = Raylib.GenMeshSphere(0.5f, 14, 24);
        var cylinder = Raylib.GenMeshCylinder(0.5f, 1, 24);
        var material = Raylib.LoadMaterialDefault();
        var camera = Camera.Main(world)!;
        var items = new List<(Mesh Mesh, Matrix4x4 Matrix, Raylib_cs.Color Color)>();
        var library = ModelLibrary.Of(world);
        foreach (var r in RenderScene.Of(world).Renderers)
            foreach (var part in library.Get(r.model).Parts)
            {
                var mesh = part.Shape switch
                {
                    PrimitiveShape.Sphere or PrimitiveShape.Capsule => sphere,
                    PrimitiveShape.Cylinder or PrimitiveShape.Cone or PrimitiveShape.Torus or PrimitiveShape.Disc => cylinder,
                    _ => cube,
                };
                items.Add((mesh, Matrix4x4.Transpose(r.PartMatrix(part)), LitMaterial.ToRaylib(r.ColorOf(part))));
            }
        draws = items.Count;
        var view = CameraMatrices.View(camera);
        var projection = CameraMatrices.Projection(camera, 540f / 960f);
        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(158, 216, 245, 255));
            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(view);
            foreach (var (mesh, matrix, color) in items)
            {
                unsafe { material.Maps[0].Color = color; }
                Raylib.DrawMesh(mesh, material, matrix);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        for (var i = 0; i < Warmup; i++) Frame();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) Frame();
        return watch.Elapsed.TotalMilliseconds / Frames;
    }
}
