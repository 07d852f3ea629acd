using System.Collections;
using Orvik.SceneManagement;

/// <summary>
/// The hand-over to the loading screen: the caller names the next scene and its context, then changes to
/// "LoadScene" with this context; the loading screen adds the next scene over itself.
/// </summary>
public sealed class LoadSceneContext : ISceneContext
{
    private Func<IEnumerator>? lazyLoadInstruction;

    /// <summary>The next scene's name, once set.</summary>
    public string? NextSceneName { get; private set; }

    /// <summary>The next scene's context, once set; the loading screen hands it on.</summary>
    public ISceneContext? NextContext { get; private set; }

    /// <summary>True from the loading screen's start until its fade-out has ended.</summary>
    public bool NowLoadingFlag { get; set; }

    /// <summary>Names the scene the loading screen adds and the context it is added with.</summary>
    public void SetNextScene<TContext>(string sceneName, TContext context)
        where TContext : class, ISceneContext
    {
        NextSceneName = sceneName;
        NextContext = context;
        lazyLoadInstruction = () => SceneController.AddScene(sceneName, context);
    }

    /// <summary>Starts adding the next scene and returns the routine that waits for it; none when no scene was named.</summary>
    public IEnumerator? LoadNextScene()
    {
        var load = lazyLoadInstruction;
        lazyLoadInstruction = null;
        return load?.Invoke();
    }

    public IEnumerator? Preload() => null;

    // The next context is handed to its own scene by the switcher, which disposes it with that scene.
    public void Dispose()
    {
    }
}
