using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Services.UI;

/// <summary>A scale pulse along a curve, one step per frame: looping, single, or single with a fade-out.</summary>
public sealed class Pulse : Component
{
    public AnimationCurve pulseCurve = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.25f), new Keyframe(1f, 1f));
    public int frames = 10;
    public bool autoStartPulsing;

    private Routine? looping;
    private Routine? single;

    /// <summary>The fade of the last single pulse and fade, 1 when none ran.</summary>
    public float Alpha { get; private set; } = 1f;

    protected override void OnEnable()
    {
        if (autoStartPulsing) StartPulsing();
    }

    public void StartPulsing()
    {
        StopPulsing();
        looping = StartCoroutine(PulseRoutine(loop: true, fade: false));
    }

    public void StopPulsing()
    {
        StopCoroutine(looping);
        looping = null;
    }

    public void SinglePulse()
    {
        StopCoroutine(single);
        single = StartCoroutine(PulseRoutine(loop: false, fade: false));
    }

    public void SinglePulseAndFade()
    {
        StopCoroutine(single);
        single = StartCoroutine(PulseRoutine(loop: false, fade: true));
    }

    private IEnumerator PulseRoutine(bool loop, bool fade)
    {
        var steps = Math.Max(1, frames);
        var half = (int)(steps * 0.5f);
        do
        {
            for (var i = 0; i <= steps; i++)
            {
                transform.localScale = Vector3.One * pulseCurve.Evaluate((float)i / steps);
                if (fade && i > half) Alpha = 1f - (float)(i - half) / (steps - half);
                yield return null;
            }
        }
        while (loop);
    }
}
