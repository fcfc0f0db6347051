/*
 * Checks the rotating ring of items and the skin screen built on it. The first tests drive a bare
 * ScrollRing through touch, scroll and release, stepping the world so that coasting and snapping
 * can play out. The later ones put a ring under Skins and SkinsTouches, or open the real screen
 * through SkinManager, and follow a press or a selection through to the worn skin. Motion happens
 * in world steps, so a result is read after enough frames have run.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Meta;

public class CarouselTests
{
    private const float Frame = 1f / 60f;

    private static ScrollRing Ring(World world, int items, float spacing = 30f)
    {
        // The opening spin is switched off here so that yaw changes come from the test alone; the
        // spin test turns it back on.
        var ring = new GameObject(world, "Ring").AddComponent<ScrollRing>(r => { r.angleSpacing = spacing; r.autoRotateSpeed = 0f; });
        // Indices start at 100 so that an item's index cannot be mistaken for its position in the
        // ring.
        for (var i = 0; i < items; i++)
            ring.AddItem(new GameObject(world, "Item" + i).AddComponent<ScrollRingItem>(it => it.itemIndex = 100 + i), Vector3.One);
        return ring;
    }

    /// <summary>
    /// Brings a yaw of either sign into 0 up to 360: -90 gives -90, then 270, and 270 stays; 400
    /// gives 40, then 400, then 40.
    /// </summary>
    private static float Yaw(ScrollRing ring) => (ring.Yaw % 360f + 360f) % 360f;

    [Fact]
    public void Items_stand_round_the_rim_and_the_fourth_of_thirty_degrees_is_at_ninety()
    {
        using var world = TestGame.Create();
        var ring = Ring(world, 4);
        var fourth = ring.GetItem(3)!.transform.localPosition;
        // The fourth item stands at 3 x 30 = 90 degrees, which puts the whole rim radius of 0.9 on
        // X and leaves Z at 0.
        Assert.Equal(0.9f, fourth.X, 4);
        Assert.Equal(0f, fourth.Z, 4);
        Assert.Equal(90f, ring.lastRot);
        Assert.Equal(100, ring.GetClosestItemIndex());
        // A position past the last item is no error: the item is null and its place is the zero
        // vector.
        Assert.Null(ring.GetItem(9));
        Assert.Equal(Vector3.Zero, ring.GetItemPosition(9));
    }

    [Fact]
    public void An_empty_ring_has_item_0_closest()
    {
        using var world = TestGame.Create();
        Assert.Equal(0, Ring(world, 0).GetClosestItemIndex());
    }

    [Theory]
    // A drag turns the ring by its own amount and coasting adds about ten frames of the speed it ends with.
    [InlineData(40f, 60f)]
    [InlineData(-50f, 270f)]
    [InlineData(14f, 30f)]
    [InlineData(4f, 0f)]
    public void Released_the_ring_coasts_and_snaps_the_nearest_item_to_the_front(float dragDegrees, float expectedYaw)
    {
        using var world = TestGame.Create();
        var ring = Ring(world, 12);
        world.Step(Frame);
        ring.StartedTouching();
        for (var i = 0; i < 10; i++)
        {
            // Scroll takes the opposite sign to the yaw: ten calls of -4 make the 40 degree drag
            // that ends at 60.
            ring.Scroll(-dragDegrees / 10f);
            world.Step(Frame);
        }
        ring.StoppedTouching();
        // Ten seconds of frames leave time for both the coasting and the snap before the yaw is
        // read.
        for (var i = 0; i < 600; i++) world.Step(Frame);

        Assert.Equal(expectedYaw, Yaw(ring), 0);
        // Yaw divided by the spacing gives the position at the front: 270 / 30 = 9, so item 109.
        // The modulo applies before the 100 is added and wraps a full turn back to the first item.
        Assert.Equal(100 + (int)MathF.Round(expectedYaw / 30f) % 12, ring.GetClosestItemIndex());
    }

    [Fact]
    public void The_opening_spin_slows_down_by_itself_and_settles()
    {
        using var world = TestGame.Create();
        var ring = Ring(world, 12);
        ring.autoRotateSpeed = 6f;
        world.Step(Frame);
        var early = Yaw(ring);
        for (var i = 0; i < 600; i++) world.Step(Frame);
        // No touch method was called, so the ring sets touched itself once the spin has run out.
        Assert.True(ring.touched);
        Assert.Equal(0f, ring.autoRotateSpeed);
        Assert.NotEqual(early, Yaw(ring));
        Assert.Equal(0f, Yaw(ring) % 30f, 0);
    }

    /// <summary>
    /// Two limits are at work: a press at 0.1 of the height is ignored, one at 0.35 is followed
    /// without turning the ring, and one at 0.9 does both.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, false)]
    [InlineData(0.35f, true, false)]
    [InlineData(0.9f, true, true)]
    public void Only_a_drag_in_the_lower_part_of_the_screen_turns_the_skins(float heightShare, bool followed, bool turns)
    {
        using var world = TestGame.Create();
        world.Input.ScreenSize = new Vector2(1080f, 1920f);
        SkinManager.Get(world).UnlockAll();
        var holder = new GameObject(world, "Screen");
        var ring = Ring(world, 0);
        ring.transform.SetParent(holder.transform);
        var skins = holder.AddComponent<Skins>(s => s.skinsScrollRing = ring);
        var touches = holder.AddComponent<SkinsTouches>(t => t.skins = skins);
        world.Step(Frame);
        var before = Yaw(ring);

        var start = new Vector2(200f, heightShare * 1920f);
        world.Input.Press(start);
        world.Step(Frame);
        Assert.Equal(followed, touches.mouseDown);
        world.Input.Move(start + new Vector2(600f, 0f));
        world.Step(Frame);
        // More than one degree counts as a turn, so a tiny drift does not pass for one.
        Assert.Equal(turns, MathF.Abs(Yaw(ring) - before) > 1f);
        world.Input.Release();
        world.Step(Frame);
        Assert.False(touches.mouseDown);
    }

    [Fact]
    public void Select_wears_the_skin_nearest_the_viewer_and_a_bought_skin_joins_the_ring()
    {
        using var world = TestGame.Create();
        var manager = SkinManager.Get(world);
        manager.Unlock(2);
        manager.Unlock(5);
        var main = MainPlayerTemplate.Spawn(world);
        manager.ShowUI();
        for (var i = 0; i < 120; i++) world.Step(Frame);
        var screen = Skins.Instance!;
        // Skin 0 is listed although the test never unlocked it.
        Assert.Equal([0, 2, 5], screen.skinsScrollRing!.GetItems().Select(i => i.itemIndex));

        var ring = screen.skinsScrollRing;
        // Skin 0 is the one being worn, so the ring is moved on until another is in front;
        // otherwise the button would not offer Select.
        while (ring.GetClosestItemIndex() == 0)
        {
            ring.Next();
            for (var i = 0; i < 60; i++) world.Step(Frame);
        }
        var chosen = ring.GetClosestItemIndex();
        Assert.Equal(SkinsUI.Select, screen.skinsUI!.stat);
        screen.Select();
        world.Step(Frame);
        Assert.Equal(chosen, manager.skinIndex);
        Assert.Equal(chosen, main.skinIndex);
        Assert.Equal(SkinsUI.Selected, screen.skinsUI!.stat);

        manager.Unlock(9);
        // The screen is already open when skin 9 is unlocked, so it is refreshed before the ring
        // is read again.
        screen.Refresh();
        Assert.Equal([0, 2, 5, 9], screen.skinsScrollRing.GetItems().Select(i => i.itemIndex));
        manager.HideUI();
        for (var i = 0; i < 60; i++) world.Step(Frame);
        Assert.Null(Skins.Instance);
    }
}
