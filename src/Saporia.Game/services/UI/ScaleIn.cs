using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Services.UI;

/// <summary>Grows an object from nothing to its own size when it appears: eased with a little overshoot, linear, or at once.</summary>
public sealed class ScaleIn : Component
{
    public float delay;
    public float duration = 1f;
    public bool linearEase;
    public Vector3 startScale = Vector3.One;
    public bool scaleInOnEnable;
    public bool scaleInInstant;
    public bool hideOnAwake;

    protected override void Awake()
    {
        startScale = transform.localScale;
        if (hideOnAwake) transform.localScale = Vector3.Zero;
    }

    protected override void OnEnable()
    {
        if (scaleInOnEnable) StartScaling();
    }

    protected override void OnDisable()
    {
        if (!scaleInOnEnable) return;
        World.Tweens.Kill(transform);
        transform.localScale = Vector3.Zero;
    }

    public void StartScaling()
    {
        World.Tweens.Kill(transform);
        transform.localScale = Vector3.Zero;
        if (scaleInInstant)
        {
            transform.localScale = startScale;
            return;
        }
        transform.ScaleTo(startScale, duration).SetDelay(delay).SetEase(linearEase ? Ease.Linear : Ease.OutBack);
    }

    /// <summary>Jumps to the full size, stopping a scale-in on its way.</summary>
    public void ScaleInInstant()
    {
        World.Tweens.Kill(transform);
        transform.localScale = startScale;
    }
}
