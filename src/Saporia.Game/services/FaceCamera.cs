using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services;

/// <summary>A billboard: turns toward the main camera each frame, or away from it, optionally staying level.</summary>
public sealed class FaceCamera : Component
{
    public bool reverseDirection;
    public bool samePosY;

    protected override void LateUpdate()
    {
        var cam = Camera.Main(World);
        if (cam == null) return;
        var own = transform.position;
        var point = cam.transform.position;
        if (reverseDirection) point = own + (own - point);
        if (samePosY) point.Y = own.Y;
        transform.LookAt(point);
    }
}
