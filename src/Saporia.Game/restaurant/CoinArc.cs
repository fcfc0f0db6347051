using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Restaurant;

/// <summary>
/// The shape of one coin flight, moved by hand each frame so a flight costs nothing to start: the coin rises in
/// world space to a tilted apex, spinning and swelling, then drops into its new parent's local origin (one unit
/// up), turning level and shrinking, so it lands on a target that moves.
/// </summary>
internal struct CoinArc
{
    private Vector3 startPosition, apex, startScale, peakScale, landScale;
    private Quaternion startRotation, spin;
    // Taken where the rise ends, in the parent's space, so the drop follows the parent from there.
    private Vector3 dropFrom, dropScale;
    private Quaternion dropRotation;
    private float rise, elapsed;
    private bool dropping;

    public bool IsFlying { get; private set; }

    public void Begin(Transform t, Vector3 apexPosition, Vector3 spinEuler, float riseSeconds, Vector3 restScale)
    {
        startPosition = t.position;
        startRotation = t.rotation;
        startScale = t.localScale;
        apex = apexPosition;
        spin = MathUtil.FromEuler(spinEuler);
        peakScale = 2f * restScale;
        landScale = 0.7f * restScale;
        rise = riseSeconds;
        elapsed = 0f;
        dropping = false;
        IsFlying = true;
    }

    public void Stop() => IsFlying = false;

    /// <summary>Moves the coin <paramref name="dt"/> seconds on; true on the frame it lands.</summary>
    public bool Advance(Transform t, float dt)
    {
        if (!IsFlying) return false;
        elapsed = MathF.Min(elapsed + dt, rise + Coin.LandTime);
        if (elapsed < rise)
        {
            var f = elapsed / rise;
            t.position = Vector3.Lerp(startPosition, apex, Easing.Evaluate(Ease.OutQuad, f));
            t.rotation = Quaternion.Slerp(startRotation, spin, Easing.Evaluate(Ease.InExpo, f));
            t.localScale = Vector3.Lerp(startScale, peakScale, Easing.Evaluate(Ease.InExpo, f));
            return false;
        }
        if (!dropping) TopOut(t);
        var g = (elapsed - rise) / Coin.LandTime;
        var across = Easing.Evaluate(Ease.InSine, g);
        var down = Easing.Evaluate(Ease.OutQuad, g);
        t.localPosition = new Vector3(dropFrom.X * (1f - across), dropFrom.Y + (1f - dropFrom.Y) * down, dropFrom.Z * (1f - across));
        t.localRotation = Quaternion.Slerp(dropRotation, Quaternion.Identity, Easing.Evaluate(Ease.OutExpo, g));
        t.localScale = Vector3.Lerp(dropScale, landScale, down);
        if (elapsed < rise + Coin.LandTime) return false;
        IsFlying = false;
        return true;
    }

    private void TopOut(Transform t)
    {
        t.position = apex;
        t.rotation = spin;
        t.localScale = peakScale;
        dropFrom = t.localPosition;
        dropRotation = t.localRotation;
        dropScale = peakScale;
        dropping = true;
    }
}
