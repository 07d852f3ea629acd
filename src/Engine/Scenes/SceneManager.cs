namespace Engine.Scenes;

/// <summary>Scene definitions by name, loading and unloading, and the active scene of the running world.</summary>
public static class SceneManager
{
    private static SceneSet Scenes => World.Current.Scenes;

    /// <summary>Registers how a scene is built; loading it runs <paramref name="build"/> with new objects going into it.</summary>
    public static void Register(string name, Action<Scene> build) => Scenes.Register(name, build);

    public static bool IsRegistered(string name) => Scenes.IsRegistered(name);

    public static int SceneCount => Scenes.Loaded.Count;

    public static Scene GetSceneAt(int index) => Scenes.Loaded[index];

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene? GetSceneByName(string name) => Scenes.Get(name);

    public static bool IsLoaded(string name) => Scenes.Get(name) is not null;

    public static Scene? GetActiveScene() => Scenes.Active;

    public static void SetActiveScene(Scene scene) => Scenes.SetActive(scene);

    /// <summary>Runs <paramref name="action"/> as the scene's own code: the root objects it makes go into the scene and go with it.</summary>
    public static void RunAsScene(Scene scene, Action action)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(action);
        World.Current.AssertMainThread();
        Scenes.RunAs(scene, action);
    }

    /// <summary>Makes a root object a root of another loaded scene, so it goes when that scene does.</summary>
    public static void MoveGameObjectToScene(GameObject gameObject, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        ArgumentNullException.ThrowIfNull(scene);
        World.Current.AssertMainThread();
        SceneSet.Move(gameObject, scene);
    }

    /// <summary>Creates an empty scene at once.</summary>
    public static Scene CreateScene(string name)
    {
        World.Current.AssertMainThread();
        return Scenes.Create(name);
    }

    /// <summary>Starts loading a registered scene; it is built at the start of the next frame.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        World.Current.AssertMainThread();
        return Scenes.LoadAsync(name, mode);
    }

    /// <summary>Unloads a scene at once: its objects are destroyed and their OnDestroy runs before this returns.</summary>
    public static bool UnloadScene(string name)
    {
        World.Current.AssertMainThread();
        return Scenes.Unload(name);
    }

    public static void UnloadScene(Scene scene)
    {
        World.Current.AssertMainThread();
        Scenes.Unload(scene);
    }
}
