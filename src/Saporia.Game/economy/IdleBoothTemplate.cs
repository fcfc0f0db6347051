using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Models;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Economy;

/// <summary>
/// "Stations/IdleBooth": the kiosk facing +Z with its coin pile on the counter, the "n/max" label over it and the
/// volume the character walks into; a level layout gives it its upgrade pad. "Props/IdleCoin" is a waiting coin.
/// </summary>
public static class IdleBoothTemplate
{
    public const string Path = "Stations/IdleBooth";
    public const string CoinPath = "Props/IdleCoin";

    public static void Register(World world)
    {
        if (world.Assets.Exists(Path)) return;
        KioskModels.Register(ModelLibrary.Of(world));
        world.Assets.Register(CoinPath, IdleCoin);
        world.Assets.Register(Path, Build);
    }

    // A waiting coin has no volume of its own: the booth hands coins over, they are never picked up one by one.
    private static GameObject IdleCoin(World world)
    {
        CoinTemplates.Register(world);
        var coin = GameObject.CreateTemplate(world, "IdleCoin");
        coin.AddComponent<ModelRenderer>(r => r.model = DiningModels.CoinModel);
        coin.AddComponent<StackItem>(i => { i.itemType = ItemType.Coin; i.foodType = FoodType.GoldCoin; i.height = 0.14f; });
        coin.AddComponent<Coin>(c => c.value = 1);
        return coin;
    }

    private static GameObject Build(World world)
    {
        var root = GameObject.CreateTemplate(world, "IdleBooth");
        var kiosk = new GameObject(world, "Kiosk", root.transform);
        kiosk.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        kiosk.AddComponent<ModelRenderer>(r => r.model = KioskModels.IdleBooth);
        var solid = new Vector3(2.2f, 1.2f, 1.2f);
        kiosk.AddComponent<BoxCollider>(c => { c.center = new Vector3(0f, 0.6f, 0.2f); c.size = solid; });
        kiosk.AddComponent<NavObstacle>(o => { o.center = new Vector3(0f, 0.6f, 0.2f); o.size = solid; o.carve = true; });
        // The booth itself feels the character walk up to its counter.
        root.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0f, 1f, 0.9f); c.size = new Vector3(2.6f, 2f, 1.6f); });
        var pile = new GameObject(world, "Coins", root.transform);
        pile.transform.localPosition = new Vector3(0f, 1.18f, 0.2f);
        var stack = pile.AddComponent<Stack>(s =>
        {
            s.numRows = 2;
            s.numCols = 4;
            s.numHigh = 20;
            s.maxNumItems = 160;
            s.itemHeight = 0.13f;
            s.itemWidth = 0.45f;
            s.itemLength = 0.45f;
        });
        var labelNode = new GameObject(world, "Count", root.transform);
        labelNode.transform.localPosition = new Vector3(0f, 3.9f, 0f);
        var label = labelNode.AddComponent<WorldLabel>(l =>
        {
            l.size = 0.8f;
            l.color = Color.white;
            l.outlineColor = Color.FromHex("#B8741A");
            l.outlineWidth = 0.12f;
        });
        root.AddComponent<IdleBooth>(b =>
        {
            b.coinStack = stack;
            b.currCoinText = label;
            b.coinPrefab = world.Assets.Load(CoinPath);
            b.maxCoinUpgrades = [25, 40, 60, 90];
            b.ratePerMinUpgrades = [0.5f, 0.8f, 1.2f, 1.6f];
        });
        return root;
    }
}
