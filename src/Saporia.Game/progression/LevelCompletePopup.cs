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

    public RectTransform? panel;
    public Text? title;
    public Text? reward;

    protected override void OnEnable()
    {
        if (title != null) title.text = Localization.GetTranslation("level_complete");
        if (reward != null) reward.text = "+" + CompleteLevel.GemReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (panel == null) return;
        panel.anchoredPosition = Below;
        panel.AnchorPosTo(Vector2.Zero, SlideTime).SetEase(Ease.OutCubic);
    }

    /// <summary>A full-screen canvas above the HUD with the card; starts hidden.</summary>
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "LevelCompletePopup", null, active: false);
        root.AddComponent<Canvas>(c => c.sortingOrder = 50);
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
        Node(card, "Gem", new Vector2(-90f, -60f), new Vector2(150f, 150f)).AddComponent<Image>(i => { i.sprite = "gem"; i.color = Color.white; });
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
