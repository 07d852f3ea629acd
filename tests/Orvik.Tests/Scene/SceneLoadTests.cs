/*
 * Covers the life of a scene under SceneController: adding, changing, unloading, and who disposes
 * the context. AddScene leaves other scenes in place, while ChangeScene unloads all but the base
 * scene "empty". A load with a context goes through preload, load and initialise, and puts a
 * SceneDisposer on the scene's root to dispose the context at unload. Tests follow this through
 * the registry in SceneRootObjects, the probes' counters and the captured log lines.
 */
using System.Globalization;
using Engine;
using Engine.Scenes;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

public sealed class SceneLoadTests : SceneTest
{
    [Fact]
    public void Adding_a_scene_that_is_loaded_does_nothing_and_leaves_the_new_context_untouched()
    {
        var first = new ProbeContext();
        Await(SceneController.AddScene("Screen", first));
        var root = GameObject.Find("ScreenRoot");
        var second = new ProbeContext { Routine = () => Preloads.Yields(1) };

        Await(SceneController.AddScene("Screen", second));
        Await(SceneController.AddScene("Screen"));

        Assert.Equal(["empty", "Screen"], LoadedScenes);
        Assert.Same(root, GameObject.Find("ScreenRoot"));
        Assert.Same(first, ProbeOf("ScreenRoot").Context);
        Assert.Equal(1, ProbeOf("ScreenRoot").InitializeCount);
        // The refused context is neither preloaded nor disposed, so it still belongs to the
        // caller.
        Assert.Equal((0, 0), (second.PreloadCalls, second.DisposeCount));
        Assert.Equal(0, first.DisposeCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Changing_to_a_loaded_scene_unloads_it_and_loads_it_anew(bool withContext)
    {
        var first = new ProbeContext();
        Await(SceneController.AddScene("Screen", first));
        // Kept from before the change, because a lookup by name afterwards finds the new root.
        var old = GameObject.Find("ScreenRoot")!;
        var second = new ProbeContext();

        Await(withContext ? SceneController.ChangeScene("Screen", second) : SceneController.ChangeScene("Screen"));

        Assert.True(old.IsDestroyed);
        Assert.Equal(1, first.DisposeCount);
        Assert.Equal(["empty", "Screen"], LoadedScenes);
        var fresh = ProbeOf("ScreenRoot");
        Assert.NotSame(old, fresh.GameObject);
        // The form without a context leaves the new component uninitialised, so its Context is
        // null.
        Assert.Same(withContext ? second : null, fresh.Context);
    }

    [Theory]
    // A context load waits one more frame after its scene is loaded, with or without a scene component to initialise.
    [InlineData("Screen", "context", 1)]
    [InlineData("Bare", "context", 1)]
    [InlineData("Screen", "null context", 1)]
    // A load without a context ends in the frame its scene is loaded.
    [InlineData("Screen", "no context", 0)]
    public void A_load_ends_as_many_frames_after_its_scene_is_loaded_as_its_form_says(string sceneName, string form, int framesAfterLoad)
    {
        var context = new ProbeContext();
        var returned = form switch
        {
            "context" => SceneController.AddScene(sceneName, context),
            "null context" => SceneController.AddScene<ProbeContext>(sceneName, null),
            _ => SceneController.AddScene(sceneName),
        };
        // The first item of the returned routine is the running Coroutine itself. Holding it shows
        // the exact frame in which the load ends, which waiting through Await would blur.
        Assert.True(returned.MoveNext());
        var load = Assert.IsType<Coroutine>(returned.Current);

        // The " done" log line marks the frame in which the scene is loaded, and the count of
        // extra frames starts there.
        for (var frames = 0; !SwitcherLines.Any(l => l.StartsWith($"[SceneController] LoadSceneAsync({sceneName}) :", StringComparison.Ordinal) && l.EndsWith(" done", StringComparison.Ordinal)); frames++)
        {
            Assert.True(frames < 100, "The scene never loaded.");
            Step();
        }
        // A context left without a scene component is disposed before that last wait.
        Assert.Equal(form == "context" && sceneName == "Bare" ? 1 : 0, context.DisposeCount);
        // With 1 the load must still be open now and closed after one step; with 0 the loop is
        // skipped and it must be closed already.
        for (var frames = 0; frames < framesAfterLoad; frames++)
        {
            Assert.False(load.IsDone);
            Step();
        }

        Assert.True(load.IsDone);
    }

    [Fact]
    public void A_null_context_loads_the_scene_without_preload_or_disposer_and_its_registry_entry_stays_until_unloaded()
    {
        Await(SceneController.AddScene("Bare"));

        // The type argument has to be written out, as it cannot be inferred from null.
        Await(SceneController.ChangeScene<ProbeContext>("Screen", null));
        Step(3);

        Assert.Equal(["empty", "Screen"], LoadedScenes);
        var root = GameObject.Find("ScreenRoot")!;
        Assert.Equal(0, root.GetComponent<ProbeScene>()!.InitializeCount);
        Assert.Null(root.GetComponent<SceneDisposer>());
        Assert.DoesNotContain(SwitcherLines, l => l.EndsWith(" preload", StringComparison.Ordinal));
        // The entry exists but lists no roots. With no disposer on the scene to remove it, it
        // stays until UnloadScene does.
        Assert.Empty(SceneController.SceneRootObjects["Screen"]);

        SceneController.UnloadScene("Screen");

        Assert.False(SceneController.SceneRootObjects.ContainsKey("Screen"));
        Assert.False(SceneManager.IsLoaded("Screen"));
    }

    [Theory]
    [InlineData("UnloadScene")]
    [InlineData("ChangeScene")]
    [InlineData("engine unload")]
    public void The_disposer_disposes_the_context_once_when_the_scene_is_unloaded(string how)
    {
        var context = new ProbeContext();
        Await(SceneController.AddScene("Screen", context));
        var root = GameObject.Find("ScreenRoot")!;
        var disposer = root.GetComponent<SceneDisposer>()!;
        Assert.Equal(("Screen", context), (disposer.SceneName, disposer.Context));
        Assert.Equal([root], SceneController.SceneRootObjects["Screen"]);
        Assert.Equal(0, context.DisposeCount);

        // The last route goes past SceneController, so the disposer alone has to dispose the
        // context and clear the registry entry.
        switch (how)
        {
            case "UnloadScene":
                SceneController.UnloadScene("Screen");
                break;
            case "ChangeScene":
                Await(SceneController.ChangeScene("Bare"));
                break;
            default:
                SceneManager.UnloadScene("Screen");
                break;
        }
        // Extra frames give a second, unwanted dispose the chance to show.
        Step(3);

        Assert.Equal(1, context.DisposeCount);
        Assert.Null(disposer.Context);
        Assert.False(SceneController.SceneRootObjects.ContainsKey("Screen"));
    }

    [Fact]
    public void The_base_scene_stays_loaded_and_active_through_every_change()
    {
        Await(SceneController.AddScene("Screen", new ProbeContext()));
        var runner = GameObject.Find("SceneController");
        AssertBaseActive();
        Await(SceneController.AddScene("Second"));
        AssertBaseActive();
        // Drops Screen and Second together, but not the base scene.
        Await(SceneController.ChangeScene("Bare"));
        AssertBaseActive();
        Await(SceneController.ChangeScene("Screen", new ProbeContext()));
        AssertBaseActive();
        SceneController.UnloadScene("Screen");
        AssertBaseActive();

        Assert.Equal(["empty"], LoadedScenes);
        Assert.Same(runner, GameObject.Find("SceneController"));

        // The base scene must be the active one and also keep index 0, so no load may take its
        // place.
        static void AssertBaseActive()
        {
            Assert.Equal("empty", SceneManager.GetActiveScene()!.Name);
            Assert.Equal("empty", SceneManager.GetSceneAt(0).Name);
        }
    }

    [Fact]
    public void The_log_lines_carry_scene_mode_context_type_and_time_in_the_invariant_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // French writes decimals with a comma, so a time formatted in the current culture would
        // break the expected lines below.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            Await(SceneController.AddScene("Screen", new ProbeContext()));
            Await(SceneController.ChangeScene("Bare"));
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use next, so it is put back
            // even when a load throws.
            CultureInfo.CurrentCulture = culture;
        }

        // Times are exact because the clock moves only with the steps, by a sixtieth of a second
        // each: 0.0167 is one frame, 0.0500 three and 0.0667 four. Bare is loaded without a
        // context and so has no preload or initialize line.
        Assert.Equal(
            [
                "[SceneController] LoadScene<ProbeContext>(Screen, Additive)",
                "[SceneController] Screen ProbeContext preload",
                "[SceneController] LoadSceneAsync(Screen) :0000.0000 start",
                "[SceneController] LoadSceneAsync(Screen) :0000.0167 done",
                "[SceneController] Screen scene initialize",
                "[SceneController] LoadScene(Bare, Single)",
                "[SceneController] LoadSceneAsync(Bare) :0000.0500 start",
                "[SceneController] LoadSceneAsync(Bare) :0000.0667 done",
            ],
            SwitcherLines);
        Assert.All(Logged, l => Assert.Equal(LogLevel.Info, l.Level));
    }
}
