using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Demo;

/// <summary>Yaws the camera root a little as the character walks sideways, from its starting angles.</summary>
public sealed class CameraYawShift : Component
{
    public Transform? target;
    /// <summary>Degrees of yaw per world unit the target stands right of the middle.</summary>
    public float shiftStrength = 0.8f;

    private Vector3 startEuler;

    protected override void Start() => startEuler = transform.localEulerAngles;

    protected override void LateUpdate()
    {
        if (target != null) transform.localEulerAngles = startEuler - new Vector3(0, target.position.X * shiftStrength, 0);
    }
}
