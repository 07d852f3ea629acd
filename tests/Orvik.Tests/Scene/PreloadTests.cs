/*
 * Checks the stage between asking for a scene and loading it, in which the context's Preload
 * routine runs. The load runs on the switcher's own runner, so most tests drop the routine that
 * AddScene returns and just step frames. The "start" log line, read by LoadStarted, marks the end
 * of the preload. A failure or an unload during this stage must dispose the context exactly once.
 */
using Engine.Scenes;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

public sealed class PreloadTests : SceneTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_preload_that_yields_n_times_is_followed_by_n_plus_one_waits_before_the_load_starts(int yields)
    {
        SceneController.AddScene("Screen", new ProbeContext { Routine = () => Preloads.Yields(yields) });

        var waits = 0;
        while (!LoadStarted("Screen"))
        {
            Assert.True(waits < 100, "The load never started.");
            Step();
            waits++;
        }

        // Even a routine that yields nothing costs one frame, and one with three yields costs
        // four. Only a null routine skips the wait, as the next test shows.
        Assert.Equal(yields + 1, waits);
    }

    [Fact]
    public void A_preload_without_a_routine_goes_straight_to_the_load()
    {
        var context = new ProbeContext();

        SceneController.AddScene("Screen", context);

        Assert.Equal(1, context.PreloadCalls);
        Assert.True(LoadStarted("Screen"));
        Step();
        Assert.Same(context, ProbeOf("ScreenRoot").Context);
    }

    [Theory]
    [InlineData("Preload call")]
    [InlineData("first step")]
    [InlineData("later step")]
    [InlineData("nested routine")]
    [InlineData("Initialize")]
    public void An_exception_in_preload_or_initialize_raises_OnError_once_and_disposes_the_context(string where)
    {
        var error = new InvalidOperationException(where);
        // The first case throws before any routine exists. The iterator cases throw only when
        // stepped, since an iterator's body does not run when it is called.
        var context = where switch
        {
            "Preload call" => new ProbeContext { Routine = () => throw error },
            "first step" => new ProbeContext { Routine = () => Preloads.ThrowsAfter(0, error) },
            "later step" => new ProbeContext { Routine = () => Preloads.ThrowsAfter(2, error) },
            "nested routine" => new ProbeContext { Routine = () => Preloads.Around(Preloads.ThrowsAfter(1, error)) },
            _ => new ProbeContext { OnInitialize = _ => throw error },
        };

        Await(SceneController.AddScene("Screen", context));
        Step(3);

        Assert.Same(error, Assert.Single(Errors));
        Assert.Equal(1, context.DisposeCount);
        Assert.False(SceneController.SceneRootObjects.ContainsKey("Screen"));
        var initializeFailed = where == "Initialize";
        // Initialize runs after the scene is loaded, so it is the one case here that leaves the
        // scene in place.
        Assert.Equal(initializeFailed, SceneManager.IsLoaded("Screen"));
        if (initializeFailed)
        {
            // Loaded but left without a disposer: unloading it must not dispose the context again.
            SceneController.UnloadScene("Screen");
            Assert.Equal(1, context.DisposeCount);
        }
    }

    [Fact]
    public void Unloading_a_scene_while_its_preload_runs_disposes_the_context_and_stops_the_load()
    {
        var preloadEnded = false;
        var context = new ProbeContext { Routine = () => Preloads.Guarded(5, () => preloadEnded = true) };
        SceneController.AddScene("Screen", context);
        Step(2);

        SceneController.UnloadScene("Screen");
        // Ten frames would have covered the rest of the five yields and the load, had they gone
        // on.
        Step(10);

        Assert.Equal(1, context.DisposeCount);
        // The finally block ran, so the routine was disposed and not merely dropped.
        Assert.True(preloadEnded);
        Assert.False(LoadStarted("Screen"));
        Assert.False(SceneManager.IsLoaded("Screen"));
        Assert.Empty(Errors);
    }
}
