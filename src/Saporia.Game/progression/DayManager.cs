using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Progression;

/// <summary>
/// Days mode: the player runs each restaurant of the list for its days, each day ending when its quota of served
/// customers is reached (one customer per star landing in the bar). After a restaurant's last day the next one in
/// the list begins, on the next level with the coins reset. Progress is stored, so a restart resumes the day.
/// </summary>
public class DayManager : SceneSingleton<DayManager>
{
    public const string SceneName = "SampleScene";
    private const float NextDayDelay = 0.5f;

    public Text? titleText;
    public DayStartUI? dayStartUI;
    public DayCompleteUI? dayCompleteUI;
    public List<Core.Restaurant> restaurants = [];
    [NonCopied] public Core.Restaurant? currRestaurant;
    [NonCopied] public int currDayIdx;
    [NonCopied] public int currRestaurantIdx;
    [NonCopied] public int currCustomersServed;
    /// <summary>Set once today's quota is met: stars still landing afterwards count for nobody.</summary>
    [NonCopied] public bool dayComplete;

    protected override void OnSingletonAwake()
    {
        // Days advance as stars land in the bar, so the bar is on whenever days are.
        if (!ABTestManager.TestingStars) ABTestManager.EnableStars();
        var settings = World.Settings;
        currDayIdx = Math.Max(0, settings.GetInt(SaveKeys.CurrDayIdx, 0));
        currRestaurantIdx = Math.Max(0, settings.GetInt(SaveKeys.CurrRestaurantIdx, 0));
        currCustomersServed = Math.Max(0, settings.GetInt(SaveKeys.CurrCustomersServed, 0));
        currRestaurant = RestaurantAt(currRestaurantIdx);
        // A restaurant list that shrank since the day was stored starts that restaurant over.
        if (currDayIdx >= DaysCount) currDayIdx = 0;
        if (titleText != null) titleText.text = currRestaurant?.restaurantName ?? "";
    }

    protected override void Start()
    {
        StartDay();
        var today = GetCurrDayNumCustomers();
        StarManager.Instance?.Set(currCustomersServed, today);
        CustomerManager.Instance?.SetupForDay(today - currCustomersServed);
        // Days end by quota, not at the exit; the sign names the restaurant instead of the level.
        var level = Level.CurrentLevel;
        level?.levelCompleteArea?.gameObject.SetActive(false);
        if (level != null && currRestaurant != null) level.SetLevelText(currRestaurant.restaurantName);
    }

    private Core.Restaurant? RestaurantAt(int index) => restaurants.Count == 0 ? null : restaurants[index % restaurants.Count];

    private int DaysCount => currRestaurant?.days.Count ?? 0;

    public int GetCurrDayNumCustomers()
    {
        var days = currRestaurant?.days;
        if (days == null || days.Count == 0) return 0;
        return Math.Max(0, days[Math.Clamp(currDayIdx, 0, days.Count - 1)]?.numCustomers ?? 0);
    }

    public void StartDay() => dayStartUI?.Show(currDayIdx + 1);

    /// <summary>A star landed in the bar: one more customer served today.</summary>
    public void ReportCustomerServed()
    {
        if (dayComplete) return;
        currCustomersServed += 1;
        World.Settings.SetInt(SaveKeys.CurrCustomersServed, currCustomersServed);
        if (currCustomersServed >= GetCurrDayNumCustomers()) Complete();
    }

    public void Complete()
    {
        dayComplete = true;
        var days = Math.Max(1, DaysCount);
        dayCompleteUI?.Show(currDayIdx + 1, days);
        currDayIdx += 1;
        if (currDayIdx >= days)
        {
            currRestaurantIdx += 1;
            currDayIdx = 0;
            currRestaurant = RestaurantAt(currRestaurantIdx);
            // The next restaurant is the next level's, opened with no coins.
            var manager = LevelManager.Instance;
            if (manager != null) manager.NextLevel();
            else CoinCount.Reset(World);
        }
        currCustomersServed = 0;
        var settings = World.Settings;
        settings.SetInt(SaveKeys.CurrDayIdx, currDayIdx);
        settings.SetInt(SaveKeys.CurrRestaurantIdx, currRestaurantIdx);
        settings.SetInt(SaveKeys.CurrCustomersServed, currCustomersServed);
        if (MobileInput.Instance is { } input) input.enabled = false;
        World.FindObjectOfType<SettingsManager>()?.Hide();
    }

    public void NextDay() => StartCoroutine(LoadScene());

    public IEnumerator LoadScene()
    {
        yield return new WaitForSeconds(NextDayDelay);
        World.Scenes.Load(SceneName);
    }

    public void FadeOut() { }

    /// <summary>The days of two restaurants, the title under the stars bar, the banner and the day-complete pop-up.</summary>
    public static DayManager Build(World world)
    {
        var root = DialogBuilder.Canvas(world, nameof(DayManager), 11, shade: false);
        var title = HudBuilder.Label(HudBuilder.Node(world, "RestaurantName", root.transform, new Vector2(0.5f, 1f), new Vector2(0, -320), new Vector2(700, 80)), "", 54f);
        var start = DayStartUI.Build(world);
        var complete = DayCompleteUI.Build(world);
        var manager = root.AddComponent<DayManager>(m =>
        {
            m.titleText = title;
            m.dayStartUI = start;
            m.dayCompleteUI = complete;
            m.restaurants =
            [
                Restaurant("Burger Barn", 4, 6, 8),
                Restaurant("Pizza Palace", 6, 8, 10, 12),
            ];
        });
        complete.nextButton?.onClick.AddListener(manager.NextDay);
        return manager;
    }

    private static Core.Restaurant Restaurant(string name, params int[] quotas) =>
        new() { restaurantName = name, days = [.. quotas.Select(n => new Day { numCustomers = n })] };
}
