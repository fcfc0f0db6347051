using System.Collections;
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Meta;

/// <summary>
/// The wheel of fortune: a spin turns it five full turns less the chosen segment's angle over five seconds, easing
/// out, then pays that segment (a column of coins or gems to pick up, or a timed boost) with confetti.
/// </summary>
public sealed partial class WheelOfFortuneController : Component, IUnlockWheel
{
    public const float SettleSeconds = 0.1f, SpinSeconds = 5f, EffectsSeconds = 1f;
    public const int FullTurns = 1800;
    /// <summary>Coins grow by one step every three levels.</summary>
    public const int LevelsPerCoinStep = 3;
    public const float ColumnBase = 1.2f, ColumnStep = 0.3f;

    public List<WheelOfFortuneReward> _Rewards = [];
    public Transform? Wheel;
    public bool IsSpinning;
    bool IUnlockWheel.IsSpinning => IsSpinning;
    public event Action? onComplete;
    public Transform? rewardPosition;
    public GameObject? ConfettiExplosion;
    public List<GameObject> FinishedEffects = [];
    public GameObject? PopUpParent;
    public WorldLabel? ValueText;
    public GameObject? CoinsImage, GemsImage;
    public WheelOfFortuneReward? ChosenReward;

    private float spinTime, totalAngle;
    private bool turning;

    /// <summary>The angle the last spin turned the wheel through.</summary>
    public float TotalAngle => totalAngle;

    public void SpinWheel()
    {
        if (IsSpinning || _Rewards.Count == 0) return;
        PopUpParent?.SetActive(false);
        World.GetService<IPublisherSdk>()?.LogEvent("spin_wheel");
        ChosenReward = World.Random.Pick(_Rewards);
        IsSpinning = true;
        totalAngle = FullTurns - ChosenReward.Angle;
        if (Wheel != null) Wheel.localRotation = Quaternion.Identity;
        HapticManager.Instance?.HapticHeavy();
        spinTime = -SettleSeconds;
        turning = true;
    }

    protected override void Update()
    {
        if (!turning) return;
        spinTime += Time.deltaTime;
        var t = Math.Clamp(spinTime / SpinSeconds, 0f, 1f);
        if (Wheel != null) Wheel.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, EaseOutQuad(t) * totalAngle * MathF.PI / 180f);
        if (t < 1f) return;
        turning = false;
        Finish();
    }

    /// <summary>Fast at first, slowing to a stop at the pointer.</summary>
    public static float EaseOutQuad(float t) => 1f - (1f - t) * (1f - t);

    private void Finish()
    {
        if (ChosenReward != null) Pay(ChosenReward);
        if (ConfettiExplosion != null)
        {
            ConfettiExplosion.SetActive(false);
            ConfettiExplosion.SetActive(true);
        }
        HapticManager.Instance?.HapticHeavy();
        foreach (var fx in FinishedEffects) fx.SetActive(true);
        StartCoroutine(WindDownRoutine());
    }

    private IEnumerator WindDownRoutine()
    {
        yield return new WaitForSeconds(EffectsSeconds);
        foreach (var fx in FinishedEffects) fx.SetActive(false);
        yield return new WaitForSeconds(EffectsSeconds);
        IsSpinning = false;
        PopUpParent?.SetActive(false);
        onComplete?.Invoke();
    }
}
