/*
 * Takes away the persistent "SceneController" object, either with its whole world or alone, and
 * checks that the next AddScene builds a new one and completes its load. The base scene must stay
 * active in both cases. State kept by SceneController must match the world that is current.
 */
using Engine;
using Engine.Scenes;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

public sealed class RunnerTests : SceneTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_runner_is_made_again_beside_a_base_scene(bool newWorld)
    {
        // A null-context load leaves a registry entry that no disposer removes.
        Await(SceneController.ChangeScene<ProbeContext>("Screen", null));
        var oldRunner = GameObject.Find("SceneController")!;
        if (newWorld)
        {
            RestartWorld();
        }
        else
        {
            GameObject.Destroy(oldRunner);
            // Destroy takes effect at the end of the frame, so one step is needed before the
            // lookup.
            Step();
        }
        Assert.Null(GameObject.Find("SceneController"));
        var context = new ProbeContext();

        Await(SceneController.AddScene("Second", context));

        var runner = GameObject.Find("SceneController")!;
        Assert.NotSame(oldRunner, runner);
        Assert.True(runner.Scene!.IsPersistent);
        Assert.Same(context, ProbeOf("SecondRoot").Context);
        Assert.Equal("empty", SceneManager.GetActiveScene()!.Name);
        Assert.Equal(newWorld ? ["empty", "Second"] : ["empty", "Screen", "Second"], LoadedScenes);
        // Losing only the runner keeps Screen registered, while a new world begins without it.
        Assert.Equal(newWorld ? ["Second"] : ["Screen", "Second"], SceneController.SceneRootObjects.Keys.Order());
    }
}
