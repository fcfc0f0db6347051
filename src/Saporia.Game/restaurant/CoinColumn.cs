using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>A payment laid as a column of coins that are collected together and report back to the place that paid.</summary>
public static class CoinColumn
{
    public const string CoinCopyName = "Coin(Clone)";

    /// <summary>
    /// <paramref name="count"/> coins stacked <paramref name="step"/> apart from <paramref name="bottom"/> up, each
    /// telling <paramref name="owner"/> when it is picked up; the template gives their turn and size.
    /// </summary>
    public static CoinGroup Lay(World world, ITable owner, Vector3 bottom, float step, int count, GameObject? template)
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
        return group;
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
