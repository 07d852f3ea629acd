/*
 * Checks scene loading and unloading through SceneManager: when a load takes effect, which scene
 * is active, what an unload destroys and what survives it. The constructor registers scene
 * definitions by name, and a test then asks for a load and calls Step, since the load is completed
 * in a later frame. Objects of the scene "Three" report their callbacks to the shared journal,
 * which shows the order of teardown.
 */
using Engine.Scenes;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneTests : EngineTest
{
    private readonly List<string> journal = [];

    public SceneTests()
    {
        // The definition is only stored here and runs when the scene is loaded. It creates its
        // roots in a fixed order that the tests rely on.
        SceneManager.Register("Three", _ =>
        {
            foreach (var name in new[] { "first", "second", "third" })
            {
                Recorder.On(new GameObject(name), name, journal);
            }
        });
        SceneManager.Register("Other", scene => _ = new GameObject("other"));
    }

    [Fact]
    public void An_additive_load_completes_in_a_later_frame_with_its_roots_in_order()
    {
        SceneManager.CreateScene("base");
        var operation = SceneManager.LoadSceneAsync("Three", LoadSceneMode.Additive);
        // The request alone changes nothing yet: the operation is pending and the scene is not
        // listed until the Step below.
        Assert.False(operation.IsDone);
        Assert.False(SceneManager.IsLoaded("Three"));

        Step();

        Assert.True(operation.IsDone);
        Assert.Equal(["first", "second", "third"], operation.Scene!.GetRootGameObjects().Select(g => g.Name));
        Assert.Equal("base", SceneManager.GetActiveScene()!.Name);
        Assert.Equal(["base", "Three"], Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name));
    }

    [Fact]
    public void An_immediate_unload_destroys_the_objects_and_runs_their_OnDestroy_before_it_returns()
    {
        SceneManager.LoadSceneAsync("Three", LoadSceneMode.Additive);
        Step();
        var first = GameObject.Find("first")!;
        // Drops the callbacks written while the scene was built, leaving only those of the unload.
        journal.Clear();

        Assert.True(SceneManager.UnloadScene("Three"));

        // Teardown goes object by object in root order, with OnDisable before OnDestroy, rather
        // than disabling all of them first.
        Assert.Equal(["first.OnDisable", "first.OnDestroy", "second.OnDisable", "second.OnDestroy", "third.OnDisable", "third.OnDestroy"], journal);
        Assert.True(first.IsDestroyed);
        Assert.False(SceneManager.IsLoaded("Three"));
        // A second unload finds no such scene and reports false instead of throwing.
        Assert.False(SceneManager.UnloadScene("Three"));
    }

    [Fact]
    public void A_single_load_unloads_every_scene_but_keeps_the_persistent_objects()
    {
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        SceneManager.LoadSceneAsync("Three", LoadSceneMode.Additive);
        Step();

        // With no mode given the load replaces the loaded scenes, so only "Other" is left in the
        // count.
        SceneManager.LoadSceneAsync("Other");
        Step();

        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal("Other", SceneManager.GetActiveScene()!.Name);
        Assert.Null(GameObject.Find("first"));
        Assert.Same(kept, GameObject.Find("kept"));
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void New_objects_go_to_the_active_scene_and_loading_an_unknown_scene_fails_at_once()
    {
        var active = SceneManager.CreateScene("empty");
        SceneManager.LoadSceneAsync("Other", LoadSceneMode.Additive);
        Step();
        var made = new GameObject("made");
        // Loading "Other" beside it does not change the active scene, so the new object still
        // lands in "empty".
        Assert.Same(active, made.Scene);
        // The name is checked in the call itself, so no Step is needed to get the exception.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Missing"));
    }

    [Fact]
    public void A_scene_whose_definition_throws_still_completes_its_load_and_the_frame_goes_on()
    {
        SceneManager.Register("Broken", scene =>
        {
            // This object is made before the throw and must stay in the scene: a failed definition
            // is logged, not rolled back.
            _ = new GameObject("built before the fault");
            throw new InvalidDataException("bad scene file");
        });
        var operation = SceneManager.LoadSceneAsync("Broken", LoadSceneMode.Additive);

        Step();

        Assert.True(operation.IsDone);
        Assert.Equal(["built before the fault"], operation.Scene!.GetRootGameObjects().Select(g => g.Name));
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("bad scene file"));
    }
}
