using System.Numerics;

namespace Saporia.Game.Autoplay;

/// <summary>Notices a character that is meant to walk but has not got anywhere for a while.</summary>
public sealed class StuckDetector
{
    public const float Window = 1.5f;
    public const float MinProgress = 0.4f;

    private Vector3 anchor;
    private float since = float.NaN;

    public void Reset() => since = float.NaN;

    /// <summary>Call every frame the bot walks; true once it stayed within <see cref="MinProgress"/> for <see cref="Window"/> seconds.</summary>
    public bool Check(Vector3 position, float now)
    {
        if (float.IsNaN(since) || GoalPlanner.FlatDistance(position, anchor) > MinProgress)
        {
            anchor = position;
            since = now;
            return false;
        }
        if (now - since < Window) return false;
        anchor = position;
        since = now;
        return true;
    }
}
