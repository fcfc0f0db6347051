using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

public partial class Coin
{
    public const float LandTime = 0.4f;

    /// <summary>Flies to the main player in an arc; its value lands with it.</summary>
    public void Collect()
    {
        if (collected) return;
        collected = true;
        var player = MainPlayer.Instance;
        if (CoinCount.Instance == null || player == null) return;
        Fly(player.transform, () => LandAtMainPlayer(player));
    }

    /// <summary>The rival takes the coin: same flight, worth something only in the preparation level.</summary>
    public void CollectForOpposition()
    {
        if (collected) return;
        collected = true;
        var rival = World.FindWithTag(OppositionTag);
        if (rival == null) return;
        Fly(rival.transform, () => LandAtRival(rival.GetComponent<Player>()));
    }

    private void Fly(Transform target, Action landed)
    {
        if (rb != null) rb.isKinematic = true;
        SetColliders(false);
        var t = transform;
        var tilt = MathUtil.FromEuler(Random.Range(-45f, 45f), Random.Range(-45f, 45f), Random.Range(-45f, 45f));
        var apex = t.position + Vector3.Transform(Vector3.UnitY * Random.Range(3f, 5f), tilt);
        t.SetParent(target, worldPositionStays: true);
        var d = Random.Range(0.5f, 0.8f);
        World.Tweens.Kill(t);

        var x = World.Tweens.Sequence().SetTarget(t);
        x.Append(t.MoveXTo(apex.X, d));
        x.Append(t.LocalMoveXTo(0f, LandTime).SetEase(Ease.InSine));
        var y = World.Tweens.Sequence().SetTarget(t);
        y.Append(t.MoveYTo(apex.Y, d));
        y.Append(t.LocalMoveYTo(1f, LandTime));
        var z = World.Tweens.Sequence().SetTarget(t);
        z.Append(t.MoveZTo(apex.Z, d));
        z.Append(t.LocalMoveZTo(0f, LandTime).SetEase(Ease.InSine));
        z.OnComplete(landed);

        var spin = new Vector3(Random.Range(-180f, 180f), Random.Range(-180f, 180f), Random.Range(-180f, 180f));
        var r = World.Tweens.Sequence().SetTarget(t);
        r.Append(t.RotateTo(spin, d).SetEase(Ease.InExpo));
        r.Append(t.LocalRotateTo(Vector3.Zero, LandTime).SetEase(Ease.OutExpo));
        var s = World.Tweens.Sequence().SetTarget(t);
        s.Append(t.ScaleTo(2f * startScale, d).SetEase(Ease.InExpo));
        s.Append(t.ScaleTo(0.7f * startScale, LandTime));

        table?.ReportCoinCollected();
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
