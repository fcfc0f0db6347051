/*
 * Decides which level is played and keeps its progress in the settings. Setup runs as the
 * singleton awakes: it reads the stored number, builds the layout, marks the level as started and
 * restores its play time, which Update then keeps counting and saving. NextLevel only advances the
 * stored number; the new layout is built by the Setup of the next manager that awakes. The idle
 * timer is a separate thread of work: a coroutine first pays for the time away, then lets Update
 * refresh the timer.
 */
using System.Collections;
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Progression;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.Previews;

namespace Saporia.Game.Core;

/// <summary>
/// Owns the saved level number, builds the level in play when the restaurant scene opens, advances the
/// number when a level is completed, and keeps the per-level play time and the idle timer.
/// </summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    private const float PlayTimeSaveInterval = 1f;
    private const float IdleTimerSaveInterval = 15f;

    public List<string> levelPrefabs = [];
    public List<string> levelPrefabs2 = [];
    public List<string> levelPrefabs3 = [];
    public List<string> levelPrefabs4 = [];
    public List<string> loopingLevelPrefabs = [];
    public List<string> loopingLevelPrefabs2 = [];
    public List<string> loopingLevelPrefabs3 = [];
    public List<string> loopingLevelPrefabs4 = [];
    public List<int> levelUnlockCosts4 = [];
    public bool genLevels;
    public LevelGenerator? levelGenerator;
    public Level? currLevel;
    public int levelNumber;
    public float playTime;
    public bool firstLevelPlay;
    public bool shouldSavePlaytime = true;
    public float lastSaveTime;
    public bool hasLostFocus;
    /// <summary>
    /// Off until WaitAndShowIdleEarnings has read the stored time; saving before that would
    /// overwrite the moment the player left and make the time away look like zero.
    /// </summary>
    public bool saveTimer;
    public GameObject? PrepareLevel;
    public float lastIdleTimer;

    public int LevelNumber { get => levelNumber; set => levelNumber = value; }

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    protected override void OnSingletonAwake() => Setup();

    private void Setup()
    {
        levelNumber = SaveKeys.StoredLevel(World);
        // The key is checked first so that a fresh save is not logged as out of range; a number
        // that StoredLevel had to change is written back.
        if (World.Settings.HasKey(SaveKeys.Level) && World.Settings.GetInt(SaveKeys.Level, 0) != levelNumber)
        {
            World.Log.Write($"LevelManager: stored level number {World.Settings.GetInt(SaveKeys.Level, 0)} is out of range; playing level {levelNumber + 1}");
            World.Settings.SetInt(SaveKeys.Level, levelNumber);
        }
        // A fresh save shows its level number in the stored state from the first scene on.
        if (!World.Settings.HasKey(SaveKeys.Level)) World.Settings.SetInt(SaveKeys.Level, levelNumber);
        UI3DRenderer.Clear();
        GameObject? levelObject;
        // Generated layouts start after the ordered list: with 10 entries, numbers 0 to 9 are
        // hand-built and 10 is the first generated one.
        if (genLevels && levelNumber >= GetLevelsCount() && levelGenerator != null) levelObject = levelGenerator.GenRandom();
        else
        {
            var template = GetCurrLevelPrefab();
            levelObject = template == null ? null : World.Instantiate(template);
        }
        currLevel = levelObject?.GetComponent<Level>();
        // Level numbers count from 0 in the settings and from 1 on the label, so stored number 2
        // reads as 3.
        currLevel?.SetLevelText(Localization.GetTranslation("level") + " " + (levelNumber + 1).ToString(CultureInfo.InvariantCulture));

        var startedKey = SaveKeys.Started(levelNumber);
        firstLevelPlay = World.Settings.GetInt(startedKey, 0) == 0;
        if (firstLevelPlay)
        {
            Sdk?.ReportLevelStarted(Decimal(levelNumber));
            // Stored at once, so opening the same level again neither reports another start nor
            // resets the coins in Start.
            World.Settings.SetInt(startedKey, 1);
        }

        playTime = World.Settings.GetFloat(SaveKeys.PlayTime(levelNumber), 0f);
        shouldSavePlaytime = true;

        if (levelNumber > 0 && ABTestManager.TestingNewIdleEarnings)
        {
            var launch = Sdk?.LaunchCount ?? 0;
            // The launch count is remembered so that reopening the scene within one launch does
            // not start the pop-up again.
            if (World.Settings.GetInt(SaveKeys.LastShownIdle, -1) != launch)
            {
                World.Settings.SetInt(SaveKeys.LastShownIdle, launch);
                StartCoroutine(WaitAndShowIdleEarnings());
            }
        }
        TransitionsABManager.Instance?.Hide(0.5f);
    }

    protected override void Start()
    {
        if (firstLevelPlay) CoinCount.Reset(World);
    }

    protected override void Update()
    {
        if (shouldSavePlaytime)
        {
            // Counted only while shouldSavePlaytime is on, which NextLevel switches off.
            playTime += Time.deltaTime;
            SavePlayTime();
        }
        if (saveTimer) SaveIdleTime();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            hasLostFocus = true;
            return;
        }
        // hasLostFocus stays set after the first loss; it only filters out a focus event that
        // comes before the player has ever left.
        if (!hasLostFocus || levelNumber <= 0 || !ABTestManager.TestingNewIdleEarnings) return;
        // Marks this launch as shown, so a Setup later in the same launch does not start a second
        // pop-up.
        World.Settings.SetInt(SaveKeys.LastShownIdle, Sdk?.LaunchCount ?? 0);
        StartCoroutine(WaitAndShowIdleEarnings());
    }

    /// <summary>The size of the ordered level list of the player's cohort.</summary>
    public int GetLevelsCount() => ChosenLists().Ordered.Count;

    /// <summary>
    /// The first flag that is on wins, so a player with several of them gets the earliest pair
    /// tested here. GetLevelsCount and GetCurrLevelName both go through this method and so agree on
    /// the list.
    /// </summary>
    private (List<string> Ordered, List<string> Looping) ChosenLists()
    {
        if (ABTestManager.TestingShorterOnboardingLevel) return (levelPrefabs2, loopingLevelPrefabs2);
        if (ABTestManager.TestingTown) return (levelPrefabs3, loopingLevelPrefabs3);
        if (ABTestManager.TestingDifferentLevelProgression) return (levelPrefabs4, loopingLevelPrefabs4);
        return (levelPrefabs, loopingLevelPrefabs);
    }

    /// <summary>The layout name for the current level number: past the ordered list the looping list cycles, else the last hand-built level repeats.</summary>
    public string? GetCurrLevelName()
    {
        var (ordered, looping) = ChosenLists();
        var n = ordered.Count;
        // With 10 ordered and 3 looping layouts, number 10 gives looping index 0, 12 gives 2 and
        // 13 gives 0 again. With no looping list, 13 gives ordered index 9.
        if (levelNumber >= n && looping.Count > 0) return looping[(levelNumber - n) % looping.Count];
        if (n == 0) return null;
        return ordered[Math.Min(levelNumber, n - 1)];
    }

    public GameObject? GetCurrLevelPrefab()
    {
        var name = GetCurrLevelName();
        if (name == null)
        {
            World.Fail("No restaurant can be built: no level layout is listed for level " + Decimal(levelNumber + 1));
            return null;
        }
        var template = LoadNearestGood(name);
        if (template != null && ABTestManager.TestingDifferentLevelProgression && levelUnlockCosts4.Count > 0)
        {
            var area = template.GetComponent<Level>()?.levelCompleteArea;
            // The cost is set on the template, before Setup makes the level from it. Numbers past
            // the end use the last cost: with 5 costs, level number 8 takes index 4.
            area?.SetCost(levelUnlockCosts4[Math.Min(levelNumber, levelUnlockCosts4.Count - 1)]);
        }
        return template;
    }

    /// <summary>
    /// The layout of <paramref name="wanted"/>, or when it cannot be used the nearest one of the list that can (the
    /// earlier of two as near); with none usable the game fails with a readable reason.
    /// </summary>
    private GameObject? LoadNearestGood(string wanted)
    {
        if (LoadLevel(wanted) is { } template) return template;
        var (ordered, looping) = ChosenLists();
        // Duplicates are dropped so that each layout has one position to measure distance from and
        // is tried once.
        List<string> names = [.. ordered.Concat(looping).Distinct()];
        var at = Math.Max(0, names.IndexOf(wanted));
        // If C fails in A, B, C, D, E, the order is B, D, A, E: nearest first, and the earlier one
        // on a tie.
        foreach (var name in names.Where(n => n != wanted).OrderBy(n => Math.Abs(names.IndexOf(n) - at)).ThenBy(names.IndexOf))
        {
            if (LoadLevel(name) is not { } fallback) continue;
            World.Log.Write($"LevelManager: layout \"{wanted}\" cannot be used; playing \"{name}\" instead");
            return fallback;
        }
        World.Fail($"No restaurant can be built: layout \"{wanted}\" cannot be used and neither can any other of the {names.Count} listed");
        return null;
    }

    public GameObject? LoadLevel(string levelName) => World.Assets.Load("Levels/" + levelName);

    public void CreatePrepareLevel()
    {
        var template = LoadLevel("PrepareLevel");
        if (template == null) return;
        var wasActive = template.activeSelf;
        // The template is switched off while it is copied, so the copy starts inactive and
        // SwapInPrepareLevel chooses when it comes alive; the template then gets its own state
        // back.
        template.SetActive(false);
        PrepareLevel = World.Instantiate(template);
        template.SetActive(wasActive);
        PrepareLevel.name = "PrepareLevel";
    }

    /// <summary>
    /// Takes two calls when the preparation level is on: the first swaps it in and returns with the
    /// number unchanged, the second finds it present and advances. If its layout cannot be loaded,
    /// the first call advances straight away.
    /// </summary>
    public void NextLevel()
    {
        if (ABTestManager.TestingPrepareLevel && PrepareLevel == null)
        {
            SwapInPrepareLevel();
            if (PrepareLevel != null) return;
        }
        // Reported before the number goes up, so the report carries the finished level's number
        // and time.
        Sdk?.ReportLevelFinished(Decimal(levelNumber), true, playTime);
        levelNumber = Math.Min(levelNumber + 1, SaveKeys.MaxLevelNumber);
        World.Settings.SetInt(SaveKeys.Level, levelNumber);
        CoinCount.Reset(World);
        // levelNumber already names the next level, so a further save would put the finished
        // level's time under the next level's key.
        shouldSavePlaytime = false;
        UI3DRenderer.Clear();
        if (levelGenerator != null) levelGenerator.ClearLevel();
        else LevelGenerator.ClearSaved(World);
    }

    private void SwapInPrepareLevel()
    {
        CreatePrepareLevel();
        if (PrepareLevel == null) return;
        PrepareLevel.SetActive(true);
        if (currLevel != null) World.Destroy(currLevel.gameObject);
        var prepare = PrepareLevel.GetComponent<Level>();
        currLevel = prepare;
        // Taken over explicitly, so lookups through the slot reach the new level; Level.OnDestroy
        // leaves the slot alone once it holds another level.
        Level.CurrentLevel = prepare;
        if (prepare == null) return;
        // The character arrives empty-handed at the preparation level's spawn and the guests start over there.
        if (MainPlayer.Instance is { } player)
        {
            player.player.stack.ClearStack();
            if (prepare.playerSpawnPos != null) player.SetPlayerSpawn(prepare.playerSpawnPos.position);
        }
        Saporia.Game.Restaurant.CustomerManager.Instance?.PrepareLevelSarted();
        // Told last, when the current level, the player's stack and the spawn point have already
        // been changed over.
        foreach (var listener in World.FindObjectsOfType<IPrepareLevelListener>()) listener.OnPrepareLevelStarted(prepare);
    }

    /// <summary>Sets and stores the level number (the cheats use it).</summary>
    public void SetLevel(int value)
    {
        // Only the number changes here; the layout in play stays. The value is stored as given,
        // and Setup corrects it through StoredLevel when it next runs.
        levelNumber = value;
        World.Settings.SetInt(SaveKeys.Level, value);
    }

    private void SavePlayTime()
    {
        if (Time.time - lastSaveTime <= PlayTimeSaveInterval) return;
        lastSaveTime = Time.time;
        // The null test covers level 0, whose number equals the field's default and would
        // otherwise look as if its key were already made.
        if (playTimeKeyLevel != levelNumber || playTimeKey == null)
        {
            playTimeKey = SaveKeys.PlayTime(levelNumber);
            playTimeKeyLevel = levelNumber;
        }
        World.Settings.SetFloat(playTimeKey, playTime);
    }

    // The play time is stored every second under the level's key, put together once per level.
    private string? playTimeKey;
    private int playTimeKeyLevel;

    private void SaveIdleTime()
    {
        // The timer can be up to about 15 seconds old when the game closes, so time away may be
        // counted that much too long.
        if (Time.time - lastIdleTimer <= IdleTimerSaveInterval) return;
        lastIdleTimer = Time.time;
        StoreIdleTimer();
    }

    /// <summary>
    /// ToBinary gives a 64-bit number that holds the date's kind as well as its ticks; it is stored
    /// as culture-independent text.
    /// </summary>
    private void StoreIdleTimer() =>
        World.Settings.SetString(SaveKeys.IdleTimer, World.Clock.Now.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>Coins for time away: none up to 5 minutes, then from 10 rising to 50 at 90 minutes.</summary>
    public static int IdleReward(double minutesAway) =>
        minutesAway > 5 ? (int)(10 + 40 * Math.Min(1.0, minutesAway / 90.0)) : 0;

    public IEnumerator WaitAndShowIdleEarnings()
    {
        var stored = World.Settings.GetString(SaveKeys.IdleTimer, "");
        // A missing or unreadable time pays nothing, but the method still reaches its end and
        // starts the timer.
        if (StoredTime.TryRead(stored, out var leftAt))
        {
            var minutes = (World.Clock.Now - leftAt).TotalMinutes;
            if (minutes > 5)
            {
                // 6 minutes give 10 + 2.67, cut to 12; 45 minutes give 30; 90 minutes or more give
                // 50.
                var reward = IdleReward(minutes);
                // Setup starts this coroutine while objects are still awaking, so a frame's wait
                // gives the pop-up time to register itself.
                yield return null;
                World.GetService<IIdleEarningsPopup>()?.Show(reward);
                // Moves the stored time to now, so the same absence is not paid again when focus
                // next returns.
                StoreIdleTimer();
            }
        }
        saveTimer = true;
    }

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
