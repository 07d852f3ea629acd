/*
 * Loads templates from the Dialog fixture or from short YAML texts. The tests check that fields
 * and built-in components take the file's values, that copies made by Instantiate stand apart from
 * their template, and that the template stays outside the running scenes. Dialog's root carries a
 * SampleScreen, whose fields are compared kind by kind and whose Journal, kept by the running
 * world, shows which objects woke.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.UI;

namespace Engine.Tests.Content;

public sealed class PrefabTests : EngineTest
{
    [Fact]
    public void A_prefab_fills_references_lists_curves_enums_colours_and_the_other_kinds_of_field()
    {
        using var prefab = Prefab.Load(Fixtures.Path("Dialog.prefab.yaml"));
        var root = prefab.Root;
        var screen = root.GetComponent<SampleScreen>()!;
        var panel = root.Transform.Find("Panel")!.GameObject;
        var start = panel.Transform.Find("Start")!.GameObject;

        Assert.Equal("Dialog", root.Name);
        // The field's type decides what a reference yields: Panel gets the GameObject itself,
        // while StartButton and StartImage get two different components of the same Start object.
        Assert.Same(panel, screen.Panel);
        Assert.Same(start.GetComponent<Button>(), screen.StartButton);
        Assert.Same(start.GetComponent<Image>(), screen.StartImage);
        Assert.Same(panel.Transform, screen.Frame);
        Assert.Equal(["Start", "First", "Second"], screen.Items.Select(o => o.Name));
        Assert.Equal(["First", "Second"], screen.Slots.Select(t => t.GameObject.Name));
        Assert.Equal(3, screen.Motion!.Keys.Count);
        Assert.Equal(0.625f, screen.Motion.Evaluate(0.25f), 5);
        Assert.Equal(0f, screen.Motion.Evaluate(2f));
        Assert.Equal(Mood.Angry, screen.Mood);
        // 128 / 255, about 0.502, is what the hex byte 80 comes to; Shade's values are channel
        // numbers from 0 to 1 as they stand.
        Assert.Equal(new Color(1f, 128 / 255f, 0f), screen.Tint);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), screen.Shade);
        Assert.Equal(new Vector2(12.5f, -4f), screen.Offset);
        Assert.Equal((3, 0.25f, true, "こんにちは", 10, "hidden"), (screen.Count, screen.Rate, screen.Flag, screen.Title, screen.Limit, screen.Secret));
        Assert.Equal("ui/icon.png", screen.Icon!.Name);
        Assert.Equal(["ui/digit0.png", "ui/digit1.png"], screen.Digits.Select(s => s.Name));
        Assert.Equal(("first", "ui/first.png"), (screen.Entries[0].Name, screen.Entries[0].Icon!.Name));
        Assert.Same(panel.Transform.Find("Items/First")!.GameObject, screen.Entries[0].Target);
        // A list entry whose Icon and Target are null does not fail the load.
        Assert.Equal(("second", null, null), (screen.Entries[1].Name, screen.Entries[1].Icon, screen.Entries[1].Target));
    }

    [Fact]
    public void Built_in_components_and_rect_transforms_take_their_settings_from_the_file()
    {
        using var prefab = Prefab.Load(Fixtures.Path("Dialog.prefab.yaml"));
        var root = prefab.Root;
        var panel = root.Transform.Find("Panel")!;
        var panelImage = panel.GameObject.GetComponent<Image>()!;
        var label = panel.Find("Label")!.GameObject;

        // Anchors at opposite corners of the parent with no size difference make the root fill its
        // parent.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (root.RectTransform!.AnchorMin, root.RectTransform.AnchorMax, root.RectTransform.SizeDelta));
        Assert.Equal(Color.FromBytes(0x20, 0x20, 0x30, 0xcc), root.GetComponent<Image>()!.Color);
        Assert.Equal((new Vector2(600f, 400f), new Vector2(0f, 20f)), (((RectTransform)panel).SizeDelta, ((RectTransform)panel).AnchoredPosition));
        Assert.Equal(("ui/panel.png", ImageType.Filled, 0.5f), (panelImage.Sprite!.Name, panelImage.Type, panelImage.FillAmount));
        Assert.False(panel.Find("Start")!.GameObject.GetComponent<Button>()!.Interactable);
        var material = panel.Find("Start")!.GameObject.GetComponent<Image>()!.Material!;
        Assert.Equal(("grey", 0f, Color.FromBytes(0xff, 0x80, 0x80)), (material.Name, material.Saturation, material.TintColor));
        var text = label.GetComponent<Graphic>()!;
        Assert.Equal(Color.White, text.Color);
        // The lookup above asks for the base class Graphic and must find the label's Text through
        // it.
        Assert.IsType<Engine.UI.Text>(text);
        Assert.Equal(("開始", 32f, TextAnchor.MiddleCenter), (((Engine.UI.Text)text).Content, ((Engine.UI.Text)text).FontSize, ((Engine.UI.Text)text).Alignment));
        Assert.Equal((Color.Black, new Vector2(2f, -2f)), (label.GetComponent<Outline>()!.EffectColor, label.GetComponent<Outline>()!.EffectDistance));
        Assert.False(panel.Find("Items/First")!.GameObject.ActiveSelf);
        var animator = panel.GameObject.GetComponent<Animator>()!;
        Assert.Equal(["idle", "open"], animator.StateNames);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.UpdateMode);
    }

    [Fact]
    public void A_template_never_runs_and_its_copies_run_with_references_to_their_own_objects()
    {
        using var prefab = Prefab.Load(Fixtures.Path("Dialog.prefab.yaml"));
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();

        var first = prefab.Instantiate(canvas.Transform);
        var second = prefab.Instantiate(canvas.Transform);

        // Three Dialogs exist by now, but only the two copies have woken; the template gets no
        // Awake.
        Assert.Equal(["Dialog.Awake", "Dialog.Awake"], SampleScreen.Journal);
        Assert.False(prefab.Root.ActiveInHierarchy);
        Assert.Null(prefab.Root.Scene);
        Assert.Same(first, GameObject.Find("Canvas/Dialog"));
        Assert.Same(first.Transform.Find("Panel")!.GameObject, first.GetComponent<SampleScreen>()!.Panel);
        // Checked on the second copy, since a reference left pointing at the template or the first
        // copy would still find an object named Start.
        Assert.Same(second.Transform.Find("Panel/Start")!.GameObject, second.GetComponent<SampleScreen>()!.Items[0]);
        Assert.True(first.Transform.Find("Panel")!.GameObject.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        // Disposing ends the template alone: the copy lives on, and a further Instantiate throws.
        // The using declaration disposes it again at the end of the test, so a second Dispose must
        // not throw.
        prefab.Dispose();
        Assert.True(prefab.IsDisposed);
        Assert.False(first.IsDestroyed);
        Assert.Throws<ObjectDisposedException>(() => prefab.Instantiate());
    }

    [Fact]
    public void Numbers_read_the_same_under_a_culture_with_a_decimal_comma()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma and groups digits with a dot, so a parse bound to
        // the culture would read 1.5 as 15. The value -2e1 covers exponents as well and must give
        // -20.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var prefab = Prefab.FromText("Rate.prefab.yaml", "components:\n  - Engine.Tests.Content.SampleScreen: {rate: 1.5, offset: [0.25, -2e1]}\n");
            var screen = prefab.Root.GetComponent<SampleScreen>()!;
            Assert.Equal((1.5f, new Vector2(0.25f, -20f)), (screen.Rate, screen.Offset));
        }
        finally
        {
            // Put back even after a failed assertion, so that no later code runs under the German
            // culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(true, 110f)]
    [InlineData(false, 120f)]
    public void A_copy_keeps_the_templates_world_placement_or_its_local_one(bool worldPositionStays, float expectedWorldX)
    {
        using var prefab = Prefab.FromText("Marker.prefab.yaml", "position: [110, 0]\nrotation: 90\nscale: [2, 3]\n");
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);

        // The parent stands at x 10. Keeping the world placement leaves the copy at 110, which is
        // local x 100; keeping the local one leaves 110 there and gives 10 + 110 = 120 in the
        // world. The parent neither turns nor scales, so rotation and scale are the same in both
        // cases.
        var copy = prefab.Instantiate(parent.Transform, worldPositionStays);

        Assert.Equal("Marker", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(expectedWorldX, copy.Transform.Position.X, 4);
        Assert.Equal(90f, copy.Transform.EulerAngles.Z, 3);
        // The file gives two scale numbers, and z stays 1.
        Assert.Equal(new Vector3(2f, 3f, 1f), copy.Transform.LocalScale);
    }

    [Fact]
    public void Loading_a_template_makes_no_scene_and_no_scene_lists_it()
    {
        using var prefab = Prefab.Load(Fixtures.Path("Dialog.prefab.yaml"));

        // The template's objects exist but belong to no scene, so the lookup by name must miss
        // them.
        Assert.Equal(0, Engine.Scenes.SceneManager.SceneCount);
        Assert.Null(GameObject.Find("Dialog"));
    }
}
