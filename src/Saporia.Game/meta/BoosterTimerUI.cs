/*
 * Counts one boost down on screen. Setup fills the row and activates its object, Update subtracts
 * the frame time, and at zero the object is deactivated until Setup is called again. Nothing here
 * ends the boost itself.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Meta;

/// <summary>One countdown row of a running boost: its icon, title and minutes:seconds left.</summary>
public sealed class BoosterTimerUI : Component
{
    public Text? titleText, timerText;
    public Image? BoostImage;
    public List<BoostImagePair> boostImages = [];
    public float timer;
    public int bType;

    public bool TimeIsUp => timer <= 0f;

    public void Setup(float seconds, string title, BoostType type)
    {
        bType = (int)type;
        timer = seconds;
        gameObject.SetActive(true);
        if (titleText != null) titleText.text = RVUIManager.Translated(title);
        if (BoostImage != null)
        {
            BoostImage.enabled = type != BoostType.None;
            // The last pair wins when a type is listed twice; without a pair the sprite set
            // earlier stays.
            var pair = boostImages.LastOrDefault(p => p.Type == type);
            if (pair != null) BoostImage.sprite = pair.sprite;
        }
        ShowTime();
    }

    protected override void Update()
    {
        timer -= Time.deltaTime;
        if (timer <= 0f)
        {
            gameObject.SetActive(false);
            return;
        }
        ShowTime();
    }

    private void ShowTime()
    {
        if (timerText != null) timerText.text = Format(timer);
    }

    /// <summary>Whole minutes and two-digit seconds of the time left: 299.5 s shows 4:59.</summary>
    public static string Format(float seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0f, seconds));
        // Total minutes keep long times whole, so 3725 s shows 62:05 and not 2:05; fractions are
        // cut, so the last second shows 0:00.
        return string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}", (int)left.TotalMinutes, left.Seconds);
    }
}

/// <summary>The icon of one boost type.</summary>
public sealed record BoostImagePair(BoostType Type, string sprite);
