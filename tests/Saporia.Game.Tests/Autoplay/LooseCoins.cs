using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Autoplay;

/// <summary>Coins dropped on the dining room floor instead of the level's start coins, and a pen to shut one in.</summary>
internal static class LooseCoins
{
    public static Coin Drop(World world, Vector3 at)
    {
        Level.CurrentLevel!.startCoins?.SetActive(false);
        var coin = world.Instantiate(world.Assets.Load("Props/Coin")!, at with { Y = 0.05f }, Quaternion.Identity);
        if (coin.GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
        return coin.GetComponent<Coin>()!;
    }

    /// <summary>Four walls around <paramref name="centre"/>, shut all round and carved out of the walkable area.</summary>
    public static void Pen(World world, Vector3 centre, float half)
    {
        foreach (var (offset, size) in new[]
        {
            (new Vector3(half, 0, 0), new Vector3(0.3f, 1, 2 * half + 0.3f)),
            (new Vector3(-half, 0, 0), new Vector3(0.3f, 1, 2 * half + 0.3f)),
            (new Vector3(0, 0, half), new Vector3(2 * half + 0.3f, 1, 0.3f)),
            (new Vector3(0, 0, -half), new Vector3(2 * half + 0.3f, 1, 0.3f)),
        })
        {
            var wall = new GameObject(world, "PenWall");
            wall.transform.position = centre + offset;
            wall.AddComponent<BoxCollider>(c => { c.size = size; c.center = new Vector3(0, 0.5f, 0); });
            wall.AddComponent<NavObstacle>(o => { o.size = size; o.center = new Vector3(0, 0.5f, 0); o.carve = true; });
        }
    }
}
