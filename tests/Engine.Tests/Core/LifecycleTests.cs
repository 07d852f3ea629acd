/*
 * Pins down the order and timing of component callbacks by comparing a journal of calls with an
 * exact list. Recorder components write each callback into the shared journal, and Step from the
 * base class runs a frame. Creation, activation and deactivation call back at once, while Start,
 * updates and destruction wait for a frame. Tests clear the journal between phases so that each
 * list covers one phase only.
 */
namespace Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    private readonly List<string> journal = [];

    [Fact]
    public void A_component_goes_through_awake_enable_start_update_late_update_disable_destroy_in_order()
    {
        var gameObject = new GameObject("a");
        Recorder.On(gameObject, "a", journal);
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        Step();
        Assert.Equal(["a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        GameObject.Destroy(gameObject);
        // Destroy marks the object immediately but defers OnDisable and OnDestroy to the next
        // Step, which is why the journal is still empty here.
        Assert.True(gameObject.IsDestroyed);
        Assert.Empty(journal);
        Step();
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], journal);
    }

    [Fact]
    public void An_object_made_during_update_starts_in_the_next_frame()
    {
        var spawner = Recorder.On(new GameObject("spawner"), "spawner", journal);
        spawner.OnUpdate = () =>
        {
            // The callback removes itself first; otherwise each later frame would spawn another
            // child and the second expected list would not match.
            spawner.OnUpdate = null;
            Recorder.On(new GameObject("child"), "child", journal);
        };
        Step();
        // The child wakes and enables inside the spawner's Update but gets no LateUpdate in this
        // frame. Its Start comes at the head of the next one, before any Update.
        Assert.Equal(["spawner.Awake", "spawner.OnEnable", "spawner.Start", "spawner.Update", "child.Awake", "child.OnEnable", "spawner.LateUpdate"], journal);

        journal.Clear();
        Step();
        Assert.Equal(["child.Start", "spawner.Update", "child.Update", "spawner.LateUpdate", "child.LateUpdate"], journal);
    }

    [Fact]
    public void An_object_destroyed_during_update_gets_no_more_calls_and_goes_at_the_end_of_the_frame()
    {
        var first = Recorder.On(new GameObject("first"), "first", journal);
        var second = new GameObject("second");
        Recorder.On(second, "second", journal);
        // This frame gets both Start calls out of the way, so the journal below holds only what
        // the destruction changes.
        Step();
        journal.Clear();

        first.OnUpdate = () => GameObject.Destroy(second);
        Step();

        // The first object updates before the second, so second is marked destroyed before its
        // turn and loses both Update and LateUpdate. Its closing callbacks follow the last
        // LateUpdate of the frame.
        Assert.Equal(["first.Update", "first.LateUpdate", "second.OnDisable", "second.OnDestroy"], journal);
        Assert.Null(GameObject.Find("second"));
    }

    [Fact]
    public void An_inactive_template_waits_for_its_first_activation_and_awakes_once()
    {
        var template = new GameObject("template");
        template.SetActive(false);
        var recorder = template.AddComponent<Recorder>();
        // Journal and label can be set after AddComponent only because the inactive object has not
        // run Awake yet.
        recorder.Journal = journal;
        recorder.Label = "t";
        Step();
        Assert.Empty(journal);

        template.SetActive(true);
        Step();
        // Switching off and on between frames calls OnDisable and OnEnable right away. Awake and
        // Start do not repeat, and the next frame goes straight to Update.
        template.SetActive(false);
        template.SetActive(true);
        Step();

        Assert.Equal(["t.Awake", "t.OnEnable", "t.Start", "t.Update", "t.LateUpdate", "t.OnDisable", "t.OnEnable", "t.Update", "t.LateUpdate"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_destroying_it_destroys_them()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        Recorder.On(child, "child", journal);
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched by its parent, so reactivating the parent is enough to
        // enable it again.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        GameObject.Destroy(parent);
        Assert.True(child.IsDestroyed);
        Step();

        // There is no Start in the list because the child is destroyed before it has seen a single
        // frame.
        Assert.Equal(["child.OnDisable", "child.OnEnable", "child.OnDisable", "child.OnDestroy"], journal);
    }

    [Fact]
    public void An_exception_in_update_is_logged_and_the_frame_goes_on()
    {
        var failing = Recorder.On(new GameObject("failing"), "failing", journal);
        Recorder.On(new GameObject("next"), "next", journal);
        failing.OnUpdate = () => throw new InvalidOperationException("boom");
        Step();

        // The failing object was created first, so its exception comes before the other's turn;
        // reaching next.Update shows that the loop carried on.
        Assert.Contains("next.Update", journal);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }

    [Fact]
    public void Components_are_found_in_hierarchy_order_inactive_ones_only_when_asked()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        var b = new GameObject("b");
        var a1 = new GameObject("a1");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(root.Transform);
        a1.Transform.SetParent(a.Transform);
        // The components are added in an order unlike the hierarchy, so the expected root, a, a1,
        // b can only come from walking the tree depth first.
        foreach (var gameObject in new[] { b, a1, a, root })
        {
            gameObject.AddComponent<Recorder>().Label = gameObject.Name;
        }
        a.SetActive(false);

        Assert.Equal(["root", "a", "a1", "b"], root.GetComponentsInChildren<Recorder>(includeInactive: true).Select(r => r.Label));
        // Deactivating a also hides a1, whose own flag is still set. Lookups by path, checked
        // next, still pass through the inactive object.
        Assert.Equal(["root", "b"], root.GetComponentsInChildren<Recorder>().Select(r => r.Label));
        Assert.Same(a1, root.Transform.Find("a/a1")?.GameObject);
        Assert.Same(a1, GameObject.Find("root/a/a1"));
        Assert.Null(root.Transform.Find("a/missing"));
    }
}
