using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Bench;

/// <summary>A prop that turns each frame and bobs after everything else moved, as idle scenery does.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 90f;
    public float bobHeight = 0.1f;
    private float phase;

    protected override void Update() => transform.Rotate(new Vector3(0f, degreesPerSecond * Time.deltaTime, 0f));

    protected override void LateUpdate()
    {
        phase += Time.deltaTime;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, bobHeight * MathF.Sin(phase * 3f), p.Z);
    }
}
