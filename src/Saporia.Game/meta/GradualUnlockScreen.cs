using System.Collections;
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Monetization;

namespace Saporia.Game.Meta;

/// <summary>
/// Shown after a completed level: the next skin's icon fills up by a share (half a skin while the player owns
/// fewer than three, a quarter after), with its percentage. A full icon unlocks and wears the skin; otherwise a
/// video finishes it at once, and only a video watched to the end does. Continue goes on to the next level.
/// </summary>
public sealed class GradualUnlockScreen : Component
{
    public const string Placement = "Gradual_Unlock";
    public const int BigStep = 50;
    public const int SmallStep = 25;
    /// <summary>Owned skins (beyond the first) from which each level fills the smaller step.</summary>
    public const int SmallStepFrom = 3;
    /// <summary>A fill of any length takes about this long.</summary>
    public const float FillSeconds = 2f;

    public Image? iconImage;
    public Image? backgroundIconImage;
    public GameObject? unlockWithRV;
    public GameObject? unlockFree;
    public GameObject? buttonParent;
    public Text? PercentageText;
    /// <summary>The name of the skin being filled.</summary>
    public Text? nameText;
    public GameObject? NewEffect;
    public GameObject? UnlockEffect;
    public int nextSkinToUnlock = -1;
    public Action? OnFinished;
    /// <summary>Slides the card up from below when the screen opens.</summary>
    public Services.UI.Popup? slide;

    /// <summary>The fill animation is running.</summary>
    public bool IsFilling { get; private set; }

    public void Open(Action? onFinished)
    {
        OnFinished = onFinished;
        slide?.Show();
        NewEffect?.SetActive(false);
        var skins = SkinManager.Get(World);
        skins.CheckSkinProgression();
        nextSkinToUnlock = skins.GetNextUnlockItem();
        if (World.IsDevelopmentBuild) Log("Mext Skin to Unlock " + nextSkinToUnlock.ToString(CultureInfo.InvariantCulture));
        var icon = skins.GetSkinPrefab(nextSkinToUnlock)?.GetComponent<Skin>()?.Icon;
        foreach (var image in new[] { iconImage, backgroundIconImage })
        {
            if (image == null) continue;
            image.sprite = icon;
            image.gameObject.SetActive(true);
        }
        if (nameText != null && nextSkinToUnlock >= 0 && nextSkinToUnlock < Models.SkinLooks.Names.Length) nameText.text = Models.SkinLooks.Names[nextSkinToUnlock];
        buttonParent?.SetActive(false);
        unlockWithRV?.SetActive(true);
        unlockFree?.SetActive(false);
        var start = skins.GetSkinProgression();
        var end = Math.Min(100, start + (skins.GetNumberOfSkinsUnlocked() < SmallStepFrom ? BigStep : SmallStep));
        skins.SetUnlockProgression(end);
        StartCoroutine(FillRoutine(start, end, () => buttonParent?.SetActive(true)));
        if (end < 100) return;
        unlockWithRV?.SetActive(false);
        unlockFree?.SetActive(true);
        Grant(skins);
    }

    /// <summary>Finishes the skin at once for a rewarded video; a video not watched to the end changes nothing.</summary>
    public void UnlockWithRV() => KelmiraHelper.ShowUnPausedRewardedVideo(World, watched =>
    {
        if (!watched) return;
        var skins = SkinManager.Get(World);
        buttonParent?.SetActive(false);
        StartCoroutine(FillRoutine(skins.GetSkinProgression(), 100, () => OnFinished?.Invoke()));
        Grant(skins);
    }, Placement);

    public void ContinueClick()
    {
        buttonParent?.SetActive(false);
        OnFinished?.Invoke();
    }

    private void Grant(SkinManager skins)
    {
        skins.Unlock(nextSkinToUnlock);
        skins.SetSkinIndex(nextSkinToUnlock);
    }

    private IEnumerator FillRoutine(int current, int end, Action done)
    {
        IsFilling = true;
        var speed = Math.Max(1, end - current) / FillSeconds;
        ShowPercent(current);
        while (current < 100 && current < end)
        {
            for (var t = 0f; t < 1f; t += Time.deltaTime * speed)
            {
                if (iconImage != null) iconImage.fillAmount = (MathF.Min(t, 1f) + current) / 100f;
                yield return null;
            }
            current++;
            ShowPercent(current);
        }
        if (end == 100) Celebrate();
        IsFilling = false;
        done();
    }

    private void ShowPercent(int percent)
    {
        if (PercentageText != null) PercentageText.text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        if (iconImage != null) iconImage.fillAmount = percent / 100f;
    }

    private void Celebrate()
    {
        NewEffect?.SetActive(true);
        NewEffect?.transform.PunchScale(new System.Numerics.Vector3(0.25f), 0.5f);
        UnlockEffect?.transform.PunchScale(new System.Numerics.Vector3(0.3f), 0.6f);
    }
}
