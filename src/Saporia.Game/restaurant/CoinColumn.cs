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
        var group = Services.PoolingManager.Instance?.TakeCoinGroup() ?? CoinGroup.Make(world);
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
    /// Drops a column straight down onto the highest solid under the lowest coin (the floor at 0 when there is
    /// none): each coin comes to rest on the one laid before it.
    /// </summary>
    public static void Drop(World world, IReadOnlyList<Coin> column, Vector3 bottom)
    {
        if (column.Count == 0) return;
        var top = GroundUnder(world, bottom, column[0].Radius);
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

    // Where a coin dropped at the point would first touch: the highest solid under its middle or its rim (a coin
    // half over a counter's edge lands on the edge). Rays start inside the lowest coin, which they pass through.
    private static float GroundUnder(World world, Vector3 at, float radius)
    {
        var ground = float.NegativeInfinity;
        var rim = radius * RimShare;
        for (var i = 0; i < Probes.Length; i++)
        {
            var from = at + Probes[i] * rim;
            if (world.Physics.Raycast(from, -Vector3.UnitY, from.Y + 1f, GroundMask, out var hit)) ground = MathF.Max(ground, hit.point.Y);
        }
        return float.IsFinite(ground) ? ground : 0f;
    }

    // The rim rays stay a little inside the edge so a coin beside a wall does not count the wall's side.
    private const float RimShare = 0.9f;
    private static readonly Vector3[] Probes = [Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
}
