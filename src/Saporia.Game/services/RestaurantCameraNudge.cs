using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>
/// The desktop's stand-in for a vibration motor: each haptic tap gives the camera a short dip that springs back,
/// deeper for stronger taps. The camera rests at <see cref="restPosition"/>; the haptics switch turns the taps off.
/// </summary>
public sealed class RestaurantCameraNudge : Component, IHapticDevice
{
    /// <summary>Seconds a nudge lasts.</summary>
    public float duration = 0.14f;
    public float lightDepth = 0.04f;
    public float mediumDepth = 0.09f;
    public float heavyDepth = 0.16f;
    public Vector3 restPosition;

    private float depth;
    private float elapsed = float.MaxValue;

    /// <summary>How far the camera is pushed from its rest position this frame.</summary>
    public float CurrentOffset { get; private set; }

    protected override void Awake() => restPosition = transform.localPosition;

    protected override void OnEnable() => World.SetService<IHapticDevice>(this);

    public void Impact(HapticStrength strength)
    {
        var d = strength switch { HapticStrength.Light => lightDepth, HapticStrength.Medium => mediumDepth, _ => heavyDepth };
        // A tap during a stronger one does not cut it short.
        if (elapsed < duration && CurrentOffset > d) return;
        depth = d;
        elapsed = 0f;
    }

    protected override void LateUpdate()
    {
        if (elapsed >= duration)
        {
            if (CurrentOffset != 0f) { CurrentOffset = 0f; transform.localPosition = restPosition; }
            return;
        }
        elapsed += Time.unscaledDeltaTime;
        var t = MathF.Min(elapsed / duration, 1f);
        // One quick dip along the view, back by the end, with a small rebound.
        CurrentOffset = depth * MathF.Sin(t * MathF.PI) * (1f - t * 0.5f);
        transform.localPosition = restPosition + Vector3.Transform(new Vector3(0f, -CurrentOffset, CurrentOffset * 0.5f), transform.localRotation);
    }
}
