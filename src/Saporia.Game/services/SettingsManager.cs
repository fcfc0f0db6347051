using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Core;

namespace Saporia.Game.Services;

/// <summary>
/// The HUD's settings drop-down: sound, haptics and joystick switches, privacy settings, the no-ads offer and
/// purchase restore. Each switch shows its on or off picture.
/// </summary>
public sealed class SettingsManager : Component
{

    public GameObject? settingsButton;
    public GameObject? settingsDropdown;
    public Image? soundImage;
    public Image? hapticsImage;
    public Image? joystickImage;
    public string onPicture = "check";
    public string offPicture = "cross";
    public Color onColor = Color.FromHex("#4CD964");
    public Color offColor = Color.FromHex("#FF5A5F");
    public GameObject? privacyButton;
    /// <summary>Hidden when the store cannot sell anything.</summary>
    public List<GameObject> ItemsToDisable = [];

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    /// <summary>The gear drawn on the open drop-down where the settings button was: it closes the drop-down.</summary>
    public GameObject? closeGear;

    private const float OpenTime = 0.22f;
    private const float OpenStartScale = 0.82f;
    private int shownFrame = -1;
    private readonly List<UiElement> hits = [];

    public bool IsShown => settingsDropdown != null && settingsDropdown.activeSelf;

    protected override void Start()
    {
        Hide();
        RefreshPictures();
        if (Sdk is { PurchasesEnabled: false })
            foreach (var item in ItemsToDisable) item.SetActive(false);
    }

    public void Show()
    {
        settingsButton?.SetActive(false);
        if (settingsDropdown == null) return;
        settingsDropdown.SetActive(true);
        // Drawn over every other part of the HUD while open.
        transform.SetAsLastSibling();
        shownFrame = Time.frameCount;
        RefreshPictures();
        // The drop-down grows out of the gear with a short ease instead of appearing.
        var t = settingsDropdown.transform;
        World.Tweens.Kill(t);
        var fit = FitScale();
        t.localScale = new System.Numerics.Vector3(OpenStartScale * fit);
        t.ScaleTo(fit, OpenTime).SetEase(Ease.OutBack).SetUpdate(unscaled: true);
        if (settingsDropdown.GetComponent<CanvasGroup>() is { } group)
        {
            World.Tweens.Kill(group);
            group.alpha = 0f;
            group.FadeTo(1f, OpenTime * 0.7f).SetUpdate(unscaled: true);
        }
    }

    /// <summary>Room for the banner strip under the drop-down, in canvas units.</summary>
    private const float BottomMargin = 200f;

    /// <summary>1, or less when the window is too short to show the whole drop-down under the gear (a landscape window).</summary>
    private float FitScale()
    {
        var rect = settingsDropdown?.GetComponent<RectTransform>();
        var canvas = rect?.canvas;
        if (rect == null || canvas == null) return 1f;
        var room = canvas.size.Y + rect.anchoredPosition.Y - BottomMargin;
        return room <= 0f ? 1f : Math.Min(1f, room / rect.sizeDelta.Y);
    }

    /// <summary>While open: the switches follow the states they show; Escape or a touch anywhere off the drop-down closes it.</summary>
    protected override void Update()
    {
        if (!IsShown) return;
        RefreshPictures();
        var input = World.Input;
        if (input.WasKeyPressed("Escape")) Hide();
        else if (input.TouchDown && Time.frameCount != shownFrame && !Touches(settingsDropdown!, input.TouchPosition)) Hide();
    }

    private bool Touches(GameObject panel, System.Numerics.Vector2 screen)
    {
        World.Ui.RaycastAll(screen, hits);
        var inside = hits.Exists(h => h.transform.IsChildOf(panel.transform));
        hits.Clear();
        return inside;
    }

    public void Hide()
    {
        if (settingsDropdown != null) World.Tweens.Kill(settingsDropdown.transform, complete: true);
        settingsDropdown?.SetActive(false);
        settingsButton?.SetActive(true);
    }

    public void ToggleSound()
    {
        SoundManager.Get(World).ToggleMute();
        RefreshPictures();
    }

    /// <summary>For this run only: the next start reads the stored "haptic" again.</summary>
    public void ToggleHaptics()
    {
        var haptics = HapticManager.Get(World);
        haptics.hapticEnabled = !haptics.hapticEnabled;
        if (haptics.hapticEnabled) haptics.HapticLight();
        RefreshPictures();
    }

    /// <summary>For this run only, like the haptics switch: the next start reads the stored "joystick" again.</summary>
    public void ToggleJoystick()
    {
        var joystick = JoystickManager.Instance;
        if (joystick == null) return;
        joystick.joystickEnabled = !joystick.joystickEnabled;
        RefreshPictures();
    }

    private bool JoystickEnabled => JoystickManager.Instance?.joystickEnabled ?? World.Settings.GetInt(SaveKeys.Joystick, 1) == 1;

    public void ShowGDPR() => Sdk?.ShowPrivacySettings();

    public void HidePrivacyButton() => privacyButton?.SetActive(false);

    /// <summary>The "No ads" entry opens the gem shop, where the no-ads offer sits with its price beside the others.</summary>
    public void NoAds()
    {
        Hide();
        Meta.ShopManager.Instance?.ShowUI();
    }

    public void RestorePurchases() => Sdk?.RestorePurchases();

    public void RefreshPictures()
    {
        Picture(soundImage, !(SoundManager.Instance?.isMuted ?? World.Settings.GetInt(SaveKeys.Muted, 0) == 1));
        Picture(hapticsImage, HapticManager.Instance?.hapticEnabled ?? World.Settings.GetInt(SaveKeys.Haptic, 1) == 1);
        Picture(joystickImage, JoystickEnabled);
    }

    private void Picture(Image? image, bool on)
    {
        if (image == null) return;
        image.sprite = on ? onPicture : offPicture;
        image.color = on ? onColor : offColor;
        image.GetComponentInParent<SettingsSwitch>()?.Show(on);
    }
}
