using System.Numerics;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Content;

public sealed class SceneFileTests : EngineTest
{
    [Fact]
    public void A_scene_file_loads_its_roots_in_order_with_references_across_them_and_its_active_flags()
    {
        SceneFiles.Register("Menu", Fixtures.Path("Menu.scene.yaml"));

        var operation = SceneManager.LoadSceneAsync("Menu");
        Step();

        Assert.True(operation.IsDone);
        var roots = operation.Scene!.GetRootGameObjects();
        Assert.Equal(["Camera", "Canvas", "Hidden"], roots.Select(r => r.Name));
        Assert.Equal(["Camera.Awake", "Canvas.Awake"], SampleScreen.Journal);
        var panel = GameObject.Find("Canvas/Panel")!;
        Assert.Same(panel, roots[0].GetComponent<SampleScreen>()!.Panel);
        Assert.Equal([roots[0], panel, roots[2]], roots[1].GetComponent<SampleScreen>()!.Items);
        Assert.Equal(("MainCamera", new Vector3(0f, 0f, -10f)), (roots[0].Tag, roots[0].Transform.LocalPosition));
        Assert.Equal(3, roots[1].GetComponent<Canvas>()!.SortOrder);
        Assert.IsType<RectTransform>(panel.Transform);
        Assert.Equal((false, 5, new Vector3(2f)), (roots[2].ActiveSelf, roots[2].Layer, roots[2].Transform.LocalScale));
        Assert.Equal(30f, roots[2].Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Each_load_builds_fresh_objects()
    {
        SceneFiles.Register("Menu", Fixtures.Path("Menu.scene.yaml"));
        SceneManager.LoadSceneAsync("Menu");
        Step();
        var first = GameObject.Find("Canvas")!;

        SceneManager.LoadSceneAsync("Menu");
        Step();

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, GameObject.Find("Canvas"));
        Assert.Equal(4, SampleScreen.Journal.Count);
    }

    [Fact]
    public void A_broken_scene_file_is_logged_with_its_place_and_leaves_no_half_built_objects()
    {
        SceneFiles.Register("Broken", Fixtures.Path("Menu.broken.scene.yaml"));
        var load = SceneManager.LoadSceneAsync("Broken", LoadSceneMode.Additive);

        Step();

        Assert.True(load.IsDone);
        var error = Assert.Single(Logged, l => l.Level == LogLevel.Error).Message;
        Assert.Contains("Menu.broken.scene.yaml", error);
        Assert.Contains("Canvas/Panel", error);
        Assert.Contains("fillAmount", error);
        Assert.Null(GameObject.Find("Canvas"));
    }

    [Fact]
    public void Text_that_is_not_yaml_registers_and_fails_its_load_with_the_file_named_and_nothing_built()
    {
        SceneFiles.Register("NotYaml", "downloads/NotYaml.scene.yaml", "Canvas: [unclosed", build => build());
        var load = SceneManager.LoadSceneAsync("NotYaml", LoadSceneMode.Additive);

        Step();

        Assert.True(load.IsDone);
        var error = Assert.Single(Logged, l => l.Level == LogLevel.Error).Message;
        Assert.Contains("downloads/NotYaml.scene.yaml", error);
        Assert.Contains("not valid YAML", error);
        Assert.Null(GameObject.Find("Canvas"));
    }
}
