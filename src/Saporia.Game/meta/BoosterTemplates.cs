/*
 * Builds the booster pickup templates in code and sorts them into the holder's six lists. Fill
 * registers the models, calls Make once per kind and puts the same template objects into several
 * lists, so changing one template changes it in each list that holds it. BoosterManager later
 * takes one list according to the running tests and instantiates a copy at a spawn point.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Models;

namespace Saporia.Game.Meta;

/// <summary>The pickup templates: a ring on the floor, the kind's model floating over it, a trigger the character walks into.</summary>
public static class BoosterTemplates
{
    public const float TriggerRadius = 0.9f;

    public static void Fill(BoosterHolder holder)
    {
        var world = holder.World;
        BoosterModels.Register(ModelLibrary.Of(world));
        Models.MouseModels.Register(ModelLibrary.Of(world));
        // The name becomes boosterName, which BoosterManager compares with the names in use, so
        // two kinds sharing a name would block each other.
        var magnet = Make<MagnetBooster>(world, "magnet", "booster_magnet_desc", BoosterModels.Magnet);
        var doubler = Make<CoinDoublerBooster>(world, "earnings_2x", "booster_earnings_desc", BoosterModels.Doubler);
        var skates = Make<RollerBladeBooster>(world, "roller_blades", "booster_skates_desc", BoosterModels.Skates);
        var stack = Make<InfiniteStackBooster>(world, "infinite_stack", "booster_stack_desc", BoosterModels.Stack);
        var speed = Make<SpeedUpBooster>(world, "Speed Up", "booster_speed_desc", BoosterModels.SpeedUp);
        var trap = Make<CheeseTrapBooster>(world, "Cheese Trap", "booster_trap_desc", Models.MouseModels.Trap);
        var bag = Make<MoneyBagBooster>(world, "money_bag", "booster_money_desc", BoosterModels.MoneyBag);
        var upgrade = Make<UpgradeBooster>(world, "upgrade_booster", "booster_upgrade_desc", BoosterModels.Upgrade);
        upgrade.GetComponent<UpgradeBooster>()!.camPrefab = UpgradeBooster.PlainCamera(world);
        // Order matters in lists 4 and 5: under the mouse-trap or new-boosters test the first
        // offer starts from index 0, otherwise from a random one.
        holder.boosterPrefabs = [magnet, skates, doubler, bag];
        holder.boosterPrefabs2 = [magnet, skates, doubler, bag];
        holder.boosterPrefabs3 = [magnet, skates, doubler, upgrade];
        holder.boosterPrefabs4 = [trap, magnet, skates, doubler];
        holder.boosterPrefabs5 = [stack, magnet, skates, doubler];
        holder.boosterPrefabs6 = [speed, stack, magnet, skates];
    }

    private static GameObject Make<T>(World world, string name, string description, string model) where T : Booster, new()
    {
        var root = GameObject.CreateTemplate(world, "Booster_" + name);
        var ring = new GameObject(world, "Ring", root.transform);
        ring.AddComponent<ModelRenderer>(r => { r.model = BoosterModels.Ring; r.castShadows = false; });
        var visual = new GameObject(world, "Visual", root.transform);
        // Booster.Update bobs around this same height, between 0.37 and 0.73.
        visual.transform.localPosition = new Vector3(0f, 0.55f, 0f);
        visual.AddComponent<ModelRenderer>(r => r.model = model);
        // With its centre 0.5 up, the sphere meets the floor in a circle of radius about 0.75, the
        // root of 0.81 - 0.25.
        root.AddComponent<SphereCollider>(c => { c.isTrigger = true; c.radius = TriggerRadius; c.center = new Vector3(0f, 0.5f, 0f); });
        root.AddComponent<T>(b =>
        {
            b.visualGO = visual;
            b.boosterName = name;
            b.description = description;
        });
        return root;
    }
}
