/*
 * Registers scene files under a name and loads them through SceneManager, checking the objects
 * built, a repeated load and a failing one. Each load is followed by a Step, so a frame passes
 * before the result is looked at. SampleScreen.Journal shows which screens woke, and Logged holds
 * the errors.
 */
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
        // The Camera root refers to an object under Canvas, a later root, so references can be
        // bound only after the roots have been built.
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

        // Loading without a mode replaces the open scene, so the first Canvas must be gone.
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, GameObject.Find("Canvas"));
        // Two screens wake per load, Camera's and Canvas's, so two loads make 4 entries.
        Assert.Equal(4, SampleScreen.Journal.Count);
    }

    // A file is parsed on a worker after its registration: a fault of either kind shows at the load, never before.
    [Theory]
    [InlineData("Menu.broken.scene.yaml", null, new[] { "Menu.broken.scene.yaml", "Canvas/Panel", "fillAmount" })]
    [InlineData("NotYaml.scene.yaml", "Canvas: [unclosed", new[] { "downloads/NotYaml.scene.yaml", "not valid YAML" })]
    public void A_broken_scene_file_is_logged_at_its_load_with_its_place_and_leaves_no_half_built_objects(string file, string? downloaded, string[] told)
    {
        if (downloaded is null)
        {
            SceneFiles.Register(file, Fixtures.Path(file));
        }
        else
        {
            // The text is handed over directly, with a label in place of a path on disk, and the
            // delegate runs the build at once on its caller.
            SceneFiles.Register(file, "downloads/" + file, downloaded, build => build());
        }
        var load = SceneManager.LoadSceneAsync(file, LoadSceneMode.Additive);

        Step();

        // A failed load still completes; the fault shows only as one logged error, not as an
        // exception from Step.
        Assert.True(load.IsDone);
        var error = Assert.Single(Logged, l => l.Level == LogLevel.Error).Message;
        Assert.All(told, part => Assert.Contains(part, error));
        // In the first case the fault lies in Canvas/Panel, below Canvas, so the parent must not
        // be left behind either.
        Assert.Null(GameObject.Find("Canvas"));
    }
}
