using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Meta;

/// <summary>
/// The skin shop's page: one group of items at a time, changing every <see cref="rotateHours"/> hours counted from a
/// fixed start date by the local clock, so every player sees the same stock at the same local time. A clock moved
/// back never brings back an earlier stock: the furthest rotation seen is kept.
/// </summary>
public sealed class RotatingShop : Component
{
    public const string playerPrefConst = "rotating-shop-time";
    /// <summary>Gem prices by position in a stock: the first two items and the rare last one.</summary>
    public const int Cheap = 100, Rare = 250, NewShopCheap = 50, NewShopRare = 150;
    public const int RarePosition = 2;

    public List<RotatingShopGroup> rotatingShopGroups = [];
    public int rotateHours = 24;
    public DateTime nextRotateTime;
    public string id = "";
    public Text? timerText;
    public int rotateIdx;
    public GameObject? buttonPrefab;
    public GameObject? newButtonPrefab;
    public GameObject? rareButtonPrefab;
    public List<ShopButton> spawned = [];
    public string startDatetime = "Jan 1, 2021";
    public GameObject? testRotateButton;
    /// <summary>The stock's buttons stand in a row this far apart (canvas units).</summary>
    public float buttonSpacing = 315f;

    private bool loggedBadStart;

    protected override void Start()
    {
        Spawn(-1);
        testRotateButton?.SetActive(false);
    }

    public void Load() => Spawn(-1);

    public void Rotate()
    {
        Spawn(-1);
        Save();
    }

    /// <summary>Shows the next stock (a development control).</summary>
    public void TestNextRotation() => Spawn(rotatingShopGroups.Count == 0 ? 0 : (rotateIdx + 1) % rotatingShopGroups.Count);

    public void Save() =>
        World.Settings.SetString(SaveKeys.RotatingShopTime(id), nextRotateTime.ToString("G", CultureInfo.CurrentCulture));

    /// <summary>Rotations since the start date, never fewer than the furthest seen before.</summary>
    public int GetNumRotations()
    {
        if (!TryStart(out var start)) return 0;
        var hours = (int)Math.Floor((World.Clock.Now - start).TotalHours);
        var n = rotateHours switch { 0 => 0, -1 => -hours, _ => hours / rotateHours };
        var seen = World.Settings.GetInt(SaveKeys.RotatingShopRotation(id), int.MinValue);
        if (n < seen) return seen;
        World.Settings.SetInt(SaveKeys.RotatingShopRotation(id), n);
        return n;
    }

    public DateTime CalcNextRotateTime(int rotations) =>
        TryStart(out var start) ? start.AddHours((double)rotations * rotateHours + rotateHours) : DateTime.MaxValue;

    public void SetIdx(int rotations)
    {
        var groups = Math.Max(1, rotatingShopGroups.Count);
        rotateIdx = ((rotations % groups) + groups) % groups;
    }

    private bool TryStart(out DateTime start)
    {
        if (DateTime.TryParse(startDatetime, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out start)) return true;
        if (!loggedBadStart) World.Log.Write("RotatingShop " + id + ": start date \"" + startDatetime + "\" cannot be read; the shop keeps its first stock");
        loggedBadStart = true;
        return false;
    }

    public void Spawn(int forcedIdx)
    {
        var rotations = GetNumRotations();
        nextRotateTime = CalcNextRotateTime(rotations);
        SetIdx(rotations);
        if (forcedIdx != -1) rotateIdx = forcedIdx;
        foreach (var old in spawned)
            if (old != null && old.IsAlive) World.Destroy(old.gameObject);
        spawned.Clear();
        if (rotateIdx < 0 || rotateIdx >= rotatingShopGroups.Count) return;
        var items = rotatingShopGroups[rotateIdx].shopItems;
        for (var i = 0; i < items.Count; i++)
        {
            var template = TemplateFor(i, items.Count);
            if (template == null || items[i] == null) continue;
            var button = World.Instantiate(template, transform).GetComponent<ShopButton>();
            if (button == null) continue;
            button.gameObject.SetActive(true);
            if (button.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = new System.Numerics.Vector2((i - (items.Count - 1) / 2f) * buttonSpacing, rect.anchoredPosition.Y);
            button.shopItem = items[i];
            if (items[i].currencyType == ShopItem.CurrencyType.Gem) items[i].SetRuntimePricing(PriceAt(i));
            button.Setup();
            spawned.Add(button);
        }
    }

    private GameObject? TemplateFor(int i, int count)
    {
        var last = i == count - 1;
        var fresh = ABTestManager.TestingNewSkinShop;
        if (fresh && newButtonPrefab != null && !last) return newButtonPrefab;
        if (!fresh) return buttonPrefab;
        if (last && rareButtonPrefab != null) return rareButtonPrefab;
        return buttonPrefab;
    }

    /// <summary>The gem price of the item at <paramref name="position"/> in its stock.</summary>
    public static int PriceAt(int position) => ABTestManager.TestingNewSkinShop
        ? position == RarePosition ? NewShopRare : NewShopCheap
        : position == RarePosition ? Rare : Cheap;

    protected override void Update()
    {
        if (World.Clock.Now >= nextRotateTime)
        {
            Spawn(-1);
            Save();
            return;
        }
        if (timerText == null) return;
        var left = nextRotateTime - World.Clock.Now;
        var time = string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}");
        timerText.text = ABTestManager.TestingNewSkinShop ? time : Localization.GetTranslation("new_items_in") + " " + time;
    }
}
