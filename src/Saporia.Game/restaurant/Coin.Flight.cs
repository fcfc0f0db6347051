using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

public partial class Coin
{
    public const float LandTime = 0.4f;

    // The flight in progress and who it lands at: kept on the coin, so a flight allocates nothing.
    private CoinArc arc;
    private Transform? flightTarget;
    private MainPlayer? flightPlayer;

    /// <summary>True from collection until the coin lands.</summary>
    public bool IsFlying => arc.IsFlying;

    /// <summary>Flies to the main player in an arc; its value lands with it.</summary>
    public void Collect()
    {
        if (collected) return;
        collected = true;
        var player = MainPlayer.Instance;
        if (CoinCount.Instance == null || player == null) return;
        flightPlayer = player;
        Fly(player.transform);
    }

    /// <summary>The rival takes the coin: same flight, worth something only in the preparation level.</summary>
    public void CollectForOpposition()
    {
        if (collected) return;
        collected = true;
        var rival = World.FindWithTag(OppositionTag);
        if (rival == null) return;
        flightPlayer = null;
        Fly(rival.transform);
    }

    private void Fly(Transform target)
    {
        StopFalling();
        if (rb != null) rb.isKinematic = true;
        SetColliders(false);
        var t = transform;
        var tilt = MathUtil.FromEuler(Random.Range(-45f, 45f), Random.Range(-45f, 45f), Random.Range(-45f, 45f));
        var apex = t.position + Vector3.Transform(Vector3.UnitY * Random.Range(3f, 5f), tilt);
        t.SetParent(target, worldPositionStays: true);
        var d = Random.Range(0.5f, 0.8f);
        World.Tweens.Kill(t);
        var spin = new Vector3(Random.Range(-180f, 180f), Random.Range(-180f, 180f), Random.Range(-180f, 180f));
        flightTarget = target;
        arc.Begin(t, apex, spin, d, startScale);
        table?.ReportCoinCollected();
    }

    // After the frame step, as the people it flies to have moved.
    protected override void LateUpdate()
    {
        if (!arc.Advance(transform, Time.deltaTime)) return;
        var target = flightTarget;
        var player = flightPlayer;
        flightTarget = null;
        flightPlayer = null;
        if (player != null) LandAtMainPlayer(player);
        else LandAtRival(target?.gameObject.GetComponent<Player>());
    }

    private void StopFlight()
    {
        arc.Stop();
        flightTarget = null;
        flightPlayer = null;
    }

    private void LandAtMainPlayer(MainPlayer player)
    {
        player.Pulse();
        if (Level.CurrentLevel?.PrepareLevel == true) AddGoldCoinProgress(player.player);
        else if (addValue)
        {
            if (isGem) PlayerProfile.Get(World).AddGems(value);
            else if (CoinCount.Instance is { } balance)
            {
                balance.addedCoins = value * player.coinMultiplier;
                balance.AddCoins();
            }
        }
        ServiceStats.Of(World).coinsCollected++;
        HapticManager.Instance?.HapticLight();
        GiveBack();
    }

    private void LandAtRival(Player? rival)
    {
        if (Level.CurrentLevel?.PrepareLevel == true && rival != null) AddGoldCoinProgress(rival);
        GiveBack();
    }

    // Every sixth coin of the preparation level becomes a gold-coin item on the carrier's stack.
    private void AddGoldCoinProgress(Player? carrier)
    {
        if (carrier == null) return;
        if (carrier.PrepareCoinStack <= 4)
        {
            carrier.PrepareCoinStack++;
            return;
        }
        if (carrier.stack.IsFull()) return;
        var item = Level.CurrentLevel?.GetGoldCoin();
        if (item == null) return;
        carrier.ManualyAddItem(item);
        carrier.PrepareCoinStack -= 5;
    }

    private void GiveBack()
    {
        var pool = PoolingManager.Instance;
        if (pool != null && pool.Owns(gameObject))
        {
            pool.DisablePooledObject(gameObject);
            return;
        }
        if (coinGroup != null && coinGroup.IsAlive) World.Destroy(coinGroup.gameObject);
        World.Destroy(gameObject);
    }
}
