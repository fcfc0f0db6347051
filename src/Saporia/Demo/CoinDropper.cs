using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Demo;

/// <summary>Drops a coin over its spot every so often; the coins fall and settle into a growing pile.</summary>
public sealed class CoinDropper : Component
{
    public float interval = 0.35f;
    public int maxCoins = 48;
    public float dropHeight = 4f;

    private readonly List<GameObject> coins = [];
    private float nextDrop;

    public int CoinCount => coins.Count;

    protected override void Update()
    {
        if (Time.time < nextDrop) return;
        nextDrop = Time.time + interval;
        if (coins.Count >= maxCoins)
        {
            foreach (var c in coins) World.Destroy(c);
            coins.Clear();
        }
        var slot = PileSlot(coins.Count);
        var coin = new GameObject(World, "Coin", transform);
        coin.transform.localPosition = new Vector3(slot.X, dropHeight, slot.Z);
        coin.transform.localEulerAngles = new Vector3(Random.Range(-8f, 8f), Random.Range(0f, 360f), 0);
        coin.AddComponent<ModelRenderer>(r => r.model = "coin");
        coin.AddComponent<FallingCoin>(f => f.restHeight = slot.Y);
        coins.Add(coin);
    }

    /// <summary>Coins settle in layers of seven (a centre and a ring of six), each layer a coin's thickness higher.</summary>
    private static Vector3 PileSlot(int index)
    {
        var layer = index / 7;
        var inLayer = index % 7;
        var y = 0.06f + layer * 0.125f;
        if (inLayer == 0) return new Vector3(0, y, 0);
        var angle = (inLayer * 60f + layer * 30f) * MathUtil.Deg2Rad;
        return new Vector3(MathF.Cos(angle) * 0.5f, y, MathF.Sin(angle) * 0.5f);
    }
}
