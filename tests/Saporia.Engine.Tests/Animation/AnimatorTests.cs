/*
 * Steps a world by hand and checks how an Animator chooses states and mixes poses, through
 * triggers, conditions, exit times, crossfades, masked layers and blend trees. Make puts a rig and
 * an Animator on a character for a given controller, and TwoStates supplies one whose states hold
 * the head at 0 and 90 degrees. Clips from Turn keep one fixed angle, so the share of each state
 * in a blend can be read off the yaw. Parameters and crossfades set between steps show their
 * effect in the pose after the next step.
 */
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using static Saporia.Engine.Tests.Animation.TestClips;

namespace Saporia.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The controller is set in the AddComponent callback, which runs before the component wakes.
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static (World world, Animator animator) Make(AnimatorController controller)
    {
        var world = new World();
        var character = new GameObject(world, "Character");
        HumanoidRig.Build(character.transform);
        var animator = character.AddComponent<Animator>(a => a.controller = controller);
        return (world, animator);
    }

    /// <summary>
    /// The parameters and both states exist before wire runs, so it can name them in transitions
    /// and conditions. A is added first and is the state the layer starts in.
    /// </summary>
    private static AnimatorController TwoStates(Action<AnimatorController, AnimatorState> wire, params (string name, AnimatorParameterType type)[] parameters)
    {
        var controller = new AnimatorController();
        foreach (var (name, type) in parameters) controller.AddParameter(name, type);
        var layer = controller.AddLayer("Base");
        var a = layer.AddState("A", Turn("A", HumanBone.Head, 0f));
        layer.AddState("B", Turn("B", HumanBone.Head, 90f));
        wire(controller, a);
        return controller;
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_lingers_where_none_uses_it()
    {
        // Over(0f) leaves no blend time, so a single step after the trigger is enough to arrive in
        // B.
        var controller = TwoStates((_, a) => a.AddTransition("B").When("Go", AnimatorConditionMode.If).Over(0f), ("Go", AnimatorParameterType.Trigger));
        var (world, animator) = Make(controller);
        using var _ = world;
        world.Step(Frame);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("A"));

        // The trigger is set by hash here and by name further down; both must reach the same
        // parameter.
        animator.SetTrigger(Animator.StringToHash("Go"));
        world.Step(Frame);
        Assert.Equal("B", animator.GetCurrentStateInfo(0).name);
        Assert.False(animator.GetTrigger("Go"));

        // In B nothing listens: a new trigger stays set until reset.
        animator.SetTrigger("Go");
        world.Run(10);
        Assert.True(animator.GetTrigger("Go"));
        animator.ResetTrigger("Go");
        Assert.False(animator.GetTrigger("Go"));
    }

    /// <summary>
    /// Greater is strict: 0.5 against a threshold of 0.5 stays in A, while 0.6 moves to B. For the
    /// bool rows the value 1 becomes true, which lets If through and holds IfNot back.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 2f, 3f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, false)]
    public void Conditions_compare_the_parameter_with_the_threshold(AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var controller = TwoStates((_, a) => a.AddTransition("B").When("P", mode, threshold).Over(0f), ("P", type));
        var (world, animator) = Make(controller);
        using var _ = world;
        switch (type)
        {
            case AnimatorParameterType.Int: animator.SetInteger("P", (int)value); break;
            case AnimatorParameterType.Float: animator.SetFloat("P", value); break;
            default: animator.SetBool("P", value != 0f); break;
        }
        world.Run(2);
        Assert.Equal(moves ? "B" : "A", animator.GetCurrentStateInfo(0).name);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_log_once_and_change_nothing()
    {
        var controller = TwoStates((_, a) => a.AddTransition("B").When("Speed", AnimatorConditionMode.Greater, 1f), ("Speed", AnimatorParameterType.Float));
        var (world, animator) = Make(controller);
        using var _ = world;
        // The same two mistakes are made three times, yet each may leave only one line in the log,
        // so a call repeated each frame does not flood it.
        for (var i = 0; i < 3; i++)
        {
            animator.SetFloat("Sped", 5f);
            animator.SetInteger("Speed", 5);
        }
        world.Run(5);
        // The integer 5 must not be converted and stored. Had it been, 5 > 1 would have fired the
        // transition to B.
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal("A", animator.GetCurrentStateInfo(0).name);
        Assert.Single(world.Log.Recent, l => l.Contains("\"Sped\"", StringComparison.Ordinal));
        Assert.Single(world.Log.Recent, l => l.Contains("is a Float, not a Int", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exit_time_waits_for_the_end_of_a_one_shot_clip()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // After(1f) counts in clip lengths, not seconds: one full pass of this clip takes 0.5
        // seconds.
        layer.AddState("Wave", Turn("Wave", HumanBone.Head, 30f, length: 0.5f, loop: false)).AddTransition("Rest").After(1f).Over(0f);
        layer.AddState("Rest", Turn("Rest", HumanBone.Head, 0f));
        var (world, animator) = Make(controller);
        using var _ = world;
        world.RunSeconds(0.4f);
        Assert.Equal("Wave", animator.GetCurrentStateInfo(0).name);
        // 0.4 of 0.5 seconds is 0.8 of the clip; the margin allows for time passing in whole
        // frames.
        Assert.InRange(animator.GetCurrentStateInfo(0).normalizedTime, 0.75f, 0.85f);
        world.RunSeconds(0.2f);
        Assert.Equal("Rest", animator.GetCurrentStateInfo(0).name);
    }

    [Fact]
    public void A_crossfade_moves_the_pose_evenly_over_its_duration()
    {
        var (world, animator) = Make(TwoStates((_, _) => { }));
        using var _ = world;
        // One step puts A's pose on screen, so the fade has a pose to start from.
        world.Step(Frame);
        animator.CrossFade("B", 0.5f, 0);
        for (var step = 1; step <= 4; step++)
        {
            world.Step(0.1f);
            Assert.True(animator.IsInTransition(0));
            // Each step of 0.1 seconds is a fifth of the fade, so the head turns 18 degrees at a
            // time: 18, 36, 54, 72. The fifth step, after the loop, ends the transition at 90.
            Assert.Equal(90f * step * 0.2f, YawOf(animator.CurrentPose, HumanBone.Head), 2);
            Assert.Equal(step * 0.2f, animator.GetTransitionProgress(0), 3);
        }
        world.Step(0.1f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("B", animator.GetCurrentStateInfo(0).name);
        Assert.Equal(90f, YawOf(animator.CurrentPose, HumanBone.Head), 2);
    }

    [Fact]
    public void A_crossfade_cut_short_starts_from_the_pose_on_screen()
    {
        // C is added without any transition to it, so only CrossFade can lead there.
        var controller = TwoStates((c, _) => c.layers[0].AddState("C", Turn("C", HumanBone.Head, -90f)));
        var (world, animator) = Make(controller);
        using var _ = world;
        world.Step(Frame);
        animator.CrossFade("B", 1f, 0);
        // Halfway through a one-second fade the head is near 45 degrees, which is the pose of
        // neither state.
        world.RunSeconds(0.5f, 0.1f);
        var onScreen = YawOf(animator.CurrentPose, HumanBone.Head);
        animator.CrossFade("C", 1f, 0);
        // A tiny step shows the very start of the new fade. If it began from A's or B's own pose,
        // the head would jump to 0 or 90 degrees.
        world.Step(1e-4f);
        Assert.Equal(onScreen, YawOf(animator.CurrentPose, HumanBone.Head), 0);
        world.RunSeconds(1.1f, 0.1f);
        Assert.Equal(-90f, YawOf(animator.CurrentPose, HumanBone.Head), 1);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 80f)]
    public void An_upper_layer_mixes_over_the_base_by_weight_on_its_masked_bones_only(float weight, float expectedHead)
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Pose", new ProceduralClip("Pose", 1f, true, (_, p) =>
        {
            p.SetRotation(HumanBone.Head, MathUtil.FromEuler(0f, 10f, 0f));
            p.SetRotation(HumanBone.UpperLegL, MathUtil.FromEuler(0f, 20f, 0f));
        }));
        // The mask holds only the head, so the 70-degree leg turn written by this clip must not
        // come through. The head follows 10 + (80 − 10) × weight, which is 45 at a weight of 0.5.
        controller.AddLayer("Over", 1f, new AvatarMask(HumanBone.Head)).AddState("Look", new ProceduralClip("Look", 1f, true, (_, p) =>
        {
            p.SetRotation(HumanBone.Head, MathUtil.FromEuler(0f, 80f, 0f));
            p.SetRotation(HumanBone.UpperLegL, MathUtil.FromEuler(0f, 70f, 0f));
        }));
        var (world, animator) = Make(controller);
        using var _ = world;
        // Replaces the weight of 1 the layer was added with.
        animator.SetLayerWeight(1, weight);
        world.Step(Frame);
        Assert.Equal(expectedHead, YawOf(animator.CurrentPose, HumanBone.Head), 1);
        Assert.Equal(20f, YawOf(animator.CurrentPose, HumanBone.UpperLegL), 1);
        // The mixed pose must also arrive at the bone's transform, since that is what moves the
        // body.
        var head = animator.GetComponentInChildren<HumanoidRig>()![HumanBone.Head];
        Assert.Equal(expectedHead, MathUtil.ToEuler(head.localRotation).Y, 1);
    }

    /// <summary>
    /// Speeds beyond the outer thresholds hold the nearest child: −1 gives 0 degrees and 2 gives
    /// 60. In between, the yaw is 60 × speed.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 30f)]
    [InlineData(1f, 60f)]
    [InlineData(2f, 60f)]
    public void A_blend_tree_mixes_its_two_nearest_children(float speed, float expectedYaw)
    {
        var tree = new BlendTree("Speed").Add(0f, Turn("Idle", HumanBone.Head, 0f)).Add(1f, Turn("Run", HumanBone.Head, 60f, length: 0.5f));
        var controller = new AnimatorController().AddParameter("Speed", AnimatorParameterType.Float);
        controller.AddLayer("Base").AddState("Move", tree);
        var (world, animator) = Make(controller);
        using var _ = world;
        animator.SetFloat("Speed", speed);
        world.Step(Frame);
        Assert.Equal(expectedYaw, YawOf(animator.CurrentPose, HumanBone.Head), 1);
        // The length is mixed with the same weights as the pose: at speed 0.5, 1 − 0.25 gives 0.75
        // seconds.
        Assert.Equal(1f + (0.5f - 1f) * Math.Clamp(speed, 0f, 1f), animator.GetCurrentStateInfo(0).length, 3);
    }

    [Fact]
    public void Thresholds_out_of_order_are_refused()
    {
        // Children have to be added by rising threshold. A 0.5 after a 1 is refused by Add itself,
        // before the tree is ever played.
        var tree = new BlendTree("Speed").Add(1f, StandardClips.Walk);
        Assert.Throws<ArgumentException>(() => tree.Add(0.5f, StandardClips.Idle));
    }
}
