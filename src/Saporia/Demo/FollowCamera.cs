using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Demo;

/// <summary>
/// A camera root that trails its target with smoothing and yaws a little as the target walks sideways; the camera
/// itself sits on a child, looking down at the root.
/// </summary>
public sealed class FollowCamera : Component
{
    public Transform? target;
    public float smoothTime = 0.25f;
    /// <summary>Degrees of yaw per world unit the target stands right of the start.</summary>
    public float shiftStrength = 0.8f;
    /// <summary>How far ahead of the target the view centres, so the character stands a little below the middle.</summary>
    public float lookAhead = 1.2f;

    private Vector3 velocity;
    private Vector3 startEuler;

    protected override void Start()
    {
        startEuler = transform.localEulerAngles;
        if (target != null) transform.position = Goal();
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        transform.position = MathUtil.SmoothDamp(transform.position, Goal(), ref velocity, smoothTime, Time.deltaTime);
        transform.localEulerAngles = startEuler - new Vector3(0, target.position.X * shiftStrength, 0);
    }

    private Vector3 Goal()
    {
        var ahead = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0, startEuler.Y, 0));
        return target!.position + ahead * lookAhead;
    }
}
