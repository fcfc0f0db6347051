using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;

namespace Saporia.Demo;

/// <summary>Drops a coin over its spot every so often; the coins fall as rigid bodies and pile up on the floor.</summary>
public sealed class CoinDropper : Component
{
    public float interval = 0.35f;
    public int maxCoins = 48;
    public float dropHeight = 4f;
    /// <summary>How far from the spot's centre a coin may start, so the pile spreads instead of towering.</summary>
    public float scatter = 0.35f;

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
        var coin = new GameObject(World, "Coin", transform);
        var offset = Random.insideUnitCircle * scatter;
        coin.transform.localPosition = new Vector3(offset.X, dropHeight, offset.Y);
        coin.transform.localEulerAngles = new Vector3(Random.Range(-25f, 25f), Random.Range(0f, 360f), Random.Range(-25f, 25f));
        coin.AddComponent<ModelRenderer>(r => r.model = "coin");
        coin.AddComponent<CylinderCollider>(c => { c.radius = 0.25f; c.height = 0.12f; });
        coin.AddComponent<Rigidbody>(rb => { rb.mass = 0.1f; rb.friction = 0.6f; });
        coins.Add(coin);
    }
}
