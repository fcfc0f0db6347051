/*
 * Moves an object on a sine wave above the local position saved in Start and turns it about the
 * world's vertical axis.
 */
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Demo;

/// <summary>Bobs up and down and spins, so something in the scene always moves.</summary>
public sealed class Bobber : Component
{
    public float height = 0.25f;
    public float period = 1.6f;
    public float spinDegreesPerSecond = 90f;

    private Vector3 start;

    protected override void Start() => start = transform.localPosition;

    protected override void Update()
    {
        var phase = Time.time / period * 2f * MathF.PI;
        // Sine is mapped to 0..1, so the offset runs from 0 to height: 0.25 at 0.4 s, 0 at 1.2 s.
        transform.localPosition = start + new Vector3(0, (MathF.Sin(phase) * 0.5f + 0.5f) * height, 0);
        transform.Rotate(new Vector3(0, spinDegreesPerSecond * Time.deltaTime, 0), worldSpace: true);
    }
}
