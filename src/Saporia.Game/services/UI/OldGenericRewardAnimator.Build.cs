using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;

namespace Saporia.Game.Services.UI;

public sealed partial class OldGenericRewardAnimator
{
    /// <summary>Drawn above the HUD and the shop, so the icons are seen the whole way to their counter.</summary>
    public const int SortingOrder = 90;

    /// <summary>The run's animator, built with its own canvas and templates when there is none yet.</summary>
    public static OldGenericRewardAnimator Ensure(World world)
    {
        if (Instance is { } running && running.World == world) return running;
        var root = new GameObject(world, nameof(OldGenericRewardAnimator));
        root.AddComponent<Canvas>(c => { c.sortingOrder = SortingOrder; c.raycasterEnabled = false; });
        var icon = GameObject.CreateTemplate(world, "RewardIcon");
        icon.AddComponent<RectTransform>(r => r.sizeDelta = new Vector2(90, 90));
        icon.AddComponent<Image>(i => { i.sprite = "gem"; i.preserveAspect = true; i.raycastTarget = false; });
        icon.AddComponent<ImageAnimationItem>();
        var text = GameObject.CreateTemplate(world, "RewardText");
        text.AddComponent<RectTransform>(r => r.sizeDelta = new Vector2(400, 110));
        HudBuilder.Label(text, "", 80f);
        text.AddComponent<TextAnimatedItem>();
        return root.AddComponent<OldGenericRewardAnimator>(a =>
        {
            a.references.BaseItem = icon;
            a.references.BaseText = text;
            a.references.DefaultLayer = root.transform;
        });
    }
}
