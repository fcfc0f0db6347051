/*
 * Lets the player buy one pad's unlock or next level by watching a rewarded video. Start finds the
 * pad and fixes buyType from it, and the later steps work from that choice. A press runs WatchRV,
 * whose callback calls Buy only when the video is reported as watched, and Buy hands over to the
 * pad's own Unlock or Upgrade. Visibility and pressability are separate: Refresh follows the pad's
 * state, while OnVideoLoaded follows whether a video is ready.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;

namespace Saporia.Game.Economy;

/// <summary>
/// A button on a pad that buys the unlock or the next level for a watched rewarded video instead of coins. It finds
/// its pad among its own object and ancestors; with the cohort off it hides itself.
/// </summary>
public class RVBuyButton : Component
{
    public const string Placement = "RVBuyFree";

    public Button? button;
    public UnlockArea? unlockArea;
    public Upgradable? upgradable;
    public MainPlayerUpgradable2? mainPlayerUpgradable2;
    public BuyType buyType = BuyType.None;

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    protected override void Start()
    {
        button ??= GetComponentInChildren<Button>(includeInactive: true);
        if (!ABTestManager.TestingRVBuy)
        {
            button?.gameObject.SetActive(false);
            enabled = false;
            return;
        }
        button?.onClick.AddListener(WatchRV);
        // The search starts from the button's object, which may sit deeper than this component, so
        // a pad between the two is found as well.
        var holder = button != null ? button.gameObject : gameObject;
        upgradable = holder.GetComponentInParent<Upgradable>();
        unlockArea = holder.GetComponentInParent<UnlockArea>();
        string caption;
        if (upgradable != null)
        {
            buyType = BuyType.Upgrade;
            Refresh();
            caption = "Upgrade Free";
        }
        else if (unlockArea != null)
        {
            // Stations needed to get the level going must be bought with coins, so this pad gets
            // no video offer.
            if (GuardsFirstStation(unlockArea))
            {
                button?.gameObject.SetActive(false);
                enabled = false;
                return;
            }
            buyType = BuyType.Unlock;
            // Refresh is not run for unlock pads, so the button has to be shown here.
            button?.gameObject.SetActive(true);
            caption = "Unlock Free";
        }
        else if ((mainPlayerUpgradable2 = holder.GetComponentInParent<MainPlayerUpgradable2>()) != null)
        {
            buyType = BuyType.MainPlayer;
            Refresh();
            caption = "Upgrade Free";
        }
        else
        {
            buyType = BuyType.None;
            button?.gameObject.SetActive(false);
            return;
        }
        var label = GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.text = caption;
        // Sets the starting state; later changes arrive through RewardedVideoLoaded. Without an
        // SDK the button cannot be pressed.
        if (button != null) button.interactable = Sdk?.IsRewardedVideoAvailable ?? false;
    }

    protected override void OnEnable()
    {
        // OnDisable tests the same flag, which keeps subscribing and unsubscribing paired.
        if (!ABTestManager.TestingRVBuy) return;
        if (Sdk is { } sdk) sdk.RewardedVideoLoaded += OnVideoLoaded;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas != null) MobileInput.Instance?.AddTempGraphicRaycaster(canvas);
    }

    protected override void OnDisable()
    {
        if (!ABTestManager.TestingRVBuy) return;
        if (Sdk is { } sdk) sdk.RewardedVideoLoaded -= OnVideoLoaded;
        MobileInput.Instance?.ClearTempGraphicRaycaster();
    }

    protected override void Update()
    {
        // The pad can also change through coins or an enabler, neither of which tells this button,
        // so its state is polled.
        if (buyType is BuyType.Upgrade or BuyType.MainPlayer) Refresh();
    }

    public void WatchRV()
    {
        var sdk = Sdk;
        if (sdk == null || !sdk.IsRewardedVideoAvailable) return;
        sdk.ShowRewardedVideo(Placement, watched =>
        {
            // The pad may be destroyed while the video plays, hence the IsAlive check before
            // buying.
            if (watched && IsAlive) Buy();
        });
    }

    /// <summary>Buys without coins; the pad's amount owed is left as it was.</summary>
    public void Buy()
    {
        switch (buyType)
        {
            case BuyType.MainPlayer when mainPlayerUpgradable2 != null:
                mainPlayerUpgradable2.Upgrade();
                Refresh();
                Sdk?.LogEvent("RVBuy:MainPlayer");
                break;
            case BuyType.Upgrade when upgradable != null:
                // Coins already paid towards this level are not carried over: when another level
                // follows, amtLeft becomes that level's price.
                upgradable.Upgrade();
                Refresh();
                Sdk?.LogEvent("RVBuy:Upgrade");
                break;
            case BuyType.Unlock when unlockArea != null:
                unlockArea.Unlock(true);
                Sdk?.LogEvent("RVBuy:Unlock");
                break;
        }
    }

    private void Refresh()
    {
        if (button == null) return;
        // With five levels and currIdx 4, HasUpgrade tests 4 + 1 < 5, fails, and the button hides.
        // Other buy types keep whatever visibility they have.
        var shown = buyType switch
        {
            BuyType.Upgrade => upgradable != null && upgradable.HasUpgrade() && upgradable.canUpgrade,
            BuyType.MainPlayer => mainPlayerUpgradable2 != null && mainPlayerUpgradable2.CanBuy(),
            _ => button.gameObject.activeSelf,
        };
        // Runs each frame from Update, so SetActive is called only on a real change.
        if (button.gameObject.activeSelf != shown) button.gameObject.SetActive(shown);
    }

    private void OnVideoLoaded(bool loaded)
    {
        if (button != null) button.interactable = loaded;
    }

    /// <summary>The level's first table and first cooker are never given away.</summary>
    private static bool GuardsFirstStation(UnlockArea area)
    {
        var level = Level.CurrentLevel;
        if (level == null) return false;
        var root = area.transform;
        // Only index 0 of each list counts, and it matches when that station sits under the pad's
        // transform; an empty list or a null entry guards nothing.
        return (level.tables.Count > 0 && level.tables[0] != null && level.tables[0].transform.IsChildOf(root))
            || (level.cookers.Count > 0 && level.cookers[0] != null && level.cookers[0].transform.IsChildOf(root));
    }
}
