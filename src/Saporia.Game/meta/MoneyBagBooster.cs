using System.Globalization;
using System.Numerics;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Meta;

/// <summary>Pays a bag of coins a second after the take, with a shower of coins flying to the character (they add nothing themselves).</summary>
public sealed class MoneyBagBooster : Booster
{
    public const int ShowerCoins = 30;
    public const float PayDelay = 1f;
    /// <summary>The second booster set rolls the bag's amount in [50, 100).</summary>
    public const int Set2Min = 50, Set2Max = 100;

    public int coinAmt = 50;
    public string coinPrefab = "Coin(Clone)";

    protected override void Start()
    {
        if (!ABTestManager.TestingBoosterSet2) return;
        coinAmt = World.Random.Range(Set2Min, Set2Max);
    }

    /// <summary>"Gives you N free coins" with the bag's amount, rolled or not.</summary>
    public override string OfferText() => string.Format(CultureInfo.InvariantCulture, RVUIManager.Translated(description), coinAmt);

    public override void GiveBooster()
    {
        BoosterManager.Instance?.ReportUse(0f);
        CoinCount.Instance?.DelayedAddCoins(coinAmt, PayDelay);
        var pool = PoolingManager.Instance;
        if (pool == null) return;
        for (var k = 0; k < ShowerCoins; k++)
        {
            var go = pool.GetOrGrowPooledObject(coinPrefab);
            if (go?.GetComponent<Coin>() is not { } coin) return;
            var r = World.Random;
            go.transform.position = transform.position + new Vector3(r.Range(-1f, 1f), r.Range(-1f, 1f) + 1f, r.Range(-1f, 1f));
            go.transform.rotation = Quaternion.CreateFromYawPitchRoll(r.Range(-MathF.PI, MathF.PI), r.Range(-MathF.PI, MathF.PI), r.Range(-MathF.PI, MathF.PI));
            coin.addValue = false;
            coin.Collect();
        }
    }
}
