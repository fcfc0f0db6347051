/*
 * Checks a manager type that lives only as long as its scene. Counter records its wake and
 * teardown calls, and the same scene is opened and then loaded again, so the old instance has to
 * be torn down and a new one take its place. The second test checks that a new world starts with
 * no instance.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Tests.Core;

public class SceneSingletonTests
{
    private sealed class Counter : SceneSingleton<Counter>
    {
        public int wakes;
        public int teardowns;
        protected override void OnSingletonAwake() => wakes++;
        protected override void OnSingletonDestroy() => teardowns++;
    }

    [Fact]
    public void The_scenes_manager_goes_with_its_scene_and_the_next_scene_brings_its_own()
    {
        using var world = new World();
        world.Scenes.Register("Room", w => new GameObject(w, "Counter").AddComponent<Counter>());
        world.Scenes.Open("Room");
        // The reference is kept because Instance points to the new scene's manager after the load.
        var first = Counter.Instance!;
        world.Scenes.Load("Room");
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        var second = Counter.Instance!;
        Assert.NotSame(first, second);
        // One wake and one teardown on the old instance show that the load ended it exactly once.
        Assert.Equal((1, 1), (first.wakes, first.teardowns));
        Assert.Equal(1, second.wakes);
        Assert.Single(world.FindObjectsOfType<Counter>());
    }

    [Fact]
    public void A_new_world_starts_without_the_old_worlds_manager()
    {
        using (var old = new World()) new GameObject(old, "Counter").AddComponent<Counter>();
        using var world = new World();
        Assert.Null(Counter.Instance);
    }
}
