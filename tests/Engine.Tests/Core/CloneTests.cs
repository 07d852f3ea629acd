/*
 * Clones templates through GameObject.Instantiate and compares the copy with its source.
 * References that point inside the copied hierarchy must lead to the copy's own objects, while
 * references to anything outside it stay shared. The nested Holder component has fields for these
 * different kinds of reference, so a test fills them on the template and reads the outcome from
 * the copy's Holder. Other tests cover world or local placement, inactive templates and UI
 * components.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.Core;

public sealed class CloneTests : EngineTest
{
    [Fact]
    public void A_copy_points_at_its_own_objects_and_shares_no_lists_or_listeners()
    {
        var template = new GameObject("template");
        var label = new GameObject("label");
        // Parenting puts label inside the hierarchy being cloned, so both Target and the list item
        // must be redirected to the cloned label. The object outside has no such link, and its
        // reference must survive unchanged.
        label.Transform.SetParent(template.Transform);
        var holder = template.AddComponent<Holder>();
        holder.Target = label;
        var outside = new GameObject("outside");
        holder.Outside = outside;
        holder.Items.Add(label.Transform);
        var clicked = 0;
        holder.Event.AddListener(() => clicked++);

        var copy = GameObject.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder, copied);
        Assert.Same(copy.Transform.Find("label")!.GameObject, copied.Target);
        Assert.Same(outside, copied.Outside);
        Assert.NotSame(holder.Items, copied.Items);
        Assert.Same(copy.Transform.Find("label"), copied.Items.Single());
        Assert.Equal(0, copied.Event.ListenerCount);
        // Invoking the copy's event backs up the listener count: a listener carried over would
        // still run the template's closure and raise clicked to 1.
        copied.Event.Invoke();
        Assert.Equal(0, clicked);
    }

    /// <summary>
    /// The template sits at x = 110 and the parent at x = 10. Keeping the world placement leaves
    /// the copy at 110. Keeping the local one puts its local 110 under the parent, so the world
    /// position becomes 10 + 110 = 120.
    /// </summary>
    [Theory]
    [InlineData(true, 110f)]
    [InlineData(false, 120f)]
    public void A_copy_keeps_its_world_placement_or_its_local_one(bool worldPositionStays, float expectedWorldX)
    {
        var template = new GameObject("template");
        template.Transform.LocalPosition = new Vector3(110f, 0f, 0f);
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);

        var copy = GameObject.Instantiate(template, parent.Transform, worldPositionStays);

        Assert.Equal(expectedWorldX, copy.Transform.Position.X, 4);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_inactive_and_awakes_when_activated()
    {
        var template = new GameObject("template");
        // Deactivating before AddComponent holds back the Holder's Awake, so the template's
        // counter is still 0 when it is cloned.
        template.SetActive(false);
        template.AddComponent<Holder>();

        var copy = GameObject.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Holder>()!.Awakes);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.Awakes);
        // Activating the copy must not wake the template, whose own counter stays at 0.
        Assert.Equal(0, template.GetComponent<Holder>()!.Awakes);
    }

    [Fact]
    public void A_copied_rect_keeps_its_layout_and_a_copied_button_its_target_graphic()
    {
        var canvas = GameObject.CreateUI("canvas");
        canvas.AddComponent<Canvas>();
        var template = GameObject.CreateUI("button", canvas.Transform);
        template.RectTransform!.SizeDelta = new Vector2(300, 80);
        var image = template.AddComponent<Image>();
        template.AddComponent<Button>();

        var copy = GameObject.Instantiate(template, canvas.Transform);

        Assert.Equal(new Vector2(300, 80), copy.RectTransform!.SizeDelta);
        // The button must point at the image on the same copy. The NotSame check below rules out
        // that both objects merely share the template's image.
        Assert.Same(copy.GetComponent<Image>(), copy.GetComponent<Button>()!.TargetGraphic);
        Assert.NotSame(image, copy.GetComponent<Image>());
    }

    [Fact]
    public void Serializable_data_held_by_a_component_is_copied_with_its_references_and_other_objects_stay_shared()
    {
        var template = new GameObject("template");
        var label = new GameObject("label");
        label.Transform.SetParent(template.Transform);
        var holder = template.AddComponent<Holder>();
        var shared = new SharedThing();
        holder.Entries.Add(new Entry { Target = label, Note = "a" });
        holder.Shared = shared;

        var copied = GameObject.Instantiate(template).GetComponent<Holder>()!;

        var entry = Assert.Single(copied.Entries);
        // Entry is marked Serializable, so the clone gets a new instance with its Target
        // redirected and its Note kept. SharedThing lacks the attribute, so the same instance is
        // expected on both sides.
        Assert.NotSame(holder.Entries[0], entry);
        Assert.Same(copied.GameObject.Transform.Find("label")!.GameObject, entry.Target);
        Assert.Equal("a", entry.Note);
        Assert.Same(shared, copied.Shared);
    }

    /// <summary>
    /// The attribute decides the outcome here: without it, an Entry would be treated like
    /// SharedThing and stay shared between template and copy.
    /// </summary>
    [Serializable]
    public sealed class Entry
    {
        public GameObject? Target;
        public string Note = "";
    }

    public sealed class SharedThing;

    public sealed class Holder : Component
    {
        public List<Entry> Entries = [];
        public SharedThing? Shared;
        public GameObject? Target;
        public GameObject? Outside;
        public List<Transform> Items = [];
        public UIEvent Event = new();
        public int Awakes;

        protected override void Awake() => Awakes++;
    }
}
