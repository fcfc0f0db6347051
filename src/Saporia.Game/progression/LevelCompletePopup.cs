using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Progression;

/// <summary>The "Level complete!" card with its gem reward; it slides up from below each time it is shown.</summary>
public class LevelCompletePopup : Component
{
    public const float SlideTime = 0.5f;
    private static readonly Vector2 Below = new(0f, -1500f);

    /// <summary>The gems leave the card once it has landed, and are all in before the screen fades.</summary>
    public const float GemsDelay = 0.55f;
    private const float GemIconSize = 90f;
    private const float GemBurstCircle = 160f;
    private const float CardStartScale = 0.7f;

    public RectTransform? panel;
    public Text? title;
    public Text? reward;
    public RectTransform? gemIcon;

    protected override void OnEnable()
    {
        if (title != null) title.text = Localization.GetTranslation("level_complete");
        if (reward != null) reward.text = "+" + CompleteLevel.GemReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (panel == null) return;
        panel.anchoredPosition = Below;
        panel.AnchorPosTo(Vector2.Zero, SlideTime).SetEase(Ease.OutCubic);
        // The card grows as it rises, with a little overshoot.
        panel.transform.localScale = new Vector3(CardStartScale);
        panel.transform.ScaleTo(1f, SlideTime).SetEase(Ease.OutBack);
        SendGems();
    }

    /// <summary>
    /// The reward is seen arriving: gem icons burst from the card's gem and fly to the HUD's gem counter where the
    /// cohort shows one, or else into the card's own "+N".
    /// </summary>
    private void SendGems()
    {
        if (gemIcon == null) return;
        var counter = World.FindObjectOfType<Core.GemCount>();
        var destination = counter != null && counter.gameObject.activeInHierarchy ? counter.GetComponentInParent<RectTransform>() : reward?.rectTransform;
        if (destination == null) return;
        Services.UI.OldGenericRewardAnimator.Ensure(World).AnimateCurrency(CompleteLevel.GemReward, CompleteLevel.GemReward, gemIcon, destination,
            false, true, null, new Vector2(GemIconSize, GemIconSize), GemsDelay, GemBurstCircle, null, transform, "gem");
    }

    /// <summary>A full-screen canvas above the HUD with the card; starts hidden.</summary>
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "LevelCompletePopup", null, active: false);
        root.AddComponent<Canvas>(c => { c.sortingOrder = 50; c.matchSmallerSide = true; });
        root.AddComponent<RectTransform>(r => r.Stretch());
        var shade = Node(root, "Shade", Vector2.Zero, Vector2.Zero);
        shade.GetComponent<RectTransform>()!.Stretch();
        shade.AddComponent<Image>(i => { i.color = Color.FromHex("#2A244080"); i.raycastTarget = true; });
        var card = Node(root, "Card", Vector2.Zero, new Vector2(820f, 620f));
        card.AddComponent<Image>(i =>
        {
            i.sprite = "rounded";
            i.cornerRadius = 60f;
            i.color = Color.FromHex("#FFF6E5");
            i.outlineColor = Color.white;
            i.outlineWidth = 10f;
            i.shadowColor = Color.FromHex("#00000055");
        });
        var title = Node(card, "Title", new Vector2(0f, 170f), new Vector2(760f, 150f)).AddComponent<Text>(t =>
        {
            t.fontSize = 92f;
            t.color = Color.FromHex("#4FB443");
            t.outlineColor = Color.white;
            t.outlineWidth = 6f;
        });
        var gem = Node(card, "Gem", new Vector2(-90f, -60f), new Vector2(150f, 150f));
        gem.AddComponent<Image>(i => { i.sprite = "gem"; i.color = Color.white; });
        var reward = Node(card, "Reward", new Vector2(80f, -60f), new Vector2(240f, 150f)).AddComponent<Text>(t =>
        {
            t.fontSize = 96f;
            t.color = Color.FromHex("#9B5DE5");
            t.outlineColor = Color.white;
            t.outlineWidth = 6f;
        });
        root.AddComponent<LevelCompletePopup>(p =>
        {
            p.panel = card.GetComponent<RectTransform>();
            p.title = title;
            p.reward = reward;
            p.gemIcon = gem.GetComponent<RectTransform>();
        });
        return root;
    }

    internal static GameObject Node(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(parent.World, name, parent.transform);
        go.AddComponent<RectTransform>(r => { r.anchoredPosition = at; r.sizeDelta = size; });
        return go;
    }
}
