using System.Numerics;
using static Saporia.Engine.Animation.HumanBone;

namespace Saporia.Engine.Animation;

/// <summary>Holding a stack, eating at a table and sitting, each as a function of the cycle phase (0..1).</summary>
public static class ActionPoses
{
    private const float Tau = MathF.Tau;

    /// <summary>Both arms reach forward under the stack, elbows a little bent; the chest leans back against the load.</summary>
    public static void Hold(float phase, Pose pose)
    {
        var sway = MathF.Sin(phase * Tau);
        pose.Lean(Chest, -4f + 0.8f * sway);
        pose.Swing(UpperArmL, 72f + 2f * sway, -8f);
        pose.Swing(UpperArmR, 72f + 2f * sway, -8f);
        pose.Bend(LowerArmL, 22f);
        pose.Bend(LowerArmR, 22f);
    }

    /// <summary>Legs bent at the hip and knee; the hips drop to a seat at about knee height of the standard rig.</summary>
    public static void Sit(float phase, Pose pose)
    {
        pose.SetOffset(Hips, new Vector3(0f, -0.3f, 0f));
        pose.Swing(UpperLegL, 88f, 4f);
        pose.Swing(UpperLegR, 88f, 4f);
        pose.Bend(LowerLegL, 88f);
        pose.Bend(LowerLegR, 88f);
        pose.Lean(Spine, -2f + 0.8f * MathF.Sin(phase * Tau * 2f));
        pose.Swing(UpperArmL, 30f, 8f);
        pose.Swing(UpperArmR, 30f, 8f);
        pose.Bend(LowerArmL, 50f);
        pose.Bend(LowerArmR, 50f);
    }

    /// <summary>Seated: the right hand goes to the mouth and back once per cycle, the left rests on the table, the head nods to each bite.</summary>
    public static void Eat(float phase, Pose pose)
    {
        Sit(phase, pose);
        var bite = 0.5f - 0.5f * MathF.Cos(phase * Tau);
        pose.Swing(UpperArmR, 35f + 25f * bite, 12f - 10f * bite);
        pose.Bend(LowerArmR, 50f + 85f * bite);
        pose.Swing(UpperArmL, 40f, 10f);
        pose.Bend(LowerArmL, 55f);
        pose.Lean(Chest, 4f * bite);
        pose.Lean(Head, 8f * bite - 2f, 0f, 0f);
    }
}
