/*
 * Fills a world with a heavy, repeatable drawing load under one root object. Positions, turns and
 * shirt colours are computed from loop indices, with no random numbers, so each call lays out the
 * same scene.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Bench.Render;

/// <summary>Scales the demo up to a busy restaurant: 2,000 boxes in stacks of twenty, 200 coins, 40 walking characters.</summary>
internal static class BenchLoad
{
    public static void Add(World world)
    {
        var root = new GameObject(world, "BenchLoad");
        // Stacks stand in a ten by ten grid, and each box is turned 9 degrees from the one below.
        // Stack 37 is at x 2.7, z -2.8.
        for (var s = 0; s < 100; s++)
            for (var k = 0; k < 20; k++)
                Place(world, root, "box_raw", new Vector3(-5f + s % 10 * 1.1f, k * 0.5f, -7f + s / 10 * 1.4f), k * 9f);
        // Ten layers of twenty coins: coin 45 is in column 5 of layer 2, at x -1.75, height 0.32.
        for (var c = 0; c < 200; c++)
            Place(world, root, "coin", new Vector3(-4f + c % 20 * 0.45f, 0.06f + c / 20 * 0.13f, 5f), c * 17f);
        for (var c = 0; c < 40; c++)
        {
            var go = new GameObject(world, "Walker", root.transform);
            go.transform.position = new Vector3(-5f + c % 8 * 1.4f, 0, -3f + c / 8 * 1.2f);
            go.transform.eulerAngles = new Vector3(0, c * 40f, 0);
            HumanoidRig.Build(go.transform, new RigProportions { height = 1.5f });
            // Runs from 0 to 0.975, nearly one full turn below. The three channels are a third of
            // a turn apart and stay between 0.15 and 0.95.
            var hue = c / 40f;
            go.AddComponent<RigColors>(r => r.shirt = new Color(0.55f + 0.4f * MathF.Sin(hue * 6.28f), 0.55f + 0.4f * MathF.Sin(hue * 6.28f + 2.1f), 0.55f + 0.4f * MathF.Sin(hue * 6.28f + 4.2f)));
            var animator = go.AddComponent<Animator>(a => a.controller = HumanoidController.Create());
            animator.SetInteger(HumanoidController.State, HumanoidController.Walk);
        }
    }

    private static void Place(World world, GameObject root, string model, Vector3 position, float yaw)
    {
        var go = new GameObject(world, model, root.transform);
        go.transform.position = position;
        go.transform.eulerAngles = new Vector3(0, yaw, 0);
        go.AddComponent<ModelRenderer>(r => r.model = model);
    }
}
