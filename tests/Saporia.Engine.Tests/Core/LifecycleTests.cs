/*
 * Checks when a World calls the lifecycle methods of its components and how objects are woken,
 * copied, deactivated, destroyed and carried over scene loads. Recorder is the probe: each
 * lifecycle call adds a labelled line to its log, so an order of calls can be compared as a list
 * of strings. Two recorders given the same list show how their calls interleave. Frames pass only
 * when a test calls Step, so what happens at once can be told from what waits for the frame.
 */
using Saporia.Engine.Core;

namespace Saporia.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> log = [];
        public string label = "";
        public Recorder? peer;
        public bool throwInUpdate;
        protected override void Awake() => log.Add(label + ":Awake");
        protected override void OnEnable() => log.Add(label + ":OnEnable");
        /// <summary>
        /// The suffix proves that the peer was already awake when Start ran; without a peer, or
        /// with one not yet awake, it is left out.
        /// </summary>
        protected override void Start() => log.Add(label + ":Start" + (peer != null && peer.log.Contains(peer.label + ":Awake") ? "+peerAwake" : ""));
        protected override void FixedUpdate() => log.Add(label + ":Fixed");
        protected override void Update()
        {
            // Logged before the throw, so a failing update still leaves its line.
            log.Add(label + ":Update");
            if (throwInUpdate) throw new InvalidOperationException("boom");
        }
        protected override void OnDisable() => log.Add(label + ":OnDisable");
        protected override void OnDestroy() => log.Add(label + ":OnDestroy");
    }

    [Fact]
    public void Calls_follow_the_documented_order_with_first_frame_after_every_creation_step()
    {
        using var world = new World();
        var shared = new List<string>();
        // The callback runs before Awake. Otherwise the first lines would have no label and go to
        // the recorder's own list.
        var a = new GameObject(world, "A").AddComponent<Recorder>(r => { r.log = shared; r.label = "a"; });
        var b = new GameObject(world, "B").AddComponent<Recorder>(r => { r.log = shared; r.label = "b"; r.peer = a; });
        // This link can be made only once b exists, and it is still in time because Start waits
        // for the first step.
        a.peer = b;
        Assert.Equal(["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable"], shared);
        world.Step(0.02f);
        // Within the step, calls go phase by phase and not object by object: both Starts, both
        // fixed updates, then both updates.
        Assert.Equal(["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable", "a:Start+peerAwake", "b:Start+peerAwake", "a:Fixed", "b:Fixed", "a:Update", "b:Update"], shared);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame()
    {
        using var world = new World();
        var go = new GameObject(world, "Doomed");
        var r = go.AddComponent<Recorder>();
        world.Step(1 / 60f);
        world.Destroy(go);
        // Destroy only marks the object; it goes at the end of the next step, after its components
        // have had their last calls.
        Assert.False(go.IsDestroyed);
        world.Step(1 / 60f);
        Assert.True(go.IsDestroyed);
        // The label is empty, so lines begin with a colon. Only OnDisable has its colon taken off,
        // hence the two forms in the expected list.
        Assert.Equal(["OnDisable", ":OnDestroy"], r.log.Skip(r.log.Count - 2).Select(s => s == ":OnDisable" ? "OnDisable" : s));
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void Template_copies_are_named_clone_wake_before_return_and_remap_inner_references()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate(world, "Cooker");
        var child = new GameObject(world, "Belt", template.transform);
        var inner = child.AddComponent<Recorder>(r => r.label = "belt");
        template.AddComponent<Recorder>(r => { r.label = "root"; r.peer = inner; });
        // Parts of a template never wake, even when added to a child.
        Assert.Empty(inner.log);

        var copy = world.Instantiate(template);
        Assert.Equal("Cooker(Clone)", copy.name);
        var rootRec = copy.GetComponent<Recorder>()!;
        // The copy is awake when Instantiate returns, and the label set on the template came along
        // with it.
        Assert.Equal(["root:Awake", "root:OnEnable"], rootRec.log);
        // The template's peer pointed at its own child, so the copy's must point at the copy's
        // child.
        Assert.Same(copy.transform.Find("Belt")!.gameObject.GetComponent<Recorder>(), rootRec.peer);
        // The log list is copied too; if it were shared, the copy's calls would show up in the
        // template.
        Assert.NotSame(inner.log, rootRec.peer!.log);
        Assert.Empty(inner.log);
    }

    [Fact]
    public void Survivors_outlive_a_scene_load_and_the_rest_go()
    {
        using var world = new World();
        world.Scenes.Register("One", w => new GameObject(w, "Scenery"));
        world.Scenes.Register("Two", w => new GameObject(w, "Other"));
        world.Scenes.Open("One");
        var keeper = new GameObject(world, "Keeper");
        world.DontDestroyOnLoad(keeper);
        // Load only asks for the scene and the switch comes in the next step, whereas Open above
        // took effect at once.
        world.Scenes.Load("Two");
        Assert.Equal("One", world.Scenes.ActiveSceneName);
        world.Step(1 / 60f);
        Assert.Equal("Two", world.Scenes.ActiveSceneName);
        Assert.Equal(["Keeper", "Other"], world.Roots.Select(r => r.name));
    }

    [Fact]
    public void A_step_that_opens_a_scene_says_so_until_the_scene_has_had_its_first_frame()
    {
        using var world = new World();
        Recorder? woken = null;
        world.Scenes.Register("Two", w => woken = new GameObject(w, "Other").AddComponent<Recorder>());
        world.Step(1 / 60f);
        Assert.False(world.SceneOpenedThisStep);
        world.Scenes.Load("Two");
        world.Step(1 / 60f);
        Assert.True(world.SceneOpenedThisStep);
        // The scene's objects are made in this step but Start waits for the next, which is when
        // the flag goes down.
        Assert.DoesNotContain(":Start", woken!.log);
        world.Step(1 / 60f);
        Assert.False(world.SceneOpenedThisStep);
        Assert.Contains(":Start", woken.log);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_with_its_path_and_others_still_run()
    {
        using var world = new World();
        var parent = new GameObject(world, "Room");
        var bad = new GameObject(world, "Bad", parent.transform).AddComponent<Recorder>(r => r.throwInUpdate = true);
        var good = new GameObject(world, "Good").AddComponent<Recorder>();
        // The logged path runs from the root object down to the failing one.
        world.ExpectLogged("Exception in Recorder.Update on Room/Bad");
        world.Step(1 / 60f);
        // Good was created after Bad and so updates after it, which shows that the exception did
        // not end the round.
        Assert.Contains(":Update", good.log);
        Assert.True(bad.IsAlive);
    }

    [Fact]
    public void Inactive_children_wake_on_activation_and_are_found_only_when_asked()
    {
        using var world = new World();
        var root = new GameObject(world, "Root");
        var hidden = new GameObject(world, "Hidden", root.transform, active: false);
        var r = hidden.AddComponent<Recorder>();
        // Adding a component to an inactive object calls nothing, not even Awake.
        Assert.Empty(r.log);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
        hidden.SetActive(true);
        Assert.Equal([":Awake", ":OnEnable"], r.log);
        root.SetActive(false);
        // Switching off the parent disables the child as well, though the child itself was never
        // switched off again.
        Assert.Equal(":OnDisable", r.log[^1]);
    }
}
