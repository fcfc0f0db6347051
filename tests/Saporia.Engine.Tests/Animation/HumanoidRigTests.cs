/*
 * Checks the humanoid body at three levels: the walk clip as bare pose data, the bone names and
 * proportions of a built rig, and a template copy that walks and carries. The clip test needs no
 * world, because a clip samples straight into a Pose. The copy test follows the whole path from
 * parameters through the Animator to the bone transforms, and shows that a copy moves its own
 * bones and leaves the template's at rest.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tests.Animation;

public class HumanoidRigTests
{
    /// <summary>How far in front of its joint a hanging limb's end points (+Z is forward).</summary>
    private static float Reach(Pose pose, HumanBone limb) => Vector3.Transform(-Vector3.UnitY, pose.Rotation(limb)).Z;

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.75f)]
    public void Walking_moves_the_legs_out_of_phase_and_each_arm_with_the_other_leg(float phase)
    {
        var pose = new Pose();
        // Sample takes seconds, so the phase is multiplied by the clip's length.
        StandardClips.Walk.Sample(phase * StandardClips.Walk.length, pose);
        var left = Reach(pose, HumanBone.UpperLegL);
        var right = Reach(pose, HumanBone.UpperLegR);
        // The product is negative only if one leg points forward and the other back; a leg hanging
        // straight down would fail too.
        Assert.True(left * right < 0f, $"legs {left} and {right} should point opposite ways");
        Assert.True(MathF.Abs(left) > 0.3f);
        Assert.Equal(MathF.Sign(left), MathF.Sign(Reach(pose, HumanBone.UpperArmR)));
        Assert.Equal(MathF.Sign(right), MathF.Sign(Reach(pose, HumanBone.UpperArmL)));
    }

    [Fact]
    public void The_rig_has_every_named_bone_and_a_head_about_a_third_of_its_height()
    {
        using var world = new World();
        var character = new GameObject(world, "Customer");
        var rig = HumanoidRig.Build(character.transform, new RigProportions { height = 3f });
        foreach (var name in new[] { "Hips", "Spine", "Chest", "Head", "UpperArm.L", "LowerArm.L", "Hand.L", "UpperArm.R", "LowerArm.R", "Hand.R", "UpperLeg.L", "LowerLeg.L", "UpperLeg.R", "LowerLeg.R", "Eye.L", "Eye.R" })
            Assert.NotNull(FindDeep(character.transform, name));
        var head = rig.GetBone(HumanBone.Head);
        // The head's top is the joint's height plus the offset of its box plus half the box.
        // Adding heights this way is only right while the rig stands unturned.
        var headTop = head.transform.position.Y + head.center.Y + head.size.Y / 2f;
        Assert.Equal(3f, headTop, 1);
        Assert.InRange(head.size.Y / headTop, 0.28f, 0.38f);
        var foot = rig.GetBone(HumanBone.LowerLegL);
        // The sole is the underside of the lower leg's box, and it must rest on the ground at
        // height 0.
        Assert.Equal(0f, foot.transform.position.Y + foot.center.Y - foot.size.Y / 2f, 1);
    }

    /// <summary>
    /// Searches depth first, beginning with the given transform itself, and returns the first match
    /// or null.
    /// </summary>
    private static Transform? FindDeep(Transform t, string name)
    {
        if (t.name == name) return t;
        foreach (var child in t.Children)
            if (FindDeep(child, name) is { } hit) return hit;
        return null;
    }

    [Fact]
    public void A_character_copied_from_a_template_walks_and_holds_with_its_own_bones()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate(world, "Waiter");
        HumanoidRig.Build(template.transform);
        template.AddComponent<Animator>(a => a.controller = HumanoidController.Create());
        var copy = world.Instantiate(template);
        var animator = copy.GetComponent<Animator>()!;
        var rig = copy.GetComponentInChildren<HumanoidRig>()!;
        // A hand reference still pointing into the template would fail here, and the Animator
        // could then move the wrong body.
        Assert.True(rig.leftHand.IsChildOf(copy.transform));

        animator.SetInteger(HumanoidController.State, HumanoidController.Walk);
        world.RunSeconds(0.5f);
        Assert.Equal("Walk", animator.GetCurrentStateInfo(0).name);
        Assert.NotEqual(Quaternion.Identity, rig[HumanBone.UpperLegL].localRotation);
        // The template's leg must stay at rest while the copy's leg swings.
        Assert.Equal(Quaternion.Identity, template.GetComponentInChildren<HumanoidRig>()![HumanBone.UpperLegL].localRotation);

        var chest = rig[HumanBone.Chest];
        // Measured from the chest, so any movement of the body as a whole does not count as
        // reaching.
        var handsDown = rig.rightHand.position.Z - chest.position.Z;
        // The trigger chooses the state on the action layer and the weight lets it show. With only
        // one of them the arms would not take the carry pose.
        animator.SetTrigger(HumanoidController.Hold);
        animator.SetLayerWeight(HumanoidController.ActionLayer, 1f);
        world.RunSeconds(0.5f);
        Assert.Equal("Hold", animator.GetCurrentStateInfo(HumanoidController.ActionLayer).name);
        Assert.False(animator.GetTrigger(HumanoidController.Hold));
        Assert.True(rig.rightHand.position.Z - chest.position.Z > handsDown + 0.2f, "the hands reach forward to carry");
        // The legs still walk under the carry pose.
        Assert.NotEqual(animator.CurrentPose.Rotation(HumanBone.UpperLegL), animator.CurrentPose.Rotation(HumanBone.UpperLegR));
    }
}
