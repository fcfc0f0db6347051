using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>Nudges the arrow forward and back along its pointing direction, so it reads as "go this way".</summary>
public sealed class ArrowBob : Component
{
    public const float Amplitude = 0.18f;
    public const float CyclesPerSecond = 1.4f;

    private float phase;

    protected override void Update()
    {
        phase = (phase + Time.deltaTime * CyclesPerSecond) % 1f;
        transform.localPosition = new Vector3(0f, 0f, Amplitude * MathF.Sin(phase * MathF.Tau));
    }
}
