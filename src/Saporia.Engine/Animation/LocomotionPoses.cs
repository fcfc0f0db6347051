using System.Numerics;
using static Saporia.Engine.Animation.HumanBone;

namespace Saporia.Engine.Animation;

/// <summary>Standing, walking, running and skating, each as a function of the cycle phase (0..1).</summary>
public static class LocomotionPoses
{
    private const float Tau = MathF.Tau;

    /// <summary>Breathes twice per cycle and looks a little left and right once.</summary>
    public static void Idle(float phase, Pose pose)
    {
        var breath = MathF.Sin(phase * Tau * 2f);
        pose.SetOffset(Hips, new Vector3(0f, 0.008f * breath, 0f));
        pose.Lean(Chest, 1.5f * breath);
        pose.Lean(Head, -1f * breath, 0f, 10f * MathF.Sin(phase * Tau));
        pose.Swing(UpperArmL, 2f * breath, 6f);
        pose.Swing(UpperArmR, 2f * breath, 6f);
        pose.Bend(LowerArmL, 8f);
        pose.Bend(LowerArmR, 8f);
    }

    /// <summary>Left leg forward in the first half of the cycle, right leg in the second; each arm swings with the opposite leg.</summary>
    public static void Gait(float phase, Pose pose, GaitStyle style)
    {
        var swing = MathF.Sin(phase * Tau);
        var lift = MathF.Cos(phase * Tau);
        pose.SetOffset(Hips, new Vector3(0f, style.bounce * (MathF.Abs(swing) - 0.5f), 0f));
        pose.Lean(Hips, 0f, 0f, -style.twist * swing);
        pose.Lean(Spine, style.lean);
        pose.Lean(Chest, 0f, 0f, style.twist * 2f * swing);
        pose.Lean(Head, -style.lean * 0.6f);
        pose.Swing(UpperLegL, style.stride * swing);
        pose.Swing(UpperLegR, -style.stride * swing);
        // The knee folds while its leg travels forward under the body.
        pose.Bend(LowerLegL, style.kneeBend * MathF.Max(0f, lift) + 5f);
        pose.Bend(LowerLegR, style.kneeBend * MathF.Max(0f, -lift) + 5f);
        pose.Swing(UpperArmL, -style.armSwing * swing, 7f);
        pose.Swing(UpperArmR, style.armSwing * swing, 7f);
        pose.Bend(LowerArmL, style.elbowBend + style.elbowBend * 0.3f * MathF.Max(0f, -swing));
        pose.Bend(LowerArmR, style.elbowBend + style.elbowBend * 0.3f * MathF.Max(0f, swing));
    }

    /// <summary>Crouched glide with a sideways push of the left leg, then the right; arms balance the push.</summary>
    public static void Skate(float phase, Pose pose)
    {
        var pushL = MathF.Max(0f, MathF.Sin(phase * Tau));
        var pushR = MathF.Max(0f, -MathF.Sin(phase * Tau));
        var sway = MathF.Sin(phase * Tau);
        pose.SetOffset(Hips, new Vector3(0.05f * sway, -0.1f, 0f));
        pose.Lean(Hips, 0f, 4f * sway, 0f);
        pose.Lean(Spine, 18f);
        pose.Lean(Chest, 4f, 0f, -6f * sway);
        pose.Lean(Head, -14f);
        pose.Swing(UpperLegL, 25f - 35f * pushL, 22f * pushL);
        pose.Swing(UpperLegR, 25f - 35f * pushR, 22f * pushR);
        pose.Bend(LowerLegL, 45f - 30f * pushL);
        pose.Bend(LowerLegR, 45f - 30f * pushR);
        pose.Swing(UpperArmL, 20f * sway - 10f, 18f);
        pose.Swing(UpperArmR, -20f * sway - 10f, 18f);
        pose.Bend(LowerArmL, 20f);
        pose.Bend(LowerArmR, 20f);
    }
}
