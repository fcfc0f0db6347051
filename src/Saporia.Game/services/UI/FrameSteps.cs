using System.Collections;
using Saporia.Engine.Core;

namespace Saporia.Game.Services.UI;

/// <summary>
/// Motions counted in frames of a 60 frames-a-second screen. Each rendered frame moves the count on by the frame's
/// real time × 60, so a ten-frame pulse lasts a sixth of a second at 30, 60 or 144 frames a second; at 60 it shows
/// exactly the steps 0, 1, …, n.
/// </summary>
public static class FrameSteps
{
    public const float ReferenceFrameRate = 60f;

    /// <summary>
    /// Calls <paramref name="apply"/> with the step reached (0 … <paramref name="steps"/>, with fractions between
    /// frames at high frame rates), once per frame, the last call with <paramref name="steps"/> itself.
    /// </summary>
    public static IEnumerator Run(World world, int steps, Action<float> apply)
    {
        var at = 0.0;
        while (true)
        {
            var step = (float)Math.Min(at, steps);
            apply(step);
            yield return null;
            if (step >= steps) yield break;
            at = Snap(at + world.Time.unscaledDeltaTime * ReferenceFrameRate);
        }
    }

    // Sixty steps of 1/60 s add up to a hair off whole numbers; a whole step is what was meant.
    private static double Snap(double at)
    {
        var whole = Math.Round(at);
        return Math.Abs(at - whole) < 1e-3 ? whole : at;
    }
}
