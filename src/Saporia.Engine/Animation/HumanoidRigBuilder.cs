/*
 * Creates the bone objects of one humanoid from a few proportions. Build works from the hips
 * outward, because each bone is parented to a transform that an earlier step returned; Arm and Leg
 * chain their segments the same way. Add places each humanoid bone and stores it in the rig's
 * array, so the rig's lookups by bone work only after Build has run. Positions are joints in the
 * parent's space, and shapes are offset from them by their centres.
 */
using System.Numerics;
using Saporia.Engine.Core;
using static Saporia.Engine.Animation.HumanBone;

namespace Saporia.Engine.Animation;

/// <summary>Lays out the bones of a <see cref="HumanoidRig"/> from its proportions: head on top, legs a little over a quarter of the height, the trunk between.</summary>
internal sealed class HumanoidRigBuilder(HumanoidRig rig, RigProportions p)
{
    /// <summary>
    /// Equals 1 at the standard height and scales the sizes given as plain numbers, while w affects
    /// only sideways measures of the trunk and the spacing of the limbs.
    /// </summary>
    private readonly float k = p.height / RigProportions.StandardHeight;
    private readonly float w = p.width;

    public void Build()
    {
        // These three share out the full height: at height 2 and head share 0.25 they are 0.5,
        // 0.54 and 0.96.
        var headSize = p.height * p.headShare;
        var legs = p.height * 0.27f;
        var trunk = p.height - headSize - legs;
        var limb = p.limbThickness * k;

        var hips = Add(Hips, rig.transform, new Vector3(0f, legs, 0f), BoneShape.Box, new Vector3(0.44f * k * w, trunk * 0.26f, 0.3f * k), Vector3.Zero, BoneColorSlot.Pants);
        // The spine, chest and head joints rise by 0.13, 0.3 and 0.57 of the trunk, 1 in total, so
        // the head joint lands exactly one head size below full height.
        var spine = Add(Spine, hips, new Vector3(0f, trunk * 0.13f, 0f), BoneShape.Capsule, new Vector3(0.42f * k * w, trunk * 0.34f, 0.3f * k), new Vector3(0f, trunk * 0.12f, 0f), BoneColorSlot.Shirt);
        var chest = Add(Chest, spine, new Vector3(0f, trunk * 0.3f, 0f), BoneShape.Box, new Vector3(0.5f * k * w, trunk * 0.5f, 0.34f * k), new Vector3(0f, trunk * 0.26f, 0f), BoneColorSlot.Shirt);
        var head = Add(Head, chest, new Vector3(0f, trunk * 0.57f, 0f), BoneShape.Sphere, new Vector3(headSize, headSize * 0.95f, headSize * 0.92f), new Vector3(0f, headSize * 0.5f, 0f), BoneColorSlot.Skin);
        // Eyes bypass Add because they keep HumanBone.None, which has no slot in the rig's array.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new GameObject(rig.World, side < 0 ? "Eye.L" : "Eye.R", head).AddComponent<Bone>(b =>
            {
                b.shape = BoneShape.Sphere;
                b.size = new Vector3(headSize * 0.12f, headSize * 0.16f, headSize * 0.08f);
                b.colorSlot = BoneColorSlot.Eyes;
            });
            eye.transform.localPosition = new Vector3(side * headSize * 0.17f, headSize * 0.55f, headSize * 0.43f);
            eye.restPosition = eye.transform.localPosition;
        }

        // Half the limb's thickness keeps the arm's inner side at 0.3, outside the chest's half
        // width of 0.25.
        var shoulderX = 0.3f * k * w + limb * 0.5f;
        var upperArm = trunk * 0.36f;
        var lowerArm = trunk * 0.32f;
        Arm(UpperArmL, LowerArmL, HandL, chest, new Vector3(-shoulderX, trunk * 0.44f, 0f), upperArm, lowerArm, limb);
        Arm(UpperArmR, LowerArmR, HandR, chest, new Vector3(shoulderX, trunk * 0.44f, 0f), upperArm, lowerArm, limb);

        var hipX = 0.11f * k * w;
        // The hip joint sits 0.06 of the trunk below the hips' origin, so the leg is shortened by
        // as much to end at floor level.
        Leg(UpperLegL, LowerLegL, hips, new Vector3(-hipX, -trunk * 0.06f, 0f), legs - trunk * 0.06f, limb * 1.25f);
        Leg(UpperLegR, LowerLegR, hips, new Vector3(hipX, -trunk * 0.06f, 0f), legs - trunk * 0.06f, limb * 1.25f);
    }

    private void Arm(HumanBone upperBone, HumanBone lowerBone, HumanBone handBone, Transform chest, Vector3 shoulder, float upperLength, float lowerLength, float thickness)
    {
        // The extra thickness centres the capsule's round ends on the shoulder and elbow, which
        // keeps the joints covered when the arm bends.
        var upper = Add(upperBone, chest, shoulder, BoneShape.Capsule, new Vector3(thickness, upperLength + thickness, thickness), new Vector3(0f, -upperLength * 0.5f, 0f), BoneColorSlot.Shirt);
        var lower = Add(lowerBone, upper, new Vector3(0f, -upperLength, 0f), BoneShape.Capsule, new Vector3(thickness * 0.9f, lowerLength + thickness * 0.9f, thickness * 0.9f), new Vector3(0f, -lowerLength * 0.5f, 0f), BoneColorSlot.Skin);
        Add(handBone, lower, new Vector3(0f, -lowerLength, 0f), BoneShape.Sphere, new Vector3(thickness * 1.35f, thickness * 1.35f, thickness * 1.35f), Vector3.Zero, BoneColorSlot.Skin);
    }

    private void Leg(HumanBone upperBone, HumanBone lowerBone, Transform hips, Vector3 hip, float length, float thickness)
    {
        var upperLength = length * 0.5f;
        var lowerLength = length - upperLength;
        var upper = Add(upperBone, hips, hip, BoneShape.Capsule, new Vector3(thickness, upperLength + thickness * 0.5f, thickness), new Vector3(0f, -upperLength * 0.5f, 0f), BoneColorSlot.Pants);
        // The lower leg's shape ends at the floor with the shoe's round end.
        Add(lowerBone, upper, new Vector3(0f, -upperLength, 0f), BoneShape.Capsule, new Vector3(thickness * 1.05f, lowerLength, thickness * 1.05f), new Vector3(0f, -lowerLength * 0.5f, 0f), BoneColorSlot.Shoes);
    }

    private Transform Add(HumanBone which, Transform parent, Vector3 position, BoneShape shape, Vector3 size, Vector3 center, BoneColorSlot slot)
    {
        var go = new GameObject(rig.World, HumanBones.NameOf(which), parent);
        go.transform.localPosition = position;
        var bone = go.AddComponent<Bone>(b =>
        {
            b.bone = which;
            b.shape = shape;
            b.size = size;
            b.center = center;
            b.colorSlot = slot;
            b.restPosition = position;
        });
        rig.Set(which, bone);
        return go.transform;
    }
}
