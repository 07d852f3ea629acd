/*
 * Loads screens whose ProbeScene components sit in different places and checks which one gets the
 * context. Only a component on a root object and over the right context type counts, and the first
 * such root wins. Without a match the switcher warns and disposes the context.
 */
using Engine;
using Engine.Scenes;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

public sealed class SceneComponentTests : SceneTest
{
    [Theory]
    [InlineData("Ordered", "First")]
    [InlineData("Nested", null)]
    [InlineData("Bare", null)]
    public void The_scene_component_is_the_first_root_component_over_the_context_type(string sceneName, string? expected)
    {
        var context = new ProbeContext();

        Await(SceneController.AddScene(sceneName, context));

        var roots = SceneManager.GetSceneByName(sceneName)!.GetRootGameObjects();
        Assert.Equal(roots, SceneController.SceneRootObjects[sceneName]);
        // Searches children and inactive objects too, so a component initialised by mistake, such
        // as the child in "Nested", would show up here.
        var initialised = roots.SelectMany(r => r.GetComponentsInChildren<ProbeScene>(includeInactive: true))
            .Where(p => p.InitializeCount > 0)
            .Select(p => p.Name);
        var warning = (LogLevel.Warning, $"[SceneController] {sceneName} has not [IScene<ProbeContext>] component.");
        if (expected is null)
        {
            Assert.Empty(initialised);
            Assert.Contains(warning, Logged);
            Assert.Equal(1, context.DisposeCount);
        }
        else
        {
            Assert.Equal([expected], initialised);
            Assert.DoesNotContain(warning, Logged);
            Assert.Equal(0, context.DisposeCount);
            Assert.Same(context, GameObject.Find(expected)!.GetComponent<SceneDisposer>()!.Context);
        }
    }
}
