using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Animation;

/// <summary>
/// A whole-body pose as changes from the rig's rest pose: per bone a local rotation applied after the rest
/// rotation and a local offset added to the rest position. Offsets are for a rig of the standard height (2 units);
/// the animator scales them to the rig it drives. Arms and legs hang along −Y from their joint.
/// </summary>
public sealed class Pose
{
    public readonly Quaternion[] rotations = new Quaternion[HumanBones.Count];
    public readonly Vector3[] offsets = new Vector3[HumanBones.Count];

    public Pose() => Reset();

    /// <summary>Back to the rest pose.</summary>
    public void Reset()
    {
        Array.Fill(rotations, Quaternion.Identity);
        Array.Clear(offsets);
    }

    public Quaternion Rotation(HumanBone bone) => rotations[(int)bone];
    public Vector3 Offset(HumanBone bone) => offsets[(int)bone];

    public void SetRotation(HumanBone bone, Quaternion rotation) => rotations[(int)bone] = rotation;
    public void SetOffset(HumanBone bone, Vector3 offset) => offsets[(int)bone] = offset;

    /// <summary>Turns an arm or leg: positive <paramref name="forward"/> swings it to the front, positive <paramref name="outward"/> away from the body.</summary>
    public void Swing(HumanBone limb, float forward, float outward = 0f, float twist = 0f) =>
        rotations[(int)limb] = MathUtil.FromEuler(-forward, twist, HumanBones.IsLeft(limb) ? -outward : outward);

    /// <summary>Bends an elbow forward or a knee backward by <paramref name="degrees"/>.</summary>
    public void Bend(HumanBone joint, float degrees)
    {
        var isKnee = joint is HumanBone.LowerLegL or HumanBone.LowerLegR;
        rotations[(int)joint] = MathUtil.FromEuler(isKnee ? degrees : -degrees, 0f, 0f);
    }

    /// <summary>Tilts an upright bone (hips, spine, chest, head): forward, to the right, and turned right.</summary>
    public void Lean(HumanBone bone, float forward, float right = 0f, float turn = 0f) =>
        rotations[(int)bone] = MathUtil.FromEuler(forward, turn, -right);

    public void CopyFrom(Pose other)
    {
        other.rotations.CopyTo(rotations, 0);
        other.offsets.CopyTo(offsets, 0);
    }

    /// <summary>Moves this pose toward <paramref name="target"/> by <paramref name="t"/> (0 keeps it, 1 takes the target) on the bones of <paramref name="mask"/>.</summary>
    public void BlendToward(Pose target, float t, AvatarMask? mask = null)
    {
        if (t <= 0f) return;
        t = MathF.Min(t, 1f);
        for (var i = 0; i < HumanBones.Count; i++)
        {
            if (mask != null && !mask.Includes((HumanBone)i)) continue;
            rotations[i] = Quaternion.Slerp(rotations[i], target.rotations[i], t);
            offsets[i] = Vector3.Lerp(offsets[i], target.offsets[i], t);
        }
    }
}
