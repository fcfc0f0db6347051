using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Progression;

/// <summary>
/// The level's exit: two doors held shut by a chain in front of the completion pad. Buying the pad (or, in stars
/// mode, earning the bar's first star) opens the doors; the level ends as the character walks out through them.
/// </summary>
public class LevelCompleteArea : Component
{
    public const float DoorSwingTime = 1.5f;
    public const float DoorAngle = 125f;
    /// <summary>The doors open this long after the first bar star, once the camera has turned to them.</summary>
    public const float StarsDoorDelay = 0.9f;
    public const float DoorConfettiScale = 1.2f;
    /// <summary>The camera looks at the opening doors this long, then comes back to the player.</summary>
    public const float ExitViewSeconds = 2f;

    public Transform? leftDoor;
    public Transform? rightDoor;
    public WorldLabel? tablesCountText;
    public GameObject? tablesCountCanvas;
    public GameObject? starsCanvas;
    public Chain? chain;
    public List<Table> tables = [];
    public bool doorsOpened;
    public GameObject? completeLevel;
    public UnlockArea? unlockArea;
    public Transform? arrowPos;
    public bool enoughStars;
    /// <summary>Price of the completion pad as the layout sets it; handed to the pad when the exit wakes.</summary>
    public int cost;
    private int shownOpenTables = -1;

    protected override void Awake()
    {
        ExitBuilder.Dress(this);
        if (unlockArea == null) return;
        if (cost > 0 && unlockArea.cost != cost) unlockArea.SetCost(cost);
        unlockArea.SetCanUnlock(false);
    }

    protected override void Start()
    {
        if (ABTestManager.TestingStars)
        {
            starsCanvas?.SetActive(true);
            unlockArea?.gameObject.SetActive(false);
        }
        else
        {
            unlockArea?.gameObject.SetActive(true);
            EnsureEnabler();
        }
    }

    /// <summary>A layout that places no enabler for the pad gets one under its last table: the pad opens once every table is bought.</summary>
    private void EnsureEnabler()
    {
        if (unlockArea == null) return;
        if (World.FindObjectsOfType<UnlockEnabler>(includeInactive: true).Exists(e => e.unlockArea == unlockArea)) return;
        var last = Level.CurrentLevel?.tables.LastOrDefault(t => t != null);
        if (last == null) unlockArea.SetCanUnlock(true);
        else last.gameObject.AddComponent<UnlockEnabler>(e => e.unlockArea = unlockArea);
    }

    protected override void Update()
    {
        RefreshTableCount();
        if (ABTestManager.TestingStars) StarsModeStep();
        else if (completeLevel != null && completeLevel.activeInHierarchy) OpenDoors();
    }

    private void StarsModeStep()
    {
        var bar = StarManager.Instance?.progressBar;
        if (!enoughStars && bar != null && bar.starCount > 0)
        {
            enoughStars = true;
            Invoke(OpenDoors, StarsDoorDelay);
            World.GetService<IViewTarget>()?.View(transform, ExitViewSeconds);
        }
        // Only a character that has gone out through open doors ends the level.
        var player = MainPlayer.Instance;
        if (!doorsOpened || player == null || completeLevel == null) return;
        // Measured in the exit's own frame, so an exit turned to face another side works the same way.
        var p = transform.InverseTransformPoint(player.transform.position);
        if (p.X > 1f && p.Z > 0f && !completeLevel.activeSelf) completeLevel.SetActive(true);
    }

    public virtual void SetCost(int value)
    {
        cost = value;
        unlockArea?.SetCost(value);
    }

    public void OpenDoors()
    {
        if (doorsOpened) return;
        doorsOpened = true;
        Services.EffectsManager.Instance?.SpawnConfetti(transform.position + new Vector3(2f, 0f, 2f), DoorConfettiScale);
        chain?.Unlock();
        tablesCountCanvas?.SetActive(false);
        starsCanvas?.SetActive(false);
        leftDoor?.LocalRotateTo(new Vector3(0f, -DoorAngle, 0f), DoorSwingTime).SetEase(Ease.OutBounce);
        rightDoor?.LocalRotateTo(new Vector3(0f, DoorAngle, 0f), DoorSwingTime).SetEase(Ease.OutBounce);
    }

    /// <summary>The sign over the doors follows the tables as they are bought.</summary>
    private void RefreshTableCount()
    {
        if (tablesCountCanvas == null || !tablesCountCanvas.activeSelf) return;
        var open = 0;
        for (var i = 0; i < tables.Count; i++)
            if (tables[i] != null && tables[i].gameObject.activeInHierarchy) open++;
        if (open == shownOpenTables) return;
        shownOpenTables = open;
        UpdateTableCount();
    }

    public void UpdateTableCount()
    {
        if (tablesCountText == null) return;
        var open = tables.Count(t => t != null && t.gameObject.activeInHierarchy);
        tablesCountText.text = open.ToString(CultureInfo.InvariantCulture) + "/" + tables.Count.ToString(CultureInfo.InvariantCulture);
    }
}
