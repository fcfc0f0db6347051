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

    /// <summary>Hands meet in front of the chest and part again, three claps a cycle, with a little bounce.</summary>
    public static void Clap(float phase, Pose pose)
    {
        var clap = 0.5f + 0.5f * MathF.Cos(phase * Tau * 3f);
        var bounce = MathF.Abs(MathF.Sin(phase * Tau * 3f));
        pose.SetOffset(Hips, new Vector3(0f, 0.03f * bounce, 0f));
        pose.Lean(Head, -6f);
        pose.Swing(UpperArmL, 70f, 5f + 35f * clap, 20f);
        pose.Swing(UpperArmR, 70f, 5f + 35f * clap, -20f);
        pose.Bend(LowerArmL, 55f);
        pose.Bend(LowerArmR, 55f);
    }

    /// <summary>A crouch, a jump with one fist punched up, and the landing.</summary>
    public static void FistPump(float phase, Pose pose)
    {
        var up = MathF.Max(0f, MathF.Sin(phase * Tau));
        var crouch = MathF.Max(0f, -MathF.Sin(phase * Tau));
        pose.SetOffset(Hips, new Vector3(0f, 0.35f * up - 0.12f * crouch, 0f));
        pose.Lean(Spine, 12f * crouch - 6f * up);
        pose.Swing(UpperArmR, 20f, 160f * up + 20f);
        pose.Bend(LowerArmR, 20f * (1f - up));
        pose.Swing(UpperArmL, 40f, 20f);
        pose.Bend(LowerArmL, 90f);
        pose.Swing(UpperLegL, 30f * crouch + 15f * up, 4f);
        pose.Swing(UpperLegR, 30f * crouch, 4f);
        pose.Bend(LowerLegL, 55f * crouch + 40f * up);
        pose.Bend(LowerLegR, 55f * crouch + 10f * up);
    }

    /// <summary>A full twirl on the spot with both arms out.</summary>
    public static void Spin(float phase, Pose pose)
    {
        pose.Lean(Hips, 0f, 0f, 360f * phase);
        pose.SetOffset(Hips, new Vector3(0f, 0.05f * MathF.Abs(MathF.Sin(phase * Tau * 2f)), 0f));
        pose.Swing(UpperArmL, 0f, 85f);
        pose.Swing(UpperArmR, 0f, 85f);
        pose.Lean(Head, -8f);
    }
}
