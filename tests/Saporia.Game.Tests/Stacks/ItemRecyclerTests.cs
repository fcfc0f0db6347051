/*
 * Checks that the recycler hands a returned box out again in its template's state, destroys
 * objects it did not make, and forgets kept boxes when the scene changes. Both tests go through
 * Take and Give on the recycler that ItemRecycler.Of returns for a world. BoxTemplate supplies the
 * scaled box with a collider and a StackItem.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Game.Core;

namespace Saporia.Game.Tests.Stacks;

public class ItemRecyclerTests
{
    private const float Frame = 1f / 60f;

    private static GameObject BoxTemplate(World world)
    {
        var template = GameObject.CreateTemplate(world, "Box");
        template.transform.localScale = new Vector3(0.8f);
        template.AddComponent<BoxCollider>();
        template.AddComponent<StackItem>(i => i.itemType = ItemType.Raw);
        return template;
    }

    [Fact]
    public void A_given_back_box_comes_out_again_fresh_at_the_new_place()
    {
        using var world = new World();
        var template = BoxTemplate(world);
        var recycler = ItemRecycler.Of(world);
        var box = recycler.Take(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        world.Step(Frame);
        var item = box.GetComponent<StackItem>()!;
        // The box is spoiled in three ways, by collider, scale and parent, and Take has to put all
        // three right.
        item.DisableCollider();
        box.transform.localScale = Vector3.Zero;
        var holder = new GameObject(world, "Guest").transform;
        box.transform.SetParent(holder);

        recycler.Give(box);
        Assert.False(box.activeSelf);
        // Give must have detached the box from its holder, or destroying the holder would take the
        // kept box with it.
        world.Destroy(holder.gameObject);
        world.Step(Frame);

        var again = recycler.Take(template, new Vector3(0f, 0f, 5f), Quaternion.Identity);
        Assert.Same(box, again);
        Assert.True(again.activeInHierarchy);
        Assert.Null(again.transform.parent);
        Assert.Equal(new Vector3(0f, 0f, 5f), again.transform.position);
        Assert.Equal(new Vector3(0.8f), again.transform.localScale);
        Assert.True(item.collider!.enabled);
    }

    [Fact]
    public void Objects_it_did_not_make_are_destroyed_and_a_new_scene_starts_with_nothing_kept()
    {
        using var world = new World();
        world.Scenes.Register("A", _ => { });
        world.Scenes.Register("B", _ => { });
        world.Scenes.Load("A");
        world.Step(Frame);
        var template = BoxTemplate(world);
        var recycler = ItemRecycler.Of(world);
        var stranger = new GameObject(world, "Stranger");
        recycler.Give(stranger);
        // Destruction is checked after a step, not right after Give.
        world.Step(Frame);
        Assert.True(stranger.IsDestroyed);

        var box = recycler.Take(template, Vector3.Zero, Quaternion.Identity);
        recycler.Give(box);
        world.Scenes.Load("B");
        world.Step(Frame);
        // The recycler fetched in scene A is used again here, so its kept boxes must be dropped
        // without calling Of again.
        Assert.NotSame(box, recycler.Take(template, Vector3.Zero, Quaternion.Identity));
    }
}
