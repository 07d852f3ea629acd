using System.Collections;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The hand-over to the loading screen: the caller names the next scene and its context, then changes to
/// "LoadScene" with this context; the loading screen adds the next scene over itself.
/// </summary>
public sealed class LoadSceneContext : ISceneContext
{
    private readonly List<IAssetLoader> loaders = [];
    private Func<IEnumerator>? lazyLoadInstruction;

    /// <summary>The next scene's name, once set.</summary>
    public string? NextSceneName { get; private set; }

    /// <summary>The next scene's context, once set; the loading screen hands it on.</summary>
    public ISceneContext? NextContext { get; private set; }

    /// <summary>True from the loading screen's start until its fade-out has ended.</summary>
    public bool NowLoadingFlag { get; set; }

    /// <summary>The asset loaders whose counts the loading bar follows while the next scene preloads, in the order given.</summary>
    public IReadOnlyList<IAssetLoader> Loaders => loaders;

    /// <summary>The share of the loaders' assets loaded so far, 0 to 1; 1 when nothing is queued.</summary>
    public float Progress
    {
        get
        {
            var total = loaders.Sum(loader => loader.GetTotalAssetCount());
            return total == 0 ? 1f : (float)loaders.Sum(loader => loader.GetLoadedAssetCount()) / total;
        }
    }

    /// <summary>
    /// Names the scene the loading screen adds and the context it is added with; a context that wants its loading
    /// screen (<see cref="ISceneHaveLoadContext"/>) is given this one.
    /// </summary>
    public void SetNextScene<TContext>(string sceneName, TContext context)
        where TContext : class, ISceneContext
    {
        NextSceneName = sceneName;
        NextContext = context;
        if (context is ISceneHaveLoadContext wants)
        {
            wants.LoadSceneContextData = this;
        }
        lazyLoadInstruction = () => SceneController.AddScene(sceneName, context);
    }

    /// <summary>Adds a loader to those the loading bar follows; a loader given twice counts once.</summary>
    public void SetAssets(IAssetLoader loader)
    {
        if (!loaders.Contains(loader))
        {
            loaders.Add(loader);
        }
    }

    /// <summary>Starts adding the next scene and returns the routine that waits for it; none when no scene was named.</summary>
    public IEnumerator? LoadNextScene()
    {
        var load = lazyLoadInstruction;
        lazyLoadInstruction = null;
        return load?.Invoke();
    }

    public bool IsNowLoading() => NowLoadingFlag;

    public void SetNowLoadingFlag(bool flag) => NowLoadingFlag = flag;

    public IEnumerator? Preload() => null;

    // The next context is handed to its own scene by the switcher, which disposes it with that scene.
    public void Dispose() => lazyLoadInstruction = null;
}
