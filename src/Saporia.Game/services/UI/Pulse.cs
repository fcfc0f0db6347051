using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.UI;

/// <summary>A scale pulse along a curve, counted in frames: looping, single, or single with a fade-out of the object's canvas group.</summary>
public sealed class Pulse : Component
{
    public AnimationCurve pulseCurve = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.25f), new Keyframe(1f, 1f));
    public int frames = 10;
    public bool autoStartPulsing;

    private Routine? looping;
    private Routine? single;

    protected override void OnEnable()
    {
        if (autoStartPulsing) StartPulsing();
    }

    public void StartPulsing()
    {
        StopPulsing();
        looping = StartCoroutine(PulseRoutine(loop: true, fade: null));
    }

    public void StopPulsing()
    {
        StopCoroutine(looping);
        looping = null;
    }

    public void SinglePulse()
    {
        StopCoroutine(single);
        single = StartCoroutine(PulseRoutine(loop: false, fade: null));
    }

    /// <summary>One pulse whose second half fades the canvas group (added when the object has none) to nothing.</summary>
    public void SinglePulseAndFade()
    {
        StopCoroutine(single);
        var group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        // A label faded by the last pulse shows again for the next one.
        group.alpha = 1f;
        single = StartCoroutine(PulseRoutine(loop: false, fade: group));
    }

    private IEnumerator PulseRoutine(bool loop, CanvasGroup? fade)
    {
        var steps = Math.Max(1, frames);
        var half = (int)(steps * 0.5f);
        do
        {
            yield return FrameSteps.Run(World, steps, i =>
            {
                transform.localScale = Vector3.One * pulseCurve.Evaluate(i / steps);
                if (fade != null && i > half) fade.alpha = Math.Max(0f, 1f - (i - half) / (steps - half));
            });
        }
        while (loop);
    }
}
