using System.Collections;
using Load;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

/// <summary>
/// The hand-over to the loading screen: the caller names the next scene and its context, then changes to
/// "LoadScene" with this context; the loading screen adds the next scene over itself.
/// </summary>
public sealed class LoadSceneContext : ISceneContext
{
    private readonly List<IAssetLoader> assetLoaders = [];
    private Func<IEnumerator>? lazyLoadInstruction;

    /// <summary>The next scene's name, once set.</summary>
    public string? NextSceneName { get; private set; }

    /// <summary>The next scene's context, once set; the loading screen hands it on.</summary>
    public ISceneContext? NextContext { get; private set; }

    /// <summary>True from the loading screen's start until its fade-out has ended.</summary>
    public bool NowLoadingFlag { get; set; }

    /// <summary>The loaders of the next scene's preload, whose counts show how far loading has come.</summary>
    public IReadOnlyList<IAssetLoader> AssetLoaders => assetLoaders;

    /// <summary>
    /// Names the scene the loading screen adds and the context it is added with; a context that wants its loading
    /// screen (<see cref="ISceneHaveLoadContext"/>) is given this one.
    /// </summary>
    public void SetNextScene<TContext>(string sceneName, TContext context)
        where TContext : class, ISceneContext
    {
        NextSceneName = sceneName;
        NextContext = context;
        if (context is ISceneHaveLoadContext wanting)
        {
            wanting.LoadSceneContextData = this;
        }
        lazyLoadInstruction = () => SceneController.AddScene(sceneName, context);
    }

    /// <summary>Starts adding the next scene and returns the routine that waits for it; none when no scene was named.</summary>
    public IEnumerator? LoadNextScene()
    {
        var load = lazyLoadInstruction;
        lazyLoadInstruction = null;
        return load?.Invoke();
    }

    /// <summary>Adds a loader of the next scene's preload to those the loading bar counts; the loader stays its owner's.</summary>
    public void SetAssets(IAssetLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        assetLoaders.Add(loader);
    }

    /// <summary>How far the loaders have come, 0 to 1; 1 with nothing to load.</summary>
    public float Progress
    {
        get
        {
            var total = assetLoaders.Sum(loader => loader.GetTotalAssetCount());
            return total == 0 ? 1f : (float)assetLoaders.Sum(loader => loader.GetLoadedAssetCount()) / total;
        }
    }

    public IEnumerator? Preload() => null;

    // The next context is handed to its own scene by the switcher, which disposes it with that scene.
    public void Dispose()
    {
    }
}
