/*
 * Turns the segment a spin stopped at into its prize. Finish calls Pay when the turn ends; Pay
 * sends coins and gems to Column, which lays out pieces to pick up, and for a timed boost switches
 * the effect on itself and then has Boost report it. Column also opens the prize label, which
 * WindDownRoutine closes again two seconds later.
 */
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Meta;

public sealed partial class WheelOfFortuneController
{
    public const float BoostSeconds = 180f, StackSeconds = 300f;

    /// <summary>Coins for a segment of <paramref name="value"/> on a level: one more step every three levels.</summary>
    public static int CoinPieces(int value, int levelNumber) => value * (levelNumber / LevelsPerCoinStep + 1);

    public void Pay(WheelOfFortuneReward segment)
    {
        var sdk = World.GetService<IPublisherSdk>();
        switch (segment.RewardType)
        {
            // With no LevelManager the level counts as 0, which pays the plain value. On level 7 a
            // segment of 10 gives 10 * (7 / 3 + 1) = 30 coins, as the division drops the
            // remainder.
            case WOFReward.Coins: Column(CoinPieces(segment.Value, LevelManager.Instance?.LevelNumber ?? 0), gems: false); break;
            case WOFReward.Gems: Column(segment.Value, gems: true); break;
            case WOFReward.Magnet:
                MainPlayer.Instance?.EnableMagnetForTime(BoostSeconds);
                Boost(BoostSeconds, "magnet", BoostType.Magnet, sdk);
                break;
            case WOFReward.Multiplier:
                MainPlayer.Instance?.EnableDoubleEarnings(BoostSeconds);
                Boost(BoostSeconds, "earnings_2x", BoostType.Multiplier, sdk);
                break;
            case WOFReward.Infinite:
                NewBoostersABManager.Instance?.EnableInfiniteStack(StackSeconds);
                Boost(StackSeconds, "infinite_stack", BoostType.InfiniteStack, sdk);
                break;
        }
    }

    /// <summary>
    /// Only reports the boost; the caller must switch the effect on and pass the same seconds to
    /// both, or the reported timer would not match the effect.
    /// </summary>
    private static void Boost(float seconds, string name, BoostType type, IPublisherSdk? sdk)
    {
        BoosterManager.Instance?.ReportUse(seconds, name);
        RVUIManager.Instance?.ReportTimer(seconds, name, type);
        sdk?.LogEvent("WOF:" + name);
    }

    /// <summary>A column of <paramref name="count"/> pieces to pick up as one group; an empty pool makes more, so the prize is paid whole.</summary>
    private void Column(int count, bool gems)
    {
        PopUpParent?.SetActive(true);
        if (ValueText != null) ValueText.text = count.ToString(CultureInfo.InvariantCulture);
        CoinsImage?.SetActive(!gems);
        GemsImage?.SetActive(gems);
        var group = new GameObject(World, "CoinGroup").AddComponent<CoinGroup>();
        var template = World.Assets.Load(gems ? CoinTemplates.GemPath : CoinTemplates.CoinPath);
        var at = rewardPosition?.position ?? transform.position;
        var prepare = Level.CurrentLevel is { PrepareLevel: true };
        for (var i = 0; i < count; i++)
        {
            // The pool is asked first, and a fresh copy of the template stands in when there is no
            // pool or it returns null.
            var go = PoolingManager.Instance?.GetOrGrowPooledObject(gems ? "Gem(Clone)" : "Coin(Clone)")
                ?? (template != null ? World.Instantiate(template) : null);
            // A piece without a Coin is skipped but keeps its index, so it leaves a gap in the
            // column.
            if (go?.GetComponent<Coin>() is not { } piece) continue;
            // The third piece (i = 2) hangs 1.2 + 0.3 * 2 = 1.8 above the reward position.
            go.transform.position = at + Vector3.UnitY * (ColumnBase + ColumnStep * i);
            if (template != null)
            {
                go.transform.rotation = template.transform.rotation;
                if (gems) go.transform.localScale = template.transform.localScale;
            }
            // A kinematic body ignores gravity, which is what holds the column up in the
            // preparation level, where Drop is not called.
            if (prepare && go.GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
            group.AddCoin(piece);
        }
        // Like a table's payment, the column drops and piles up where it lands (in the preparation level it stays up).
        if (!prepare) CoinColumn.Drop(World, group.coins, at + Vector3.UnitY * ColumnBase);
    }
}
