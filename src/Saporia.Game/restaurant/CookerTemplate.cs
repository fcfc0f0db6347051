using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Models;
using static Saporia.Game.Restaurant.KitchenTemplates;

namespace Saporia.Game.Restaurant;

/// <summary>
/// A cooker facing +Z: boxes dropped on the input pile behind it (+Z) enter the belt at z 1.2, turn into food
/// under the hood at its centre and are piled on the output at z -4.
/// </summary>
internal static class CookerTemplate
{
    private const float SlatSpacing = 0.5f;
    /// <summary>Half the hood's top, which overhangs the belt's sides.</summary>
    public static readonly Vector2 HoodHalf = new(0.95f, 0.7f);
    /// <summary>
    /// How far the carried pile reaches ahead of the character's body (the pile stands 0.5 ahead of its centre, a box
    /// is 0.55 wide, the body keeps 0.35 by itself): the character stops this much short of the hood.
    /// </summary>
    private const float PileReach = 0.45f;

    public static GameObject Build(World world, string food)
    {
        var go = GameObject.CreateTemplate(world, "Cooker_" + food);
        go.AddComponent<ModelRenderer>(r => r.model = StationModels.CookerBody);
        var belt = Child(go, "Belt", new Vector3(0, 0.64f, 0));
        var slats = Child(belt, "Slats", Vector3.Zero);
        for (var z = 2f; z > -3.6f; z -= SlatSpacing) Child(slats, "Slat", new Vector3(0, 0, z), StationModels.BeltSlat);
        var scroll = belt.AddComponent<ScrollTexture>(s => { s.stripes = slats.transform; s.stripeSpacing = SlatSpacing; });
        var rollers = new List<Transform>();
        foreach (var z in new[] { 2.1f, 0.9f, -1.2f, -3.4f })
            rollers.Add(Child(go, "Roller", new Vector3(0, 0.5f, z), StationModels.Roller).transform);
        // Only the character's body meets the hood's overhang: staff and guests keep their routes.
        var hood = Child(go, "Hood", Vector3.Zero);
        hood.AddComponent<NavObstacle>(o =>
        {
            o.center = new Vector3(0f, 1.1f, 0f);
            o.size = new Vector3((HoodHalf.X + PileReach) * 2f, 1.3f, (HoodHalf.Y + PileReach) * 2f);
            o.bodiesOnly = true;
        });
        var start = Child(go, "StartPos", new Vector3(0, 0.66f, 1.2f));
        Child(go, "WaiterTarget", new Vector3(1.1f, 0, -4f));
        Child(go, "UnloaderTarget", new Vector3(1.1f, 0, 2.9f));
        var raw = Pool(go, "RawStack", new Vector3(0, 0, 2.9f), PoolType.Sink, ItemType.Raw, 2, 2, 4);
        var cooked = Pool(go, "CookedStack", new Vector3(0, 0, -4.1f), PoolType.Source, ItemType.Cooked, 2, 2, 4);
        var icon = Child(go, "Icon", new Vector3(0, 2.4f, 0));
        icon.AddComponent<Canvas>(c => c.renderMode = CanvasRenderMode.WorldSpace);
        icon.AddComponent<RectTransform>(r => r.sizeDelta = new Vector2(0.9f, 0.9f));
        var image = icon.AddComponent<Image>();
        var cookedItem = world.Assets.Load("Items/" + food);
        go.AddComponent<Cooker>(c =>
        {
            c.scrollTex = scroll;
            c.treadWheels = rollers;
            c.startPos = start.transform;
            c.rawStack = raw;
            c.cookedStack = cooked;
            c.cookedItemPrefab = cookedItem;
            c.rawItemPrefab = world.Assets.Load("Items/RawBox");
            c.iconeRenderer = image;
            c.rawStackLevelMax = [16, 20, 24, 28, 32];
            c.cookedStackLevelMax = [8, 10, 12, 14, 16];
        });
        return go;
    }
}
