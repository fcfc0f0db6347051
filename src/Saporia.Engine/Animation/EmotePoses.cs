using System.Numerics;
using static Saporia.Engine.Animation.HumanBone;

namespace Saporia.Engine.Animation;

/// <summary>Celebrations for emotes, each as a function of the cycle phase (0..1).</summary>
public static class EmotePoses
{
    private const float Tau = MathF.Tau;

    /// <summary>Arms up and waving, hopping twice per cycle.</summary>
    public static void Cheer(float phase, Pose pose)
    {
        var hop = MathF.Abs(MathF.Sin(phase * Tau));
        var wave = MathF.Sin(phase * Tau * 2f);
        pose.SetOffset(Hips, new Vector3(0f, 0.12f * hop, 0f));
        pose.Lean(Spine, -6f * hop);
        pose.Lean(Head, -10f * hop);
        pose.Swing(UpperArmL, 15f, 150f + 15f * wave);
        pose.Swing(UpperArmR, 15f, 150f - 15f * wave);
        pose.Bend(LowerArmL, 15f);
        pose.Bend(LowerArmR, 15f);
        pose.Bend(LowerLegL, 25f * hop);
        pose.Bend(LowerLegR, 25f * hop);
    }

    /// <summary>Hips sway side to side, arms pump in turn, knees dip on the beat.</summary>
    public static void Dance(float phase, Pose pose)
    {
        var side = MathF.Sin(phase * Tau);
        var beat = MathF.Abs(MathF.Sin(phase * Tau * 2f));
        pose.SetOffset(Hips, new Vector3(0.07f * side, -0.05f * beat, 0f));
        pose.Lean(Hips, 0f, 6f * side, 0f);
        pose.Lean(Chest, 0f, -10f * side, 8f * side);
        pose.Lean(Head, 0f, 12f * side, 0f);
        pose.Swing(UpperArmL, 40f, 60f + 50f * MathF.Max(0f, side));
        pose.Swing(UpperArmR, 40f, 60f + 50f * MathF.Max(0f, -side));
        pose.Bend(LowerArmL, 70f);
        pose.Bend(LowerArmR, 70f);
        pose.Swing(UpperLegL, 15f * beat, 5f);
        pose.Swing(UpperLegR, 15f * beat, 5f);
        pose.Bend(LowerLegL, 30f * beat);
        pose.Bend(LowerLegR, 30f * beat);
    }
}
