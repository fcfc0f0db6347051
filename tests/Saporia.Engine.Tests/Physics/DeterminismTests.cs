/*
 * Drops twenty coins onto a table in two separate worlds and demands exactly equal end positions,
 * without a tolerance.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using static Saporia.Engine.Tests.Physics.PhysicsScene;

namespace Saporia.Engine.Tests.Physics;

public class DeterminismTests
{
    private static List<Vector3> DropCoins()
    {
        using var world = new World();
        Table(world, new Vector3(0f, 1f, 0f), new Vector3(3f, 0.2f, 3f));
        var coins = new List<Transform>();
        for (var i = 0; i < 20; i++)
        {
            var coin = new GameObject(world, "Coin" + i);
            // The offsets depend only on the index, so both runs start alike, while the coins
            // still land off centre and tumble against each other.
            coin.transform.position = new Vector3(0.03f * MathF.Sin(i), 2.5f + 0.3f * i, 0.03f * MathF.Cos(i));
            coin.AddComponent<CylinderCollider>(c => { c.radius = 0.25f; c.height = 0.06f; });
            coin.AddComponent<Rigidbody>(rb => rb.mass = 0.1f);
            coins.Add(coin.transform);
        }
        world.RunSeconds(3f, Step);
        // Positions are read into a list here, before the `using` disposes the world.
        return coins.Select(c => c.position).ToList();
    }

    [Fact]
    public void The_same_drop_lands_the_same_way_every_run() => Assert.Equal(DropCoins(), DropCoins());
}
