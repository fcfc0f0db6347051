using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Progression;

/// <summary>
/// Stars mode: paying customers release stars that fly into the three-star bar; the count per level is saved
/// under "Level" + number + "Stars", so a level resumed later continues from where it was.
/// </summary>
public class StarManager : SceneSingleton<StarManager>, Restaurant.IStarSpawner
{
    public bool showStars;
    public ProgressBar? progressBar;
    public GameObject? starPrefab;
    public int currentLevelStars;
    public int levelStars;
    /// <summary>The spot on the screen the stars fly to.</summary>
    public RectTransform? starMoveTo;

    protected override void OnSingletonAwake()
    {
        // Paying tables find the star manager as the world's star spawner.
        World.SetService<Restaurant.IStarSpawner>(this);
        ABTestManager.StarsEnabled += OnStarsEnabled;
    }

    protected override void OnSingletonDestroy()
    {
        ABTestManager.StarsEnabled -= OnStarsEnabled;
        if (World.GetService<Restaurant.IStarSpawner>() == this) World.RemoveService<Restaurant.IStarSpawner>();
    }

    protected override void Start()
    {
        showStars = ABTestManager.TestingStars;
        Refresh();
    }

    private void OnStarsEnabled()
    {
        showStars = true;
        Refresh();
    }

    public void Refresh()
    {
        if (!ABTestManager.TestingStars)
        {
            progressBar?.gameObject.SetActive(false);
            return;
        }
        // With days the bar shows today's customers, set by the day manager.
        if (DayManager.Instance != null)
        {
            progressBar?.gameObject.SetActive(true);
            return;
        }
        var manager = LevelManager.Instance;
        var level = manager?.currLevel;
        if (manager == null || level == null) return;
        currentLevelStars = World.Settings.GetInt(SaveKeys.LevelStars(manager.levelNumber), 0);
        progressBar?.gameObject.SetActive(true);
        progressBar?.SetPercent(0f);
        levelStars = level.levelStars;
        progressBar?.SetPercent(Fraction(currentLevelStars, levelStars));
    }

    /// <summary>In stars mode a star appears at <paramref name="position"/> and flies to the bar.</summary>
    public void SpawnStar(Vector3 position)
    {
        if (!showStars || starPrefab == null) return;
        World.Instantiate(starPrefab, position, Quaternion.Identity);
    }

    public void AddStarToProgress()
    {
        currentLevelStars += 1;
        progressBar?.SetPercent(Fraction(currentLevelStars, levelStars));
        var days = DayManager.Instance;
        // A day's stars are its customers, not the level's progress.
        if (days == null) World.Settings.SetInt(SaveKeys.LevelStars(SaveKeys.LevelNumber(World)), currentLevelStars);
        HapticManager.Instance?.HapticLight();
        days?.ReportCustomerServed();
    }

    public void Set(int current, int target)
    {
        currentLevelStars = current;
        levelStars = target;
        progressBar?.SetPercent(Fraction(current, target));
    }

    public void SetLevelStars(int value) => levelStars = value;

    // A level without a star target never fills its bar rather than dividing by zero.
    private static float Fraction(int current, int target) => target > 0 ? current / (float)target : 0f;
}
