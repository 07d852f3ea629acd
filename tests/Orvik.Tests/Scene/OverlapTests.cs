using System.Collections;
using Engine;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

public sealed class OverlapTests : SceneTest
{
    [Theory]
    // An additive load started while a change preloads: both screens stand.
    [InlineData("Screen", false, 0f, "Second", true, "Second,Screen", false)]
    // A change started while an additive load preloads: the older load drops out.
    [InlineData("Second", true, 0f, "Screen", false, "Screen", true)]
    // A change to the same name registers it anew while the older load still waits: the older one still drops out.
    [InlineData("Screen", true, 0.5f, "Screen", false, "Screen", true)]
    public void Overlapping_loads_end_as_the_registry_says(
        string firstScene, bool firstAdditive, float firstWait, string secondScene, bool secondAdditive, string expectedScenes, bool firstCancelled)
    {
        var first = new ProbeContext
        {
            Routine = () => firstWait > 0 ? Preloads.Wait(new WaitForSecondsRealtime(firstWait)) : Preloads.Yields(3),
        };
        var second = new ProbeContext { Routine = () => Preloads.Yields(1) };
        var firstLoad = Load(firstScene, first, firstAdditive);
        Step();

        Await(Load(secondScene, second, secondAdditive));
        Await(firstLoad);

        Assert.Equal(["empty", .. expectedScenes.Split(',')], LoadedScenes);
        Assert.Equal(firstCancelled ? 1 : 0, first.DisposeCount);
        Assert.Equal(0, second.DisposeCount);
        Assert.Same(second, ProbeOf(secondScene + "Root").Context);
        if (!firstCancelled)
        {
            Assert.Same(first, ProbeOf(firstScene + "Root").Context);
        }
    }

    private static IEnumerator Load(string sceneName, ProbeContext context, bool additive) =>
        additive ? SceneController.AddScene(sceneName, context) : SceneController.ChangeScene(sceneName, context);
}
