/*
 * Checks a manager type that keeps one instance across scene loads. Keeper counts its wake and
 * teardown calls and logs when it is a duplicate, so the tests can tell which instance ran which
 * hook. A scene that creates a Keeper is loaded twice, and a second test checks that the static
 * Instance does not leak into a new world.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Tests.Core;

public class PersistentSingletonTests
{
    private sealed class Keeper : SharedManager<Keeper>
    {
        public int wakes;
        public int teardowns;
        protected override void OnSingletonAwake() => wakes++;
        protected override void OnDuplicate() => Log("A second keeper removes itself");
        protected override void OnSingletonDestroy() => teardowns++;
    }

    [Fact]
    public void The_first_manager_survives_scene_loads_later_copies_remove_themselves_and_only_it_tears_down()
    {
        using var world = new World();
        world.Scenes.Register("Room", w => new GameObject(w, "Keeper").AddComponent<Keeper>());
        world.Scenes.Open("Room");
        var first = Keeper.Instance!;
        world.Scenes.Load("Room");
        // The load builds a second Keeper, and the frames give that copy time to remove itself
        // before the instances are counted.
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.Same(first, Keeper.Instance);
        Assert.Equal(1, first.wakes);
        Assert.Single(world.FindObjectsOfType<Keeper>());
        Assert.Same(first, Keeper.Get(world));
        Assert.Equal(["A second keeper removes itself"], world.Log.Recent);
        // The duplicate's removal must not run the teardown of the surviving manager. Only
        // destroying that manager itself, below, raises the count to 1 and clears Instance.
        Assert.Equal(0, first.teardowns);

        world.Destroy(first.gameObject);
        world.Step(1 / 60f);
        Assert.Equal(1, first.teardowns);
        Assert.Null(Keeper.Instance);
    }

    [Fact]
    public void A_new_world_starts_without_the_old_worlds_manager()
    {
        // Get creates the manager when there is none, so the old world really had one. The static
        // Instance must still be null once the new world exists.
        using (var old = new World()) Keeper.Get(old);
        using var world = new World();
        Assert.Null(Keeper.Instance);
        Assert.Same(world, Keeper.Get(world).World);
    }
}
