/*
 * Sells levels of a counter kept in the world's settings and shows either a locked or an unlocked
 * group. Both ways of buying end in Upgrade, which raises and stores the counter, followed by
 * Refresh, which reads it back and redraws the panel.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;

namespace Saporia.Game.Economy;

/// <summary>
/// A panel selling carry-stack levels for gems or a watched video, opened after ten restaurants. It keeps its own
/// counter, "player_stack_level", which it only stores and shows.
/// </summary>
public class PlayerUpgradeBooth : Component
{
    public const string Placement = "UpgradeBooth";
    public const int UnlockLevel = 10;

    public Text? gemText;
    public Text? lockedText;
    public Text? unlockedText;
    public Button? rvButton;
    public Button? gemButton;
    public GameObject? lockedGroup;
    public GameObject? unlockedGroup;
    public int upgradeNum;

    /// <summary>Raised when gems ran short, for the gem shop to open.</summary>
    public event Action? GemShopRequested;

    protected override void Start()
    {
        upgradeNum = GetStackLevel(World);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    public static int GetStackLevel(World world) => world.Settings.GetInt(SaveKeys.PlayerStackLevel, 0);

    public static int GetNextUpgradeLevel() => UnlockLevel;

    /// <summary>
    /// Level 10 itself is already open, and without a LevelManager the booth counts as unlocked.
    /// </summary>
    public bool IsLocked() => LevelManager.Instance != null && LevelManager.Instance.LevelNumber < UnlockLevel;

    /// <summary>
    /// The price rises by 5 per level owned: 5 gems at counter 0, 10 at 1, 20 at 3.
    /// </summary>
    public int GetCost() => upgradeNum * 5 + 5;

    public void Refresh()
    {
        // The stored counter replaces the field, so a change made only to the field is lost here.
        upgradeNum = GetStackLevel(World);
        var locked = IsLocked();
        lockedGroup?.SetActive(locked);
        unlockedGroup?.SetActive(!locked);
        if (locked)
        {
            // On level 7 this gives 3.
            var left = UnlockLevel - (LevelManager.Instance?.LevelNumber ?? 0);
            if (lockedText != null) lockedText.text = "Unlock " + SaveKeys.Decimal(left) + " more restaurants";
            return;
        }
        if (gemText != null) gemText.text = SaveKeys.Decimal(GetCost());
        if (unlockedText != null)
            unlockedText.text = "Level " + SaveKeys.Decimal(upgradeNum + 1) + "\nStack size: " + SaveKeys.Decimal(upgradeNum + 5);
    }

    public void BuyWithGems()
    {
        // The counter rises only when UseGems returns true.
        if (PlayerProfile.Get(World).UseGems(GetCost())) Upgrade();
        else GemShopRequested?.Invoke();
        Refresh();
    }

    public void BuyWithRV()
    {
        var sdk = World.GetService<IPublisherSdk>();
        if (sdk == null || !sdk.IsRewardedVideoAvailable) return;
        sdk.ShowRewardedVideo(Placement, watched =>
        {
            // The answer comes through a callback, by which time the booth may have been
            // destroyed.
            if (!IsAlive) return;
            if (watched) Upgrade();
            Refresh();
        });
    }

    public void Upgrade()
    {
        upgradeNum++;
        // Must be stored before Refresh runs, or the old value would be read back.
        World.Settings.SetInt(SaveKeys.PlayerStackLevel, upgradeNum);
    }

    public void CloseRV() => Refresh();
}
