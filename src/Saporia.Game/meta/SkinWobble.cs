using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

/// <summary>
/// Lets a skin on the carousel sway on its feet: a push tilts it away like a spring that settles back, so the
/// skins lag behind the ring's turn. The tilt is kept in the world's horizontal plane.
/// </summary>
public sealed class SkinWobble : Component
{
    /// <summary>Degrees of tilt per unit of push, and the spring's stiffness and damping (per second).</summary>
    public const float DegreesPerPush = 6f;
    public const float MaxTilt = 25f;
    public const float Stiffness = 90f;
    public const float Damping = 9f;

    /// <summary>Tilt toward world x and z, in degrees.</summary>
    public Vector2 tilt;
    private Vector2 tiltSpeed;

    /// <summary>Sways the skin along <paramref name="push"/> (a world-space shove, y ignored).</summary>
    public void Push(Vector3 push) => tiltSpeed += new Vector2(push.X, push.Z) * DegreesPerPush;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        tiltSpeed += (-Stiffness * tilt - Damping * tiltSpeed) * dt;
        tilt += tiltSpeed * dt;
        if (tilt.Length() > MaxTilt) tilt = Vector2.Normalize(tilt) * MaxTilt;
        var parent = transform.parent;
        var worldAxis = new Vector3(tilt.Y, 0f, -tilt.X);
        var degrees = tilt.Length();
        if (degrees < 1e-4f || parent == null)
        {
            transform.localRotation = Quaternion.Identity;
            return;
        }
        // A lean toward the push: turn about the horizontal axis at right angles to it.
        var localAxis = Vector3.Transform(Vector3.Normalize(worldAxis), Quaternion.Inverse(parent.rotation));
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), degrees * MathUtil.Deg2Rad);
    }
}
