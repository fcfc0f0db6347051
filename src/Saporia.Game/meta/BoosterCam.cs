using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

/// <summary>Keeps a preview camera at a fixed offset from a moving character, looking at it.</summary>
public sealed class BoosterCam : Component
{
    public Transform? target;
    public Vector3 offset;

    // After every move of the frame, so the picture never lags a step behind the character.
    protected override void LateUpdate()
    {
        if (target == null || target.gameObject.IsDestroyed) return;
        var at = target.position;
        transform.position = at + offset;
        transform.LookAt(at);
    }
}
