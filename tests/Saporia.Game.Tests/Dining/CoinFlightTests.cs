/*
 * Checks that a coin taken from the pool can fly to a moving character, pay out, return to the
 * pool and do it again. The pool holds one coin, so the second flight reuses the first one's
 * object and would show anything left over from it. The loop moves the character and steps the
 * world frame by frame until the coin switches itself off.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Tests.Dining;

public class CoinFlightTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_pooled_coin_flown_twice_lands_twice_on_the_walking_character()
    {
        using var room = new DiningRoom(["Burger"], []);
        var player = MainPlayerTemplate.Spawn(room.World);
        // With the mover off, only the loop below moves the character, so its position on the
        // landing frame is known.
        if (player.GetComponent<CharacterMover>() is { } mover) mover.enabled = false;
        var pool = new GameObject(room.World, "Pool").AddComponent<PoolingManager>(p => p.itemsToPool =
        [
            new ObjectPoolItem { objectToPool = room.World.Assets.Load(CoinTemplates.CoinPath), amountToPool = 1 },
        ]);
        room.Run(0.1f);
        var balance = CoinCount.Instance!.Count;

        for (var flight = 1; flight <= 2; flight++)
        {
            var coin = pool.GetPooledObject(Table.CoinCopyName)!.GetComponent<Coin>()!;
            var scale = coin.transform.localScale;
            coin.transform.position = new Vector3(4f, 1f, 3f);
            coin.Collect();
            var seconds = 0f;
            // The three-second limit ends the loop if the coin does not land, and the checks below
            // then fail instead of the test hanging.
            while (coin.gameObject.activeSelf && seconds < 3f)
            {
                // The character walks 3 units per second, or 0.05 per frame, while the coin is in
                // the air. The tolerance of 0.06 used below is just above one such step, so a coin
                // aimed at the starting point would miss by far.
                player.transform.position += new Vector3(3f * Frame, 0f, 0f);
                room.World.Step(Frame);
                seconds += Frame;
            }

            // Back in the pool, at the point it flies to on the character as it was on the landing frame.
            Assert.False(coin.gameObject.activeSelf);
            Assert.False(coin.IsFlying);
            Assert.InRange(seconds, 0.9f, 1.25f);
            Assert.True(Vector3.Distance(player.transform.TransformPoint(Vector3.UnitY), coin.transform.position) < 0.06f,
                $"flight {flight} landed at {coin.transform.position}, the character at {player.transform.position}");
            // The balance grows by exactly one per flight, so a reused coin pays again but not
            // twice.
            Assert.Equal(balance + flight, CoinCount.Instance.Count);
            // Scale and the collected mark have to be back at their starting values, or the next
            // use of the coin would begin wrong.
            Assert.Equal(scale, coin.transform.localScale);
            Assert.False(coin.collected);
        }
    }
}
