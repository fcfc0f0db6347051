using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>Keeps the object facing a fixed world direction, whatever its parent does.</summary>
public sealed class FaceDirection : Component
{
    public Vector3 direction = Vector3.UnitZ;

    protected override void LateUpdate()
    {
        if (direction.LengthSquared() > 1e-8f) transform.forward = direction;
    }
}
