/*
 * Checks how a character's animator follows its movement, its carried load and a change of skin.
 * Character builds a world holding one skinned character, Walk and Step advance it in frames of a
 * sixtieth of a second, and Weights reads the two layer weights that the blend tests compare. The
 * tests move the transform directly, so the control has to work out speed from the change of
 * position between frames. Each test owns the world it gets and disposes it through a using
 * variable.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Models;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Feel;

public class CharacterAnimationTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The skin is built under the character before the control is added. SetSkin is not called
    /// here, yet the tests expect the control to drive this skin's animator.
    /// </summary>
    private static (World World, HumanoidAnimationControl Control, Skin Skin) Character()
    {
        var world = TestGame.Create();
        var character = new GameObject(world, "Character");
        var skin = CharacterModels.Build(world, character.transform, CharacterLook.Skin0, "Skin0");
        var control = character.AddComponent<HumanoidAnimationControl>();
        return (world, control, skin);
    }

    private static void Walk(World world, Transform t, Vector3 velocity, float seconds)
    {
        // The small margin absorbs rounding in the summed frame times. Without it a sum just short
        // of the target would add a frame; with it 0.5 seconds gives 30 frames.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += Frame)
        {
            t.position += velocity * Frame;
            world.Step(Frame);
        }
    }

    /// <summary>
    /// Walking plays at 0.55 times the speed, so 5 gives 2.75 and 1.5 gives 0.825, while running
    /// and skating play at the speed itself. A drift of 0.05 still counts as idle, and a skater at
    /// 1.5 walks rather than skates.
    /// </summary>
    [Theory]
    [InlineData(0f, false, HumanoidController.Idle, 1f)]
    [InlineData(0.05f, false, HumanoidController.Idle, 1f)]
    [InlineData(5f, false, HumanoidController.Walk, 2.75f)]
    [InlineData(7f, false, HumanoidController.Run, 7f)]
    [InlineData(3f, true, HumanoidController.Skate, 3f)]
    [InlineData(1.5f, true, HumanoidController.Walk, 0.825f)]
    [InlineData(7f, true, HumanoidController.Skate, 7f)]
    public void Locomotion_follows_the_horizontal_speed(float speed, bool skating, int state, float playback)
    {
        var (world, control, skin) = Character();
        using var _ = world;
        control.isSkating = skating;
        // Diagonal and with a climb: only the horizontal part counts.
        var direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        // The direction has length one, so the horizontal speed is exactly the row's value. In the
        // zero row the climb of 4 would end the idle state if height counted.
        Walk(world, control.transform, direction * speed + new Vector3(0f, 4f, 0f), 1f);
        var animator = skin.GetAnimator()!;
        Assert.Equal(state, animator.GetInteger(HumanoidController.State));
        Assert.Equal(playback, animator.speed, 2);
    }

    /// <summary>
    /// One unit in one frame is 60 units per second. Averaged with the zero before it, that reads
    /// as 30; with the last position moved along too, the distance is zero and so is the speed.
    /// </summary>
    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, 0f)]
    public void A_one_frame_jump_counts_as_half_a_spike_unless_the_last_position_is_forgotten(bool forget, float expected)
    {
        var (world, control, _) = Character();
        using var _w = world;
        // Standing still first brings the earlier speed to zero, which the expected 30 depends on.
        Walk(world, control.transform, Vector3.Zero, 0.5f);
        control.transform.position += new Vector3(1f, 0f, 0f);
        if (forget) control.SetLastPositionToCurrentPosition();
        world.Step(Frame);
        Assert.Equal(expected, control.Speed, 1);
    }

    /// <summary>
    /// Half of the 0.3 second fade puts the action weight near 0.5, and the two weights keep a sum
    /// of one. On the way back, 0.1 seconds leaves about 0.67, inside the 0.55 to 0.8 range.
    /// </summary>
    [Fact]
    public void Holding_fades_the_action_layer_in_over_three_tenths_and_back_out()
    {
        var (world, control, skin) = Character();
        using var _ = world;
        var animator = skin.GetAnimator()!;
        var stack = new GameObject(world, "Carried").AddComponent<Stack>();
        world.Step(Frame);
        Assert.Equal((1f, 0f), Weights(animator));

        stack.AddItem(new GameObject(world, "Box").AddComponent<StackItem>());
        control.CarriedCountChanged(stack.Count);
        Assert.True(animator.GetTrigger(HumanoidController.Hold));
        Step(world, 0.15f);
        var (normal, action) = Weights(animator);
        Assert.InRange(action, 0.4f, 0.6f);
        Assert.Equal(1f, normal + action, 3);

        // A second item leaves the pose alone.
        stack.AddItem(new GameObject(world, "Box").AddComponent<StackItem>());
        control.CarriedCountChanged(stack.Count);
        // Together with the first 0.15 seconds this passes 0.3, so the fade is complete only if
        // the second item did not start it over.
        Step(world, 0.2f);
        Assert.Equal((0f, 1f), Weights(animator));

        stack.ClearStack();
        control.CarriedCountChanged(stack.Count);
        Step(world, 0.1f);
        Assert.InRange(Weights(animator).Action, 0.55f, 0.8f);
        Step(world, 0.25f);
        Assert.Equal((1f, 0f), Weights(animator));
    }

    [Fact]
    public void A_new_skin_stops_every_blend_in_progress()
    {
        var (world, control, skin) = Character();
        using var _ = world;
        // Two blends each way overlap: hold, put down, and hold and put down again at once.
        control.Hold();
        control.StopUpperBodyAction();
        Step(world, 0.05f);
        control.Hold();
        control.StopUpperBodyAction();
        Step(world, 0.05f);
        // Only 0.1 seconds have passed since the first blend began, so blends are still under way
        // when the weights are noted. The 0.4 seconds after the swap would let them finish if they
        // went on, on either animator.
        var frozen = Weights(skin.GetAnimator()!);
        var other = CharacterModels.Build(world, control.transform, CharacterLook.Skin0, "Other");
        control.SetSkin(other);
        Step(world, 0.4f);
        Assert.Equal(frozen, Weights(skin.GetAnimator()!));
        Assert.Equal((1f, 0f), Weights(other.GetAnimator()!));
    }

    [Fact]
    public void Swapping_skins_keeps_the_place_and_the_pose()
    {
        var (world, control, skin) = Character();
        using var _ = world;
        var loader = control.gameObject.AddComponent<SkinLoader>();
        // Walking first gives the arm a rotation that comes from the gait, which the new skin then
        // has to take over.
        Walk(world, control.transform, new Vector3(3f, 0f, 0f), 0.4f);
        var arm = skin.GetBone(HumanBone.UpperArmL)!.localRotation;
        var fresh = loader.LoadSkin(0);
        Assert.NotSame(skin, fresh);
        Assert.Same(control.transform, fresh.transform.parent);
        // No frame runs between the load and this check, so LoadSkin itself has to carry the pose
        // across.
        Assert.Equal(arm, fresh.GetBone(HumanBone.UpperArmL)!.localRotation);
        world.Step(Frame);
        Assert.True(skin.gameObject.IsDestroyed);
        Assert.NotNull(fresh.stackAnchor);
        Assert.True(fresh.stackAnchor!.localPosition.Z > 0f, "the stack is carried in front");
    }

    private static void Step(World world, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) world.Step(Frame);
    }

    /// <summary>
    /// Rounding to three decimals lets finished fades be compared with exact pairs such as (1, 0)
    /// despite small float errors.
    /// </summary>
    private static (float Normal, float Action) Weights(Animator animator) =>
        (MathF.Round(animator.GetLayerWeight(HumanoidController.NormalLayer), 3), MathF.Round(animator.GetLayerWeight(HumanoidController.ActionLayer), 3));
}
