using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Progression;

/// <summary>
/// The first-level tutorial: one marker at a time walks a new player through the loop, from the start coins to the
/// cooker's first upgrade. It starts at most once per install: its key is stored as soon as it shows.
/// </summary>
public partial class Tutorial : Component, ITutorialReports
{
    public const string FinishedEvent = "FinishedTutorial";
    public const string PlayerName = "MainPlayer";
    /// <summary>The tutorial only runs in the first two restaurants.</summary>
    public const int LastLevelNumber = 1;
    /// <summary>The start coins are collected once the wallet holds more than this.</summary>
    public const int StartCoinsCollected = 15;
    public const float NewOnboardingMargin = 0.1f;
    public const float DefaultMargin = 0.05f;

    public List<GameObject> tutorialGOs = [];
    public int tutIdx;
    public Stack? playerStack;
    public GameObject? arrow;
    public int rawCount;
    public bool hasPickedUpRaw;
    public bool hasShown;
    public int unlockCount;
    public string playerPref = SaveKeys.TutorialShown;
    public bool stepShouldShowCamArrow = true;
    public bool wasShowingArrow;

    private static Tutorial? instance;
    private int advancedOnFrame = -1;

    static Tutorial() => Statics.Register(() => instance = null);

    public static Tutorial? Instance { get => instance; set => instance = value; }

    /// <summary>Whether a tutorial is walking the player through right now.</summary>
    public static bool Running => instance is { IsAlive: true, isActiveAndEnabled: true };

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (World.GetService<ITutorialReports>() == this) World.RemoveService<ITutorialReports>();
    }

    protected override void Start()
    {
        arrow = ABTestManager.TestingNewOnboarding ? PlayerHelperArrow.Instance?.gameObject : CameraArrow.Instance?.gameObject;
        HideAll();
        hasShown = World.Settings.GetInt(playerPref, 0) == 1;
        if (!hasShown && SaveKeys.LevelNumber(World) <= LastLevelNumber && tutorialGOs.Count > 0)
        {
            playerStack = World.Find(PlayerName)?.GetComponent<MainPlayer>()?.player.stack;
            ShowStep(0);
            World.Settings.SetInt(playerPref, 1);
            World.SetService<ITutorialReports>(this);
            return;
        }
        gameObject.SetActive(false);
        arrow?.SetActive(false);
    }

    public void HideAll()
    {
        foreach (var step in tutorialGOs) step?.SetActive(false);
    }

    /// <summary>On to the next step (at most one a frame); past the last, the tutorial ends.</summary>
    public void Next()
    {
        if (advancedOnFrame == Time.frameCount) return;
        advancedOnFrame = Time.frameCount;
        if (tutIdx < tutorialGOs.Count) tutorialGOs[tutIdx]?.SetActive(false);
        tutIdx++;
        unlockCount = 0;
        if (tutIdx >= tutorialGOs.Count)
        {
            Finish();
            return;
        }
        ShowStep(tutIdx);
    }

    private void ShowStep(int index)
    {
        var step = tutorialGOs[index];
        step?.SetActive(true);
        stepShouldShowCamArrow = step?.GetComponentInChildren<TutArrow>() != null;
    }

    private void Finish()
    {
        gameObject.SetActive(false);
        arrow?.SetActive(false);
        World.GetService<IPublisherSdk>()?.LogEvent(FinishedEvent);
    }

    /// <summary>A reporting pad was bought: its marker goes, and the second purchase moves on.</summary>
    public void ReportUnlock(UnlockArea area)
    {
        if (!isActiveAndEnabled || tutIdx >= tutorialGOs.Count) return;
        unlockCount++;
        HideMarkerNearest(tutorialGOs[tutIdx], area.transform.position);
        // Two pads per step; a step with a single pad (a layout missing one) moves on with it.
        if (unlockCount > 1 || unlockCount >= tutorialGOs[tutIdx].transform.childCount) Next();
    }

    public void ReportPay()
    {
        if (isActiveAndEnabled && tutIdx == TutorialLayout.WaitForPay) Next();
    }

    public void ReportUpgrade()
    {
        if (isActiveAndEnabled && tutIdx == TutorialLayout.UpgradeCooker) Next();
    }

    public void ReportEnoughCoins() { }

    /// <summary>Hides the step's marker standing over the bought pad (a step carries one marker per pad).</summary>
    private static void HideMarkerNearest(GameObject? step, Vector3 at)
    {
        if (step == null || step.transform.childCount == 0) return;
        var markers = Enumerable.Range(0, step.transform.childCount).Select(i => step.transform.GetChild(i));
        markers.MinBy(m => Vector3.DistanceSquared(m.position, at))!.gameObject.SetActive(false);
    }
}
