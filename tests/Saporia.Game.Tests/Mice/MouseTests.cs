/*
 * Follows one mouse through hiding, eating at a cooker, running back and being trapped, in a small
 * kitchen with a cooker, a mouse hole and a trap manager. Kitchen builds the scene and stocks the
 * cooker. Tests then either wait for a state with RunUntil, where walking time is not known
 * exactly, or run a fixed time where the duration is what they check. Food counts on the cooker's
 * stack show whether the mouse is eating.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Staff;
using static Saporia.Game.Restaurant.Mouse;

namespace Saporia.Game.Tests.Mice;

public class MouseTests
{
    /// <summary>
    /// Places the trap spot and the hole in different corners, so a mouse at the trap cannot be
    /// mistaken for one at home or at the cooker. The caller must dispose the returned scene.
    /// </summary>
    private static (StaffScene Scene, Cooker Cooker, Mouse Mouse, CheeseTrapManager Traps) Kitchen(int ready)
    {
        var scene = new StaffScene();
        var cooker = scene.Cooker("Burger", Vector3.Zero);
        var spot = new GameObject(scene.World, "TrapSpot");
        spot.transform.position = new Vector3(-6f, 0f, -6f);
        var traps = new GameObject(scene.World, "Traps").AddComponent<CheeseTrapManager>(m => m.spawnPosition = spot.transform);
        var hole = scene.World.Instantiate(scene.World.Assets.Load(MouseTemplates.HolePath)!);
        hole.transform.position = new Vector3(6f, 0f, -2f);
        var mouse = hole.GetComponentInChildren<Mouse>()!;
        // One frame runs before any food appears, so the mouse and the cooker start out with an
        // empty kitchen.
        scene.World.Step(StaffScene.Frame);
        scene.Ready(cooker, ready);
        return (scene, cooker, mouse, traps);
    }

    private static void RunUntil(StaffScene scene, Func<bool> done, float seconds)
    {
        // The condition is tested before each step, so the wait stops on the first frame that
        // meets it and later timings count from there. The assert below tests it once more, which
        // lets a condition met on the very last step pass.
        for (var t = 0f; t < seconds && !done(); t += StaffScene.Frame) scene.World.Step(StaffScene.Frame);
        Assert.True(done(), "waited " + seconds + " s");
    }

    [Fact]
    public void A_mouse_comes_out_eats_a_cooker_empty_one_item_a_second_and_runs_home()
    {
        var (scene, cooker, mouse, _) = Kitchen(4);
        using var _scene = scene;
        Assert.Equal(MouseStat.Hiding, mouse.mouseStat);
        Assert.False(mouse.mouseMesh!.activeSelf);

        RunUntil(scene, () => mouse.mouseStat == MouseStat.Eating, 15f);
        Assert.Same(cooker, mouse.targetCooker);
        Assert.True(mouse.mouseMesh.activeSelf);
        scene.Run(2.5f);
        // At one item a second, 2.5 seconds should take about two of the four; the range leaves
        // room for when the first bite falls.
        Assert.InRange(cooker.cookedStack!.Count, 1, 3);
        Assert.True(mouse.cheeseFX!.activeSelf);

        RunUntil(scene, () => cooker.cookedStack.Count == 0, 3f);
        // The short limit checks that an empty cooker sends the mouse home promptly, without
        // waiting for more food.
        RunUntil(scene, () => mouse.mouseStat == MouseStat.RunningBack, 0.5f);
        Assert.Equal(mouse.runAwaySpeed, mouse.agent!.speed);
        RunUntil(scene, () => mouse.mouseStat == MouseStat.Hiding, 10f);
        Assert.False(mouse.mouseMesh.activeSelf);
    }

    [Fact]
    public void The_character_scares_an_eating_mouse_home_at_once()
    {
        var (scene, cooker, mouse, _) = Kitchen(8);
        using var _scene = scene;
        var player = MainPlayerTemplate.Spawn(scene.World);
        // Parked far off first, since a character near the cooker would scare the mouse before it
        // began to eat.
        player.transform.position = new Vector3(-20f, 0f, -20f);
        RunUntil(scene, () => mouse.mouseStat == MouseStat.Eating, 15f);

        player.transform.position = mouse.transform.position;
        scene.Run(0.1f);
        Assert.Equal(MouseStat.RunningBack, mouse.mouseStat);
        // Away again before the character takes the cooker's food itself.
        player.transform.position = new Vector3(-20f, 0f, -20f);
        Assert.True(mouse.mouseInteractionFX!.activeSelf);
        // Counted only after the character has left, so anything it picked up does not matter.
        // Three more seconds would cost about three items if the mouse were still eating.
        var left = cooker.cookedStack!.Count;
        scene.Run(3f);
        Assert.Equal(left, cooker.cookedStack.Count);
    }

    [Fact]
    public void A_trap_catches_every_mouse_no_food_is_eaten_while_it_stands_and_the_mice_go_home_after()
    {
        var (scene, cooker, mouse, traps) = Kitchen(8);
        using var _scene = scene;
        RunUntil(scene, () => mouse.mouseStat == MouseStat.Eating, 15f);
        // Taken before the trap is laid, so the later comparison covers the whole time the trap
        // stands.
        var left = cooker.cookedStack!.Count;

        traps.EnableTrap(8f);
        scene.Run(0.1f);
        Assert.Equal(MouseStat.Trapped, mouse.mouseStat);
        Assert.NotNull(scene.World.FindObjectOfType<CheeseTrap>());
        // 6.1 seconds into a trap of 8 the mouse must have reached it and still be held; the last
        // run takes the clock to 8.6, when it must be on its way home.
        scene.Run(6f);
        Assert.Equal(MouseStat.Trapped, mouse.mouseStat);
        Assert.True(mouse.cheeseFX!.activeSelf, "caught at the trap");
        Assert.True(Vector3.Distance(mouse.transform.position, traps.spawnPosition!.position) < 2f);
        Assert.Equal(left, cooker.cookedStack.Count);

        scene.Run(2.5f);
        Assert.Null(scene.World.FindObjectOfType<CheeseTrap>());
        Assert.Equal(MouseStat.RunningBack, mouse.mouseStat);
    }

    [Fact]
    public void A_second_trap_extends_the_first_instead_of_ending_with_it()
    {
        var (scene, _, _, traps) = Kitchen(0);
        using var _scene = scene;
        traps.EnableTrap(5f);
        scene.Run(3f);
        // The first trap alone would end at 5 seconds. Laid again at 3, it must last until 8:
        // still there at 6, gone at 8.5, and one trap object throughout instead of two.
        traps.EnableTrap(5f);
        scene.Run(3f);
        Assert.True(traps.isCheeseTrapAvailable());
        Assert.Single(scene.World.FindObjectsOfType<CheeseTrap>());
        scene.Run(2.5f);
        Assert.False(traps.isCheeseTrapAvailable());
        Assert.Empty(scene.World.FindObjectsOfType<CheeseTrap>());
    }

    [Fact]
    public void The_test_switch_lays_a_short_trap_a_little_after_the_start()
    {
        var (scene, _, mouse, traps) = Kitchen(0);
        using var _scene = scene;
        // A second manager with Testing on shares the kitchen with the ordinary one, which never
        // gets a trap here. The mouse being caught therefore shows that it answers to this manager
        // as well.
        var testing = new GameObject(scene.World, "TestTraps").AddComponent<CheeseTrapManager>(m => { m.Testing = true; m.spawnPosition = traps.spawnPosition; });
        // The checks at 9.5 and 10.5 seconds bracket the moment the trap is laid, and the one at
        // 20.5 bounds how long it may stay.
        scene.Run(9.5f);
        Assert.False(testing.isCheeseTrapAvailable());
        scene.Run(1f);
        Assert.True(testing.isCheeseTrapAvailable());
        Assert.Equal(MouseStat.Trapped, mouse.mouseStat);
        scene.Run(10f);
        Assert.False(testing.isCheeseTrapAvailable());
    }
}
