using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>A payment laid as a column of coins that are collected together and report back to the place that paid.</summary>
public static class CoinColumn
{
    public const string CoinCopyName = "Coin(Clone)";

    // What a column lands on: anything solid but people, whose touch collects the coins before they land.
    private const int GroundMask = ~((1 << GameLayers.Player) | (1 << GameLayers.Customer) | (1 << GameLayers.PlayerBones));

    /// <summary>
    /// <paramref name="count"/> coins stacked <paramref name="step"/> apart from <paramref name="bottom"/> up, each
    /// telling <paramref name="owner"/> when it is picked up; the template gives their turn and size. Unless
    /// <paramref name="fall"/> is false, the column then drops onto what lies below it and piles up there.
    /// </summary>
    public static CoinGroup Lay(World world, ITable owner, Vector3 bottom, float step, int count, GameObject? template, bool fall = true)
    {
        var group = new GameObject(world, "CoinGroup").AddComponent<CoinGroup>();
        for (var i = 0; i < count; i++)
        {
            var coin = Take(world, template);
            if (coin == null) continue;
            coin.transform.position = bottom + Vector3.UnitY * (step * i);
            if (template != null)
            {
                coin.transform.rotation = template.transform.rotation;
                coin.transform.localScale = template.transform.localScale;
            }
            coin.table = owner;
            coin.coinGroup = group;
            group.AddCoin(coin);
        }
        if (fall) Drop(world, group.coins, bottom);
        return group;
    }

    /// <summary>
    /// Drops a column straight down onto the first solid below <paramref name="bottom"/> (the floor at 0 when there
    /// is none): each coin comes to rest on the one laid before it.
    /// </summary>
    public static void Drop(World world, IReadOnlyList<Coin> column, Vector3 bottom)
    {
        // The ray starts inside the lowest coin, which it passes through; the rest of the column is above it.
        var ground = world.Physics.Raycast(bottom, -Vector3.UnitY, bottom.Y + 1f, GroundMask, out var hit) ? hit.point.Y : 0f;
        var top = ground;
        for (var i = 0; i < column.Count; i++)
        {
            var coin = column[i];
            var thickness = coin.Thickness;
            coin.FallTo(top + thickness * 0.5f);
            top += thickness;
        }
    }

    /// <summary>A free coin from the pool, which grows when all are out; a plain copy when there is no pool.</summary>
    public static Coin? Take(World world, GameObject? template)
    {
        var pooled = Services.PoolingManager.Instance?.GetOrGrowPooledObject(CoinCopyName);
        if (pooled != null) return pooled.GetComponent<Coin>();
        template ??= world.Assets.Load(CoinTemplates.CoinPath);
        return template == null ? null : world.Instantiate(template).GetComponent<Coin>();
    }
}
