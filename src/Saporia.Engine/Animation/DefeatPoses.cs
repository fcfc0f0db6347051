using System.Numerics;
using static Saporia.Engine.Animation.HumanBone;

namespace Saporia.Engine.Animation;

/// <summary>Losing gestures for emotes, each as a function of the cycle phase (0..1).</summary>
public static class DefeatPoses
{
    private const float Tau = MathF.Tau;

    /// <summary>Shoulders and open hands go up with the head tilted, then drop.</summary>
    public static void Shrug(float phase, Pose pose)
    {
        var up = MathF.Max(0f, MathF.Sin(phase * Tau));
        pose.SetOffset(Chest, new Vector3(0f, 0.04f * up, 0f));
        pose.Lean(Head, 0f, 14f * up, 0f);
        pose.Swing(UpperArmL, 10f, 25f + 20f * up, 30f);
        pose.Swing(UpperArmR, 10f, 25f + 20f * up, -30f);
        pose.Bend(LowerArmL, 70f + 20f * up);
        pose.Bend(LowerArmR, 70f + 20f * up);
    }

    /// <summary>Fists down, one foot stamping twice, the body bobbing with each stamp.</summary>
    public static void Stomp(float phase, Pose pose)
    {
        var lift = MathF.Max(0f, MathF.Sin(phase * Tau * 2f));
        pose.SetOffset(Hips, new Vector3(0f, -0.04f * (1f - lift), 0f));
        pose.Lean(Spine, 10f);
        pose.Lean(Head, 10f, 0f, 0f);
        pose.Swing(UpperArmL, -10f, 18f);
        pose.Swing(UpperArmR, -10f, 18f);
        pose.Bend(LowerArmL, 30f);
        pose.Bend(LowerArmR, 30f);
        pose.Swing(UpperLegR, 45f * lift, 3f);
        pose.Bend(LowerLegR, 60f * lift);
    }

    /// <summary>One hand to the forehead, head shaking slowly.</summary>
    public static void Facepalm(float phase, Pose pose)
    {
        var shake = MathF.Sin(phase * Tau * 2f);
        pose.Lean(Chest, 10f);
        pose.Lean(Head, 22f, 0f, 10f * shake);
        pose.Swing(UpperArmR, 95f, 15f, -25f);
        pose.Bend(LowerArmR, 125f);
        pose.Swing(UpperArmL, 10f, 8f);
    }

    /// <summary>Knees give, shoulders sag, arms hang, with a slow sigh and the head shaking once.</summary>
    public static void Slump(float phase, Pose pose)
    {
        var sigh = 0.5f + 0.5f * MathF.Sin(phase * Tau);
        pose.SetOffset(Hips, new Vector3(0f, -0.1f - 0.03f * sigh, 0f));
        pose.Lean(Spine, 16f + 10f * sigh);
        pose.Lean(Head, 22f + 12f * sigh, 0f, 15f * MathF.Cos(phase * Tau));
        pose.Swing(UpperArmL, 12f, 2f);
        pose.Swing(UpperArmR, 12f, 2f);
        pose.Swing(UpperLegL, 18f);
        pose.Swing(UpperLegR, 18f);
        pose.Bend(LowerLegL, 30f);
        pose.Bend(LowerLegR, 30f);
    }
}
