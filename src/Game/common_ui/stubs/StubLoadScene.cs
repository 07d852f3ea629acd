using System.Collections;
using Engine;
using Orvik.SceneManagement;

namespace CommonUI.Stubs;

/// <summary>The loading screen until it is built: adds the next scene at once and unloads itself when it is in.</summary>
public sealed class StubLoadScene : Component, IScene<LoadSceneContext>
{
    public const string SceneName = SceneRoutes.LoadSceneName;

    public void Initialize(LoadSceneContext context) => StartCoroutine(LoadNext(context));

    private static IEnumerator LoadNext(LoadSceneContext context)
    {
        context.NowLoadingFlag = true;
        if (context.LoadNextScene() is { } load)
        {
            yield return load;
        }
        context.NowLoadingFlag = false;
        SceneController.UnloadScene(SceneName);
    }
}
