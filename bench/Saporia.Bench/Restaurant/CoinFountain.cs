/*
 * Each frame, once the pool is prepared, drops the coins whose objects have gone inactive and
 * launches pooled ones until the list is full again.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Bench.Restaurant;

/// <summary>Keeps <see cref="count"/> pooled coins flying in arcs to the main character, relaunching each one as it lands.</summary>
public sealed class CoinFountain : Component
{
    public int count = 100;
    public float radius = 8f;

    private readonly List<Coin> flying = [];

    public int Flying => flying.Count;

    protected override void Update()
    {
        var pool = PoolingManager.Instance;
        if (pool == null || !pool.IsPrepared) return;
        // Runs backwards so that RemoveAt doesn't shift an unchecked coin past the index.
        for (var i = flying.Count - 1; i >= 0; i--)
            if (!flying[i].gameObject.activeSelf) flying.RemoveAt(i);
        while (flying.Count < count)
        {
            var coin = pool.GetOrGrowPooledObject(Table.CoinCopyName)?.GetComponent<Coin>();
            // With no coin to be had, the shortfall waits for the next frame.
            if (coin == null) return;
            var angle = Random.Range(0f, MathF.Tau);
            // A ring around (0, 1, 4): angle 0 with radius 8 starts at (8, 1, 4).
            coin.transform.position = new Vector3(MathF.Cos(angle) * radius, 1f, 4f + MathF.Sin(angle) * radius);
            coin.table = null;
            coin.Collect();
            flying.Add(coin);
        }
    }
}
