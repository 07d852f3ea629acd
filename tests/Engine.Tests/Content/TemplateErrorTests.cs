using Engine.Content;

namespace Engine.Tests.Content;

public sealed class TemplateErrorTests : EngineTest
{
    private const string Screen = "Engine.Tests.Content.SampleScreen";
    private const string Link = "Engine.Tests.Content.SampleLink";

    public static TheoryData<string, string, string, long, string> BrokenFiles => new()
    {
        // yaml, object path, field, line, problem
        { "components:\n  - Nope.Missing\n", "Case", "components[0]", 2, "unknown component type 'Nope.Missing'" },
        { "rect: {}\ncomponents:\n  - Image: {colour: \"#ffffff\"}\n", "Case", "Image.colour", 3, "Image has no field 'colour'" },
        { $"components:\n  - {Screen}:\n      panel: Panel/Missing\nchildren:\n  - name: Panel\n", "Case", $"{Screen}.panel", 3, "path 'Panel/Missing' resolves to nothing: no 'Missing' under 'Panel'" },
        { $"components:\n  - {Screen}: {{panel: Other}}\nchildren:\n  - name: Other\n  - name: Other\n", "Case", $"{Screen}.panel", 2, "path 'Other' is ambiguous" },
        { $"components:\n  - {Screen}: {{count: \"3\"}}\n", "Case", $"{Screen}.count", 2, "'3' is not a whole number" },
        { $"components:\n  - {Screen}:\n      rate: 1,5\n", "Case", $"{Screen}.rate", 3, "'1,5' is not a number" },
        { $"components:\n  - {Screen}: {{tint: \"#12\"}}\n", "Case", $"{Screen}.tint", 2, "'#12' is not \"#rrggbb\"" },
        { $"components:\n  - {Screen}: {{shade: [255, 0, 0]}}\n", "Case", $"{Screen}.shade", 2, "channels 0 to 1" },
        { $"components:\n  - {Screen}: {{mood: angry}}\n", "Case", $"{Screen}.mood", 2, "'angry' is not one of Calm, Angry" },
        { $"components:\n  - {Screen}: {{offset: [1]}}\n", "Case", $"{Screen}.offset", 2, "a list is not [x, y]" },
        { $"components:\n  - {Screen}: {{motion: [[0, 1, 2]]}}\n", "Case", $"{Screen}.motion[0]", 2, "is not a list of keys" },
        { $"components:\n  - {Screen}: {{startButton: Panel}}\nchildren:\n  - name: Panel\n", "Case", $"{Screen}.startButton", 2, "'Panel' has no Button" },
        { $"components:\n  - {Screen}: {{startImage: \"Panel:Button\"}}\nchildren:\n  - name: Panel\n", "Case", $"{Screen}.startImage", 2, "names a Button, which is not a Graphic" },
        { $"components:\n  - {Screen}: {{frame: Panel}}\nchildren:\n  - name: Panel\n", "Case", $"{Screen}.frame", 2, "'Panel' has no RectTransform" },
        { $"components:\n  - {Screen}:\n      entries:\n        - {{name: x, target: [1]}}\n", "Case", $"{Screen}.entries[0].target", 4, "a list is not a path" },
        { $"children:\n  - name: Panel\n    children:\n      - name: Icon\n        components:\n          - {Screen}: {{rate: fast}}\n", "Case/Panel/Icon", $"{Screen}.rate", 6, "'fast' is not a number" },
        { $"components:\n  - {Link}\n", "Case", $"{Link}.target", 2, "needs its 'target' set" },
        { $"children:\n  - name: Go\n    rect: {{}}\n    components: [Image, Button]\n  - name: Panel\n    components:\n      - {Link}: {{spare: Go}}\n", "Case/Panel", $"{Link}.target", 7, "needs its 'target' set" },
        { "components:\n  - Animator:\n      states:\n        - name: on\n          length: 0.5\n          tracks:\n            - {path: Missing, property: Scale, keys: [{time: 0, value: 1}]}\n", "Case", "Animator.states[0].tracks[0].path", 2, "'Missing' resolves to nothing below 'Case'" },
        { "rect: {}\ncomponents:\n  - Image\n  - Animator:\n      states:\n        - name: on\n          length: 0.5\n          tracks:\n            - {property: Color, keys: [{time: 0, value: 3}]}\n", "Case", "Animator.states[0].tracks[0].keys[0].value", 4, "a colour is" },
        { "components:\n  - Animator:\n      states:\n        - {name: on, length: 0.5, events: [{time: 0.1, method: OnNothing}]}\n", "Case", "Animator.states[0].events[0].method", 2, "no component of 'Case' has a method OnNothing()" },
        { "components:\n  - Animator:\n      states: [{name: on, length: 1}, {name: on, length: 2}]\n", "Case", "Animator.states[1].name", 2, "two states are named 'on'" },
        { "components:\n  - Animator: {defaultState: off, states: [{name: on, length: 1}]}\n", "Case", "Animator.defaultState", 2, "no state is named 'off'" },
        { "components:\n  - Animator: {speed: -1}\n", "Case", "Animator.speed", 2, "An animator's speed is a finite number" },
        { "components: [Image]\n", "Case", "components[0]", 1, "needs a rect" },
        { "rect: {}\ncomponents:\n  - Image: {material: {_Saturation: high}}\n", "Case", "Image.material._Saturation", 3, "'high' is not a number" },
        { "components: [Graphic]\nrect: {}\n", "Case", "components[0]", 1, "'Graphic' is abstract" },
        { "components:\n  - {Image: {}, Button: {}}\n", "Case", "components[0]", 2, "a component is its type name" },
        { "layer: 32\n", "Case", "layer", 1, "32 is not a layer" },
        { "layer: Nowhere\n", "Case", "layer", 1, "'Nowhere' is not a whole number" },
        { "components:\n  - SpriteRenderer: {sortingLayerName: Nowhere}\n", "Case", "SpriteRenderer.sortingLayerName", 2, "There is no sorting layer 'Nowhere'" },
        { "name: Case\ncolour: red\n", "Case", "colour", 2, "unknown object key" },
        { "rect: {pivot: [0.5, 0.5], size: [1, 1]}\n", "Case", "rect.size", 1, "unknown rect key" },
        { "rect: {}\nposition: [1, 2]\n", "Case", "position", 2, "placed by rect.anchoredPosition" },
        { "children:\n  - active: true\n", "Case", "name", 2, "an object needs a name" },
        { "components: [Image\n", "", "", 2, "not valid YAML" },
        { "name: A\nname: B\n", "", "", 2, "not valid YAML" },
        { "- a\n- b\n", "", "", 1, "a prefab file is one object" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_names_the_file_the_line_the_object_path_and_the_field(string yaml, string objectPath, string field, long line, string problem)
    {
        var error = Assert.Throws<TemplateException>(() => Prefab.FromText("Case.prefab.yaml", yaml));

        Assert.Equal((objectPath, field, line), (error.ObjectPath, error.Field, error.Line));
        Assert.Contains(problem, error.Problem);
        Assert.StartsWith($"Case.prefab.yaml:{line}:", error.Message);
        Assert.Empty(Host.World.RootObjects());
    }

    [Fact]
    public void A_scene_file_is_a_list_of_objects_whose_paths_start_at_a_root()
    {
        var path = Path.Combine(Path.GetTempPath(), $"Case{Environment.ProcessId}.scene.yaml");
        File.WriteAllText(path, $"objects:\n  - name: A\n    components:\n      - {Screen}: {{panel: B/C}}\n  - name: B\n");
        try
        {
            var error = Assert.Throws<TemplateException>(() => TemplateFileCheck.Check(path));
            Assert.Equal(("A", $"{Screen}.panel"), (error.ObjectPath, error.Field));
            Assert.Contains("no 'C' under 'B'", error.Problem);
            File.WriteAllText(path, "- name: A\n");
            Assert.Contains("one key, 'objects'", Assert.Throws<TemplateException>(() => TemplateFileCheck.Check(path)).Problem);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
