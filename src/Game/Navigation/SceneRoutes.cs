using Orvik.SceneManagement;

namespace Navigation;

/// <summary>The two ways the common views leave a screen: through the loading screen, or straight to the next scene.</summary>
public static class SceneRoutes
{
    public const string LoadSceneName = "LoadScene";

    /// <summary>Changes to the loading screen, which adds <paramref name="sceneName"/> with its context.</summary>
    public static void ThroughLoading<TContext>(string sceneName, TContext context)
        where TContext : class, ISceneContext
    {
        var loading = new LoadSceneContext();
        loading.SetNextScene(sceneName, context);
        SceneController.ChangeScene(LoadSceneName, loading);
    }

    /// <summary>Changes straight to the scene, without the loading screen.</summary>
    public static void Directly<TContext>(string sceneName, TContext context)
        where TContext : class, ISceneContext
        => SceneController.ChangeScene(sceneName, context);

    /// <summary>Through the loading screen to a fresh home page.</summary>
    public static void Home() => ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext());
}
