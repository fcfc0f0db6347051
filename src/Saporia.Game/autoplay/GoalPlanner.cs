using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Autoplay;

/// <summary>
/// Picks the next errand from what the scene shows, in the order a good player works: hand over food a table
/// waits for, finish the level when its pad is affordable, pick up coins, buy the cheapest affordable pad, feed
/// the cookers, fetch ordered food, fetch boxes, and dump a full load nobody can use.
/// </summary>
public sealed class GoalPlanner
{
    /// <summary>How long to stand still when there is nothing to do before looking again.</summary>
    public const float IdleSeconds = 0.5f;

    public Goal Choose(SceneView view, Blacklist skip, float now)
    {
        bool Free(Component c) => !skip.Contains(c, now);
        Goal? best = null;
        float bestDistance = float.MaxValue;
        void Offer(GoalKind kind, Component target, Spot spot)
        {
            if (!Free(target)) return;
            var d = spot.Gap(view.Position);
            if (best != null && (best.Kind != kind || d >= bestDistance)) return;
            best = new Goal(kind, target, spot);
            bestDistance = d;
        }

        foreach (var pool in view.Pools)
            if (pool.Table != null && pool.HasRoom && Serves(view, pool)) Offer(GoalKind.ServeTable, pool.Pool, pool.Spot);
        if (best != null) return best;

        foreach (var pad in view.Pads)
            if (pad.Completes && pad.AmountLeft <= view.Balance) Offer(GoalKind.BuyPad, pad.Component, pad.Spot);
        if (best != null) return best;

        foreach (var coin in view.Coins) Offer(GoalKind.CollectCoin, coin, CoinSpot(coin));
        if (best != null) return best;

        // In the preparation level gold coins go into the player's own tip jar.
        if (GoldCarried(view) > 0 && PlayersJar() is { } jar) return new Goal(GoalKind.FillJar, jar, Spot.Point(jar.transform.position));

        // With no table open nothing earns: keep enough for the cheapest table and spend the rest only.
        var reserve = view.Pools.Any(p => p.Table != null) ? 0 : view.Pads.Where(OpensTable).Select(p => p.AmountLeft).DefaultIfEmpty(0).Min();
        var cheapest = view.Pads.Where(p => !p.Completes && p.AmountLeft <= view.Balance - (OpensTable(p) ? 0 : reserve) && Free(p.Component))
            .OrderBy(p => p.AmountLeft).ThenBy(p => p.Spot.Gap(view.Position)).FirstOrDefault();
        if (cheapest != null) return new Goal(GoalKind.BuyPad, cheapest.Component, cheapest.Spot);

        if (view.CarriedOf(ItemType.Raw) > 0)
            foreach (var pool in RawSinks(view)) Offer(GoalKind.DropRaw, pool.Pool, pool.Spot);
        if (best != null) return best;

        if (!view.IsFull)
        {
            foreach (var pool in CookedSources(view)) Offer(GoalKind.PickCooked, pool.Pool, pool.Spot);
            if (best != null) return best;
            if (RawRoom(view) > view.CarriedOf(ItemType.Raw))
                foreach (var pool in view.Pools)
                    if (pool.IsSource && pool.Pool.itemType == ItemType.Raw && pool.Pool.Count > 0) Offer(GoalKind.PickRaw, pool.Pool, pool.Spot);
            if (best != null) return best;
        }

        if (view.IsFull || StuckWithBoxes(view))
            foreach (var (can, spot) in view.GarbageCans) Offer(GoalKind.Dump, can, spot);
        return best ?? new Goal(GoalKind.Idle, null, Spot.Point(view.Position)) { Until = now + IdleSeconds };
    }

    /// <summary>Whether an errand is still worth doing; <paramref name="arrived"/> once the character stands at it.</summary>
    public static bool StillWorth(Goal goal, SceneView view, bool arrived, float now) => goal.Kind switch
    {
        GoalKind.Idle => now < goal.Until,
        GoalKind.CollectCoin => goal.Target is Coin { IsAlive: true, triggered: false, collected: false } c && c.gameObject.activeInHierarchy,
        GoalKind.BuyPad => view.Pads.Find(p => p.Component == goal.Target) is { } pad
            && view.Balance > 0 && (arrived || pad.AmountLeft <= view.Balance),
        GoalKind.ServeTable => Pool(view, goal) is { HasRoom: true } table && Serves(view, table),
        GoalKind.DropRaw => Pool(view, goal) is { HasRoom: true } && view.CarriedOf(ItemType.Raw) > 0,
        GoalKind.PickCooked => !view.IsFull && Pool(view, goal) is { } source && Wanted(view, source).Any(),
        GoalKind.PickRaw => !view.IsFull && Pool(view, goal) is { } pile && pile.Pool.Count > 0 && RawRoom(view) > view.CarriedOf(ItemType.Raw),
        GoalKind.Dump => view.Carried.Count > 0 && (arrived || view.IsFull || StuckWithBoxes(view)),
        GoalKind.FillJar => GoldCarried(view) > 0 && goal.Target is TipsJar { isActiveAndEnabled: true },
        _ => false,
    };

    /// <summary>
    /// Stations the walk to <paramref name="goal"/> must keep clear of: while boxes are carried, every box sink that
    /// is not the goal (touching one drops the boxes into the wrong cooker); while there is room, every food source
    /// that is not the goal and holds nothing the orders want (touching one fills the arms with unordered food).
    /// </summary>
    public static List<Spot> Avoid(SceneView view, Goal goal)
    {
        var carriesRaw = view.CarriedOf(ItemType.Raw) > 0;
        var pools = view.Pools.Where(p => p.Pool != goal.Target && p.Table == null
                && ((carriesRaw && !p.IsSource && p.Pool.itemType == ItemType.Raw)
                    || (!view.IsFull && p.IsSource && p.Pool.itemType == ItemType.Cooked && p.Pool.Count > 0 && !Wanted(view, p).Any())))
            .Select(p => p.Spot);
        // Walking over a pad pays into it: coins meant for another pad would go there.
        var pads = view.Pads.Where(p => p.Component != goal.Target).Select(p => p.Spot);
        return [.. pads.Concat(pools)];
    }

    /// <summary>A coin this close to its table's centre lies on the table top.</summary>
    private const float TableTop = 0.9f;
    /// <summary>How far in front of a table's centre the character heads for the coins on it (chairs and stools stand at its sides and back).</summary>
    private const float TableFront = 0.6f;

    /// <summary>
    /// Where to walk for a coin: a coin on a table top is reached from the table's front, where no chair or stool
    /// keeps the body out of touching reach; any other coin where it lies.
    /// </summary>
    private static Spot CoinSpot(Coin coin) =>
        coin.table is Component { IsAlive: true } table
            && FlatDistance(coin.transform.position, table.transform.position) < TableTop
            ? Spot.Point(table.transform.position + table.transform.forward * TableFront)
            : Spot.Point(coin.transform.position);

    /// <summary>
    /// Carrying boxes only, with every cooker's input full: the arms cannot take food until the boxes are gone, and
    /// the cookers wait for someone to take their food, so the boxes go in the can.
    /// </summary>
    private static bool StuckWithBoxes(SceneView view) =>
        view.Carried.Count > 0 && view.Carried.All(i => i.itemType == ItemType.Raw) && !RawSinks(view).Any();

    private static int GoldCarried(SceneView view) => view.Carried.Count(i => i.foodType == FoodType.GoldCoin);

    private static TipsJar? PlayersJar() =>
        Level.CurrentLevel is { PrepareLevel: true } level
            ? level.GetComponentsInChildren<TipsJar>().FirstOrDefault(j => j.isMainPlayersJar && j.isActiveAndEnabled)
            : null;

    /// <summary>An unlock pad whose reward holds a table.</summary>
    private static bool OpensTable(PadView pad) =>
        pad.Component is Economy.UnlockArea { unlockedGO: { } reward } && reward.GetComponentInChildren<ITable>(includeInactive: true) != null;

    private static bool Serves(SceneView view, PoolView table) =>
        view.Carried.Any(i => i.itemType == ItemType.Cooked && table.Pool.CanAddItem(i));

    private static PoolView? Pool(SceneView view, Goal goal) => view.Pools.Find(p => p.Pool == goal.Target);

    /// <summary>
    /// Where boxes go: the cookers' belts, first those whose food the tables wait for beyond what is cooked, or any
    /// other box sink only while the level has no cooker at all.
    /// </summary>
    private static IEnumerable<PoolView> RawSinks(SceneView view)
    {
        var sinks = view.Pools.Where(p => !p.IsSource && p.Table == null && p.Pool.itemType == ItemType.Raw).ToList();
        var cookers = sinks.Where(p => CookerOf(p) != null).ToList();
        if (cookers.Count == 0) return sinks.Where(p => p.HasRoom);
        var open = cookers.Where(p => p.HasRoom).ToList();
        var needed = open.Where(p => Shortfall(view, CookerOf(p)!) > 0).ToList();
        return needed.Count > 0 ? needed : open;
    }

    private static Cooker? CookerOf(PoolView pool) => pool.Pool.GetComponentInParent<Cooker>();

    /// <summary>How many more of a cooker's food the open orders want than is cooked, on its belt or carried.</summary>
    private static int Shortfall(SceneView view, Cooker cooker)
    {
        if (cooker.cookedItemPrefab?.GetComponent<StackItem>() is not { } made) return 0;
        var food = made.foodType;
        var ready = (cooker.cookedStack?.Count ?? 0) + (cooker.rawStack?.Count ?? 0) + cooker.movingItems.Count
            + view.Carried.Count(i => i.itemType == ItemType.Cooked && i.foodType == food);
        return Demand(view, food) - ready;
    }


    private static int RawRoom(SceneView view) => RawSinks(view).Sum(p => p.Pool.MaxCount - p.Pool.Count);

    private static IEnumerable<PoolView> CookedSources(SceneView view) =>
        view.Pools.Where(p => p.IsSource && p.Pool.itemType == ItemType.Cooked && Wanted(view, p).Any());

    /// <summary>Foods this source holds that open orders still need beyond what is already carried.</summary>
    private static IEnumerable<FoodType> Wanted(SceneView view, PoolView source) =>
        source.Offers().Distinct().Where(food => Demand(view, food) > view.Carried.Count(i => i.itemType == ItemType.Cooked && i.foodType == food));

    private static int Demand(SceneView view, FoodType food) =>
        view.Pools.Where(p => p.Table != null).Sum(p => p.Table!.orders.Where(o => o.Key != null && o.Key.foodType == food).Sum(o => Math.Max(0, o.Value)));

    internal static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
