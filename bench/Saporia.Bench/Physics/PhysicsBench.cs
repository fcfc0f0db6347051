/*
 * Measures the cost of one physics step in several small worlds. Each scenario is a builder that
 * fills a fresh world and returns a mover, an action that takes the step index and puts things in
 * place for that step. Report calls the mover before each physics step, first unmeasured and then
 * measured, and prints the averages. The whole set runs twice, with the first pass's output thrown
 * away.
 */
using System.Diagnostics;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Bench.Physics;

/// <summary>Times physics steps: walkers among pads, a coin pile, an empty world; and the bytes a steady step allocates.</summary>
public static class PhysicsBench
{
    private const float Step = 0.02f;

    public static void Run(TextWriter output)
    {
        // The first pass only warms the code up, so the printed pass times compiled code.
        RunAll(TextWriter.Null);
        RunAll(output);
    }

    private static void RunAll(TextWriter output)
    {
        Report(output, "empty world", EmptyWorld, 2000);
        Report(output, "100 kinematic walkers among 100 pads", Walkers, 500);
        Report(output, "100 trigger-only walkers among 100 pads", world => Walkers(world, solid: false), 500);
        Report(output, "30 coins raining onto a table", CoinPile, 300);
        // The 400 warm-up steps are 8 simulated seconds, which keep the fall out of the
        // measurement; the raining case above has only the default 50, or 1 second.
        Report(output, "30 coins settled on a table", CoinPile, 300, warmUp: 400);
    }

    private static void Report(TextWriter output, string name, Func<World, Action<int>> build, int steps, int warmUp = 50)
    {
        using var world = new World();
        var move = build(world);
        // The index starts at 0 again in the measured loop, so the walkers retrace their path from
        // its beginning.
        for (var i = 0; i < warmUp; i++) { move(i); world.Physics.Step(Step); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++) { move(i); world.Physics.Step(Step); }
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The byte figure is an integer division, so a total smaller than the step count prints as
        // 0.
        output.WriteLine($"{name}: {watch.Elapsed.TotalMilliseconds * 1000.0 / steps:F1} us per step, {bytes / steps} bytes per step");
    }

    private static Action<int> EmptyWorld(World world) => _ => { };

    /// <summary>
    /// Report wants a builder that takes only a world, so this overload fixes the solid case.
    /// </summary>
    private static Action<int> Walkers(World world) => Walkers(world, solid: true);

    private static Action<int> Walkers(World world, bool solid)
    {
        for (var i = 0; i < 100; i++)
        {
            var pad = new GameObject(world, "Pad" + i);
            // The pads form a ten by ten grid, 3 apart, spanning 0 to 27 on both axes: pad 37 lies
            // at x 21, z 9.
            pad.transform.position = new Vector3(i % 10 * 3f, 0f, i / 10 * 3f);
            pad.AddComponent<BoxCollider>(c => { c.size = new Vector3(1.5f, 0.2f, 1.5f); c.isTrigger = true; });
        }
        var walkers = new List<Transform>();
        for (var i = 0; i < 100; i++)
        {
            var go = new GameObject(world, "Walker" + i);
            go.AddComponent<CapsuleCollider>(c => { c.radius = 0.3f; c.height = 1.8f; c.isTrigger = !solid; });
            go.AddComponent<Rigidbody>(rb => rb.isKinematic = true);
            walkers.Add(go.transform);
        }
        return step =>
        {
            for (var i = 0; i < walkers.Count; i++)
            {
                // Adding i shifts each walker along the path, so they are spread out. The centre
                // 13.5 is the middle of the pad grid and the swing of 12 keeps x and z between 1.5
                // and 25.5, over the pads.
                var a = step * 0.02f + i;
                walkers[i].position = new Vector3(13.5f + 12f * MathF.Cos(a * 0.7f), 0.5f, 13.5f + 12f * MathF.Sin(a * 1.1f));
            }
        };
    }

    private static Action<int> CoinPile(World world)
    {
        var table = new GameObject(world, "Table");
        table.transform.position = new Vector3(0f, 0.9f, 0f);
        table.AddComponent<BoxCollider>(c => c.size = new Vector3(3f, 0.2f, 3f));
        for (var i = 0; i < 30; i++)
        {
            var coin = new GameObject(world, "Coin" + i);
            // Coins start 0.3 apart in height, from 2.8 up to 11.5, above a table top at 1.0. The
            // small sine and cosine offsets keep them from falling in one exact column.
            coin.transform.position = new Vector3(0.02f * MathF.Sin(i), 2.8f + 0.3f * i, 0.02f * MathF.Cos(i));
            coin.AddComponent<CylinderCollider>(c => { c.radius = 0.25f; c.height = 0.06f; });
            coin.AddComponent<Rigidbody>(rb => rb.mass = 0.1f);
        }
        // Gravity and contacts do the moving here, so the mover has nothing to do.
        return _ => { };
    }
}
