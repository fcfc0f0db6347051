using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Meta;

/// <summary>The spin pad in front of the wheel: the first spin on this device is free, every later one is paid by a video.</summary>
public sealed class WOFButton : Component
{
    public WheelOfFortuneController? wheelOfFortune;
    public GameObject? button, freeVisual, rvVisual;
    public GameObject? wofUnlockArea;
    public List<GameObject> originalGOs = [];

    private bool watching;

    private bool UsedFreeSpin => World.Settings.GetInt(SaveKeys.UsedFreeSpin, 0) != 0;

    protected override void Awake()
    {
        if (ABTestManager.TestingWheelOfFortuneRvOnly)
        {
            // The spin pad takes the coin pad's place.
            if (wofUnlockArea != null) World.Destroy(wofUnlockArea);
            foreach (var go in originalGOs) go.SetActive(false);
            button?.SetActive(true);
            return;
        }
        // With the coin cohort the coin pad serves the wheel; with neither cohort the wheel stands without a pad.
        if (!ABTestManager.TestingWheelOfFortune) gameObject.SetActive(false);
        button?.SetActive(false);
        // Switched off first: the pad must not wake up and show itself before it is gone at the end of the frame.
        enabled = false;
        World.Destroy(this);
    }

    protected override void Start()
    {
        ShowLook();
        if (wheelOfFortune != null) wheelOfFortune.onComplete += SpinEnded;
        button?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (wheelOfFortune != null) wheelOfFortune.onComplete -= SpinEnded;
    }

    private void SpinEnded()
    {
        World.Settings.SetInt(SaveKeys.UsedFreeSpin, 1);
        button?.SetActive(true);
        ShowLook();
    }

    private void ShowLook()
    {
        freeVisual?.SetActive(!UsedFreeSpin);
        rvVisual?.SetActive(UsedFreeSpin);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody?.gameObject ?? other.gameObject;
        if (!body.CompareTag(Coin.PlayerTag) || body.GetComponentInParent<MainPlayer>() == null) return;
        if (wheelOfFortune == null || wheelOfFortune.IsSpinning || watching) return;
        if (UsedFreeSpin) WatchRV();
        else Spin();
    }

    public void Free() => Spin();

    /// <summary>A video pays the spin; a skipped or failed one leaves the pad as it was.</summary>
    public void WatchRV()
    {
        if (World.GetService<IPublisherSdk>() is not { IsRewardedVideoAvailable: true }) return;
        watching = true;
        KelmiraHelper.ShowUnPausedRewardedVideo(World, ok =>
        {
            watching = false;
            if (ok) Spin();
        }, AdPlacements.Unnamed);
    }

    public void Spin()
    {
        if (wheelOfFortune == null || wheelOfFortune.IsSpinning) return;
        wheelOfFortune.SpinWheel();
        button?.SetActive(false);
    }
}
