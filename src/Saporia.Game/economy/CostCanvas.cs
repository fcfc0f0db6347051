/*
 * Drives what a pad's price label shows: price and coin, level or unlock word, message, arrows and
 * rings. These are switched by separate calls, so what is on screen is the sum of the calls made
 * so far, and a later Show brings back the price, coin, arrows and rings that SetLockedMessage or
 * ShowDone hid. Stepping on or off the pad changes only the ring alpha and the height of the
 * label, the latter through the layouts. Element references may be empty and are checked before
 * use.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Economy;

/// <summary>
/// The price label of a pad. It has two layouts, the old dock and the new dock, each with its own copy of every
/// element; only one is shown (by cohort), and every setter writes both.
/// </summary>
public class CostCanvas : Component
{
    /// <summary>
    /// Alphas written as byte values over 255: 70 gives about 0.27, 220 about 0.86 and 180 about
    /// 0.71.
    /// </summary>
    private const float DimRingAlpha = 70f / 255f;
    private const float LitRingAlpha = 220f / 255f;
    private const float DimNewRingAlpha = 180f / 255f;

    public WorldLabel? costText;
    public WorldLabel? levelText;
    public ModelRenderer? ring;
    public GameObject? level;
    public GameObject? coin;
    public WorldLabel? messageText;

    public WorldLabel? newCostText;
    public WorldLabel? newLevelText;
    public ModelRenderer? newRing;
    public ModelRenderer? newRingUnlock;
    public GameObject? newLevel;
    public GameObject? newCoin;
    public WorldLabel? newMessageText;

    public GameObject? oldDock;
    public GameObject? newDock;
    /// <summary>
    /// One arrow per dock, the old dock's first when CostCanvasBuilder fills the list.
    /// </summary>
    public List<GameObject?> upgradeArrows = [];
    /// <summary>
    /// These two are the alternative backgrounds inside the new dock; SetUnlock and SetLevel each
    /// turn one on and the other off.
    /// </summary>
    public GameObject? UnlockDock;
    public GameObject? UpgradeDock;
    /// <summary>The two docks' layouts: spacing by text width, and lifting the label over a character on the pad.</summary>
    public List<CostLabelLayout> layouts = [];

    protected override void Awake()
    {
        SetShown(messageText, false);
        SetShown(newMessageText, false);
        LeaveArea();
    }

    protected override void Start()
    {
        // The cohort flag is read once here, so a change of cohort later does not swap the docks
        // of a label already started.
        oldDock?.SetActive(!ABTestManager.TestingNewOnboarding);
        newDock?.SetActive(ABTestManager.TestingNewOnboarding);
    }

    /// <summary>The character stepped on the pad: the ring lights up.</summary>
    public void EnterArea()
    {
        SetAlpha(ring, LitRingAlpha);
        SetAlpha(newRing, 1f);
        SetAlpha(newRingUnlock, 1f);
        foreach (var layout in layouts) layout.Raise(true);
    }

    public void LeaveArea()
    {
        SetAlpha(ring, DimRingAlpha);
        SetAlpha(newRing, DimNewRingAlpha);
        SetAlpha(newRingUnlock, DimNewRingAlpha);
        foreach (var layout in layouts) layout.Raise(false);
    }

    public void SetCost(int cost)
    {
        if (costText == null) return;
        var text = SaveKeys.Decimal(cost);
        costText.text = text;
        if (newCostText != null) newCostText.text = text;
    }

    public void SetLevel(int lvl)
    {
        // Level 2 reads "LV2". The unlock word goes into the same text elements, so the last of
        // SetLevel and SetUnlock to run wins.
        SetLevelTexts("LV" + SaveKeys.Decimal(lvl));
        SetArrows(true);
        UpgradeDock?.SetActive(true);
        UnlockDock?.SetActive(false);
    }

    public void SetUnlock()
    {
        SetLevelTexts(Localization.GetTranslation("unlock"));
        SetArrows(true);
        UpgradeDock?.SetActive(false);
        UnlockDock?.SetActive(true);
    }

    /// <summary>
    /// Puts the message in place of the price, coin and arrows. The level word and the rings are
    /// left as they are; ShowDone takes those away as well.
    /// </summary>
    public void SetLockedMessage(string text)
    {
        SetArrows(false);
        foreach (var label in new[] { messageText, newMessageText })
        {
            if (label == null) continue;
            label.text = text;
            SetShown(label, true);
        }
        SetShown(costText, false);
        SetShown(newCostText, false);
        coin?.SetActive(false);
        newCoin?.SetActive(false);
    }

    /// <summary>The pad is finished: only <paramref name="text"/> is left, no price, level, arrow or ring.</summary>
    public void ShowDone(string text)
    {
        SetLockedMessage(text);
        HideLevel();
        ring?.gameObject.SetActive(false);
        newRing?.gameObject.SetActive(false);
        newRingUnlock?.gameObject.SetActive(false);
    }

    /// <summary>
    /// With the price shown, the level word sits 15 label units below it. Hide moves the word up to
    /// zero, the spot the price has just left. Neither call switches the level holder on or off;
    /// ShowLevel and HideLevel do that.
    /// </summary>
    public void Show() => SetPriceShown(true, new Vector3(0f, -15f, 0f), new Vector3(0f, -15f, 0f));

    public void Hide() => SetPriceShown(false, Vector3.Zero, Vector3.Zero);

    public void ShowLevel()
    {
        level?.SetActive(true);
        newLevel?.SetActive(true);
    }

    public void HideLevel()
    {
        level?.SetActive(false);
        newLevel?.SetActive(false);
    }

    /// <summary>A short swell of the price, so each coin paid in is seen to land.</summary>
    public void Pulse()
    {
        foreach (var label in new[] { costText, newCostText })
        {
            // A label in the dock that is switched off is not active in the hierarchy, so only a
            // visible price swells.
            if (label == null || !label.gameObject.activeInHierarchy) continue;
            var t = label.transform;
            // Completing the running punch, rather than just stopping it, brings the scale back to
            // rest first. Coins landing less than 0.2 s apart would otherwise start each swell
            // from a half-swollen size and leave the price at the wrong scale.
            World.Tweens.Kill(t, complete: true);
            t.PunchScale(new Vector3(0.18f), 0.2f, vibrato: 2);
        }
    }

    private void SetPriceShown(bool shown, Vector3 levelAt, Vector3 newLevelAt)
    {
        SetShown(costText, shown);
        SetShown(newCostText, shown);
        coin?.SetActive(shown);
        newCoin?.SetActive(shown);
        ring?.gameObject.SetActive(shown);
        newRing?.gameObject.SetActive(shown);
        newRingUnlock?.gameObject.SetActive(shown);
        // The holder is moved instead of the text, so the arrow, which the builder places under
        // the same holder, comes along.
        if (levelText?.transform.parent is { } parent) parent.localPosition = levelAt;
        if (newLevelText?.transform.parent is { } newParent) newParent.localPosition = newLevelAt;
        SetArrows(shown);
    }

    private void SetLevelTexts(string text)
    {
        if (levelText != null) levelText.text = text;
        if (newLevelText != null) newLevelText.text = text;
    }

    private void SetArrows(bool shown)
    {
        foreach (var arrow in upgradeArrows) arrow?.SetActive(shown);
    }

    private static void SetAlpha(ModelRenderer? renderer, float alpha)
    {
        if (renderer != null) renderer.alpha = alpha;
    }

    private static void SetShown(Component? element, bool shown) => element?.gameObject.SetActive(shown);
}
