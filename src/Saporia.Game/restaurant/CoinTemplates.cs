/*
 * Gives each asset path a function that builds its template, all through the one CoinTemplate
 * builder, so the pieces differ only in name, model, size, gem flag and whether they get physics.
 * Register has to run before the paths are loaded, as CoinColumn.Take does with CoinPath when the
 * pool gives it nothing.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Models;

namespace Saporia.Game.Restaurant;

/// <summary>The coin, coin card, gem and spend-coin templates by path, with the dining room's models they are drawn with.</summary>
public static class CoinTemplates
{
    public const string CoinPath = "Props/Coin";
    public const string CoinCardPath = "Props/CoinCard";
    public const string GemPath = "Props/Gem";
    public const string SpendCoinPath = "Props/SpendCoin";

    public static void Register(World world)
    {
        DiningModels.Register(world);
        // The card's path stands for the whole set, so a second call registers none of the four
        // again.
        if (world.Assets.Exists(CoinCardPath)) return;
        world.Assets.Register(CoinPath, w => CoinTemplate(w, "Coin", DiningModels.CoinModel, 1, false, 0.26f, 0.13f, physics: true));
        world.Assets.Register(CoinCardPath, w => CoinTemplate(w, "CoinCard", DiningModels.CardModel, 1, false, 0.7f, 0.16f, physics: true));
        world.Assets.Register(GemPath, w => CoinTemplate(w, "Gem", DiningModels.GemModel, 1, true, 0.25f, 0.3f, physics: true));
        world.Assets.Register(SpendCoinPath, w => CoinTemplate(w, "SpendCoin", DiningModels.CoinModel, 1, false, 0.26f, 0.13f, physics: false));
    }

    private static GameObject CoinTemplate(World world, string name, string model, int value, bool gem, float radius, float height, bool physics)
    {
        var root = GameObject.CreateTemplate(world, name);
        root.AddComponent<ModelRenderer>(r => r.model = model);
        // A piece without physics is only a model: it gets no body, colliders or Coin component,
        // and its value, radius and height go unused.
        if (!physics) return root;
        root.layer = Core.GameLayers.Coin;
        root.AddComponent<Rigidbody>(b =>
        {
            b.mass = 0.2f;
            b.friction = 0.7f;
            b.angularDrag = 0.5f;
        });
        root.AddComponent<CylinderCollider>(c => { c.radius = radius; c.height = height; });
        // The trigger reaches 0.35 past the solid cylinder, so a coin of radius 0.26 is touched
        // from 0.61 away.
        root.AddComponent<SphereCollider>(c => { c.isTrigger = true; c.radius = radius + 0.35f; });
        root.AddComponent<Coin>(c => { c.value = value; c.isGem = gem; });
        return root;
    }
}
