using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Rocks a node back and forth about <see cref="rockAxis"/>, for signs and props that should never stand still.</summary>
public class Rock : Component
{
    public float rockMagnitude = 5f;
    public float rockSpeed = 2f;
    public Vector3 rockAxis = new(0, 0, 1);
    public Quaternion startLocalRotation = Quaternion.Identity;

    protected override void Start() => startLocalRotation = transform.localRotation;

    protected override void Update() =>
        transform.localRotation = startLocalRotation * MathUtil.FromEuler(rockAxis * rockMagnitude * MathF.Sin(Time.time * rockSpeed));
}
