using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Autoplay;

/// <summary>
/// What the bot sees of the scene, read without touching it: the character, what it carries, the balance, coins
/// lying about, pads that take coins, item pools and garbage cans within their trigger volumes.
/// </summary>
public sealed class SceneView
{
    public Vector3 Position { get; private init; }
    public IReadOnlyList<StackItem> Carried { get; private init; } = [];
    public int Capacity { get; private init; }
    public int Balance { get; private init; }
    public List<Coin> Coins { get; } = [];
    public List<PadView> Pads { get; } = [];
    public List<PoolView> Pools { get; } = [];
    public List<(GarbageCan Can, Spot Spot)> GarbageCans { get; } = [];

    public bool IsFull => Carried.Count >= Capacity;
    public int CarriedOf(ItemType type) => Carried.Count(i => i.itemType == type);

    /// <summary>Null when there is no character to play (a loading screen, a scene change).</summary>
    public static SceneView? Read(World world)
    {
        var player = MainPlayer.Instance;
        if (player == null || !player.IsAlive || player.Player?.stack == null) return null;
        var stack = player.Player.stack;
        var view = new SceneView
        {
            Position = player.transform.position,
            Carried = [.. stack.stackItems.Where(i => i != null)],
            Capacity = stack.maxNumItems,
            Balance = CoinCount.Instance?.coinsCount ?? 0,
        };
        foreach (var coin in world.FindObjectsOfType<Coin>())
            if (!coin.triggered && !coin.collected && !coin.isGem && HasVolume(coin)) view.Coins.Add(coin);
        var completion = Level.CurrentLevel?.levelCompleteArea?.unlockArea;
        foreach (var pad in world.FindObjectsOfType<ICoinCollector>())
            if (pad is Component c && Open(pad, c) is { } volume)
                view.Pads.Add(new PadView(pad, c, Spot.Of(volume), pad.GetAmountLeft(), ReferenceEquals(c, completion)));
        foreach (var pool in world.FindObjectsOfType<ItemPool>())
            if (pool.stack != null && Volume(pool) is { } volume) view.Pools.Add(new PoolView(pool, Spot.Of(volume)));
        foreach (var can in world.FindObjectsOfType<GarbageCan>())
            if (Volume(can) is { } volume) view.GarbageCans.Add((can, Spot.Of(volume)));
        return view;
    }

    private static bool HasVolume(Component c) =>
        c.gameObject.activeInHierarchy && c.gameObject.GetComponents<Collider>().Exists(v => v.enabled);

    /// <summary>The trigger volume a station is touched through, when it is switched on.</summary>
    private static Collider? Volume(Component c)
    {
        if (!c.gameObject.activeInHierarchy) return null;
        return c.gameObject.GetComponents<Collider>().Find(v => v.enabled && v.isTrigger);
    }

    private static Collider? Open(ICoinCollector pad, Component c)
    {
        if (pad.GetAmountLeft() <= 0 || !pad.CanTrigger()) return null;
        if (pad is UnlockArea { IsUnlocked: true } or UnlockArea { shouldUseRV: true }) return null;
        if (pad is Upgradable u && (!u.GetCanUpgrade() || !u.HasUpgrade())) return null;
        if (pad is MainPlayerUpgradable m && (!m.canUpgrade || !m.HasUpgrade())) return null;
        return Volume(c);
    }
}
