using System.Collections;
using System.Globalization;
using Engine;
using Engine.Scenes;
using Engine.UI;

namespace Orvik.SceneManagement;

/// <summary>
/// The scene switcher. A screen is a scene loaded additively beside the base scene "empty", which stays loaded and
/// active. Every load gives the scene's components their services (<see cref="SceneServices"/>); a load with a
/// context preloads it first, then hands it to the scene component on a root object and leaves it to a
/// <see cref="SceneDisposer"/>. Load routines run on a persistent runner object, so a load outlives
/// the screen that started it. Main thread only.
/// </summary>
/// <remarks>
/// <see cref="SceneRootObjects"/> holds an entry for every scene loaded with a context, from the start of its load
/// until it is unloaded; a pending load that finds its entry gone (or replaced by a newer load's) drops out, which is
/// how a later change or an <see cref="UnloadScene"/> cancels it. The registry, the runner, the base scene and the
/// error event belong to the running world (<see cref="SceneControllerState"/> in its registry), so a new world
/// starts with none of them.
/// </remarks>
public static class SceneController
{
    private const string RunnerName = "SceneController";
    /// <summary>The base scene beside which every screen loads; it holds no screen of its own and never unloads.</summary>
    public const string BaseSceneName = "empty";

    /// <summary>
    /// The application-wide error event: any part of the client raises it with an exception that ends the current flow.
    /// Listeners are called in the order they were added; each world has its own.
    /// </summary>
    public static UIEvent<Exception> OnError => State.OnError;

    internal static IReadOnlyDictionary<string, List<GameObject>> SceneRootObjects => State.SceneRootObjects;

    private static SceneControllerState State => World.Current.Registry.Get<SceneControllerState>();

    private static Dictionary<string, List<GameObject>> Entries => State.SceneRootObjects;

    private static SceneControllerComponent Runner
    {
        get
        {
            var state = State;
            if (state.Empty is not { IsLoaded: true })
            {
                state.Empty = SceneManager.GetSceneByName(BaseSceneName) ?? SceneManager.CreateScene(BaseSceneName);
            }
            if (state.Runner is null || state.Runner.IsDestroyed)
            {
                var runner = new GameObject(RunnerName);
                GameObject.DontDestroyOnLoad(runner);
                state.Runner = runner.AddComponent<SceneControllerComponent>();
            }
            return state.Runner;
        }
    }

    /// <summary>Unloads every scene but the base scene, then loads the named scene without a context.</summary>
    public static IEnumerator ChangeScene(string sceneName) => Start(Load(sceneName, LoadSceneMode.Single));

    /// <summary>Unloads every scene but the base scene, then loads the named scene with the context.</summary>
    public static IEnumerator ChangeScene<TContext>(string sceneName, TContext? context)
        where TContext : class, ISceneContext
        => Start(Load(sceneName, context, LoadSceneMode.Single));

    /// <summary>Loads one more scene without a context; nothing when a scene of that name is loaded.</summary>
    public static IEnumerator AddScene(string sceneName) => Start(Load(sceneName, LoadSceneMode.Additive));

    /// <summary>Loads one more scene with the context; nothing when a scene of that name is loaded.</summary>
    public static IEnumerator AddScene<TContext>(string sceneName, TContext? context)
        where TContext : class, ISceneContext
        => Start(Load(sceneName, context, LoadSceneMode.Additive));

    /// <summary>Unloads one scene at once; a load of that name still preloading drops out and disposes its context.</summary>
    public static void UnloadScene(string sceneName)
    {
        Forget(sceneName);
        SceneManager.UnloadScene(sceneName);
    }

    /// <summary>Removes the scene's registry entry, if it has one.</summary>
    internal static void Forget(string sceneName)
    {
        if (Entries.Remove(sceneName, out var roots))
        {
            roots.Clear();
        }
    }

    // The load starts at the call; the returned routine only lets a caller wait for its end.
    private static IEnumerator Start(IEnumerator load) => WaitFor(Runner.StartCoroutine(load));

    private static IEnumerator WaitFor(Coroutine load)
    {
        yield return load;
    }

    private static IEnumerator Load(string sceneName, LoadSceneMode mode)
    {
        Log.Info($"[SceneController] LoadScene({sceneName}, {mode})");
        if (mode == LoadSceneMode.Single)
        {
            ClearAllScenes();
            yield return UnusedAssetRelease.Start();
        }
        if (SceneManager.IsLoaded(sceneName))
        {
            yield break;
        }
        var operation = StartLoad(sceneName);
        yield return WaitForLoad(sceneName, operation);
        if (Catch(() => SceneServices.GiveAll(operation.Scene!.GetRootGameObjects())) is { } failure)
        {
            OnError.Invoke(failure);
        }
    }

    private static IEnumerator Load<TContext>(string sceneName, TContext? context, LoadSceneMode mode)
        where TContext : class, ISceneContext
    {
        // Disposed on every way out until a disposer takes it over, also when the runner stops the routine.
        var owned = context;
        PreloadStepper? preload = null;
        try
        {
            var contextName = typeof(TContext).Name;
            Log.Info($"[SceneController] LoadScene<{contextName}>({sceneName}, {mode})");
            if (mode == LoadSceneMode.Single)
            {
                ClearAllScenes();
                yield return UnusedAssetRelease.Start();
            }
            if (SceneManager.IsLoaded(sceneName))
            {
                owned = null;
                yield break;
            }
            if (!Entries.TryGetValue(sceneName, out var entry))
            {
                entry = [];
                Entries.Add(sceneName, entry);
            }

            if (context is not null)
            {
                Log.Info($"[SceneController] {sceneName} {contextName} preload");
                IEnumerator? routine = null;
                var failure = Catch(() => routine = context.Preload());
                if (failure is null && routine is not null)
                {
                    preload = new PreloadStepper(routine);
                    var running = true;
                    while (running)
                    {
                        failure = Catch(() => running = preload.MoveNext());
                        if (failure is not null)
                        {
                            break;
                        }
                        yield return preload.Current;
                        if (!IsCurrent(sceneName, entry))
                        {
                            yield break;
                        }
                    }
                }
                if (failure is not null)
                {
                    Fail(sceneName, entry, failure);
                    yield break;
                }
            }

            var operation = StartLoad(sceneName);
            yield return WaitForLoad(sceneName, operation);

            if (context is not null)
            {
                var roots = operation.Scene!.GetRootGameObjects();
                if (IsCurrent(sceneName, entry))
                {
                    entry.AddRange(roots);
                }
                var holder = FindSceneComponent<TContext>(roots, out var scene);
                Log.Info($"[SceneController] {sceneName} scene initialize");
                if (holder is null || scene is null)
                {
                    Log.Warning($"[SceneController] {sceneName} has not [{nameof(IScene<>)}<{contextName}>] component.");
                    owned = null;
                    context.Dispose();
                    yield return null;
                    yield break;
                }
                // The scene's own code: what it makes belongs to the scene and goes with it.
                var failure = Catch(() => SceneManager.RunAsScene(operation.Scene!, () =>
                {
                    SceneServices.GiveAll(roots);
                    scene.Initialize(context);
                }));
                if (failure is not null)
                {
                    Fail(sceneName, entry, failure);
                    yield break;
                }
                if (!IsCurrent(sceneName, entry))
                {
                    yield break;
                }
                var disposer = holder.AddComponent<SceneDisposer>();
                disposer.SceneName = sceneName;
                disposer.Context = context;
                owned = null;
            }
            yield return null;
        }
        finally
        {
            preload?.Dispose();
            owned?.Dispose();
        }
    }

    private static SceneLoadOperation StartLoad(string sceneName)
    {
        LogLoad(sceneName, "start");
        return SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
    }

    private static IEnumerator WaitForLoad(string sceneName, SceneLoadOperation operation)
    {
        while (!operation.IsDone)
        {
            yield return null;
        }
        LogLoad(sceneName, "done");
    }

    private static void LogLoad(string sceneName, string stage) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"[SceneController] LoadSceneAsync({sceneName}) :{Time.UnscaledTime:0000.0000} {stage}"));

    private static GameObject? FindSceneComponent<TContext>(GameObject[] roots, out IScene<TContext>? scene)
        where TContext : class, ISceneContext
    {
        foreach (var root in roots)
        {
            scene = root.GetComponent<IScene<TContext>>();
            if (scene is not null)
            {
                return root;
            }
        }
        scene = null;
        return null;
    }

    // Whether the load that added or joined this entry still owns it: removed or replaced means cancelled.
    private static bool IsCurrent(string sceneName, List<GameObject> entry) =>
        Entries.TryGetValue(sceneName, out var roots) && ReferenceEquals(roots, entry);

    private static void Fail(string sceneName, List<GameObject> entry, Exception exception)
    {
        if (IsCurrent(sceneName, entry))
        {
            Forget(sceneName);
        }
        OnError.Invoke(exception);
    }

    private static Exception? Catch(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    private static void ClearAllScenes()
    {
        foreach (var roots in Entries.Values)
        {
            roots.Clear();
        }
        Entries.Clear();
        var empty = State.Empty!;
        SceneManager.SetActiveScene(empty);
        while (SceneManager.SceneCount > 1)
        {
            var scene = SceneManager.GetSceneAt(1);
            SceneManager.UnloadScene(scene == empty ? SceneManager.GetSceneAt(0) : scene);
        }
    }
}
