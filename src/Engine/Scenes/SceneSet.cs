namespace Engine.Scenes;

/// <summary>One world's scene definitions, loaded scenes, active scene and persistent objects.</summary>
internal sealed class SceneSet
{
    private readonly Dictionary<string, Action<Scene>> definitions = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly List<SceneLoadOperation> pending = [];
    private Scene? active;

    // Whose code runs now: a scene being built or initialised, or a component in one of its callbacks or routines.
    private object? owner;

    public Scene Persistent { get; } = new("DontDestroyOnLoad", persistent: true) { IsLoaded = true };

    public IReadOnlyList<Scene> Loaded => loaded;

    public Scene? Active => active;

    public void Register(string name, Action<Scene> build) => definitions[name] = build;

    public bool IsRegistered(string name) => definitions.ContainsKey(name);

    /// <summary>
    /// The scene a new root object goes into: the scene whose code runs (the one being built or initialised, or that of
    /// the component whose callback or routine runs), so nothing a scene makes outlives it; else the active scene.
    /// Code of the objects kept apart from all scenes, or of none, makes its objects in the active scene.
    /// </summary>
    public Scene SceneForNewObjects() => OwnerScene() ?? active ?? Create("Untitled");

    /// <summary>Marks <paramref name="next"/> (a scene or a component) as the one whose code runs; returns the one it replaces, for <see cref="Leave"/>.</summary>
    public object? Enter(object? next)
    {
        var outer = owner;
        owner = next;
        return outer;
    }

    public void Leave(object? outer) => owner = outer;

    /// <summary>Runs <paramref name="action"/> as the scene's own code.</summary>
    public void RunAs(Scene scene, Action action)
    {
        var outer = Enter(scene);
        try
        {
            action();
        }
        finally
        {
            Leave(outer);
        }
    }

    /// <summary>Makes a root object the last root of another loaded scene.</summary>
    public static void Move(GameObject gameObject, Scene scene)
    {
        if (gameObject.Transform.Parent is not null)
        {
            throw new ArgumentException($"'{gameObject.Name}' is not a root object.", nameof(gameObject));
        }
        if (!scene.IsLoaded || scene.IsPersistent)
        {
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        }
        if (gameObject.RootScene == scene)
        {
            return;
        }
        gameObject.RootScene?.RemoveRoot(gameObject);
        scene.AddRoot(gameObject);
    }

    public Scene Create(string name)
    {
        if (loaded.Any(s => s.Name == name))
        {
            throw new InvalidOperationException($"A scene named '{name}' is loaded already.");
        }
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Add(scene);
        active ??= scene;
        return scene;
    }

    public void SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsPersistent)
        {
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        }
        active = scene;
    }

    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode)
    {
        if (!definitions.ContainsKey(name))
        {
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }
        var operation = new SceneLoadOperation(name, mode);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Builds the scenes asked for in earlier frames; called at the start of a frame.</summary>
    public void CompletePendingLoads()
    {
        if (pending.Count == 0)
        {
            return;
        }
        var operations = pending.ToArray();
        pending.Clear();
        foreach (var operation in operations)
        {
            if (operation.Mode == LoadSceneMode.Single)
            {
                while (loaded.Count > 0)
                {
                    Unload(loaded[^1]);
                }
            }
            operation.Scene = Build(operation.SceneName, makeActive: operation.Mode == LoadSceneMode.Single);
        }
    }

    public Scene? Get(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Unloads the first loaded scene of that name at once; false when none is loaded.</summary>
    public bool Unload(string name)
    {
        var scene = Get(name);
        if (scene is null)
        {
            return false;
        }
        Unload(scene);
        return true;
    }

    public void Unload(Scene scene)
    {
        if (!loaded.Remove(scene))
        {
            return;
        }
        // An object made while the scene's objects go (in an OnDestroy) is the scene's too, and goes with them.
        while (scene.RootCount > 0)
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                root.DestroyImmediate();
            }
        }
        scene.IsLoaded = false;
        if (active == scene)
        {
            active = loaded.FirstOrDefault();
        }
    }

    /// <summary>Every root object: the loaded scenes in order, then the persistent objects.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var scene in loaded.ToArray())
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                yield return root;
            }
        }
        foreach (var root in Persistent.GetRootGameObjects())
        {
            yield return root;
        }
    }

    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in AllRoots())
        {
            if (root.Name != rootName || root.IsDestroyed)
            {
                continue;
            }
            var found = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found.GameObject;
            }
        }
        return null;
    }

    private Scene? OwnerScene()
    {
        var scene = owner switch
        {
            Scene own => own,
            Component component => component.GameObject?.Scene,
            _ => null,
        };
        return scene is { IsLoaded: true, IsPersistent: false } ? scene : null;
    }

    private Scene Build(string name, bool makeActive)
    {
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Add(scene);
        if (makeActive || active is null)
        {
            active = scene;
        }
        try
        {
            RunAs(scene, () => definitions[name](scene));
        }
        catch (Exception exception)
        {
            // A broken definition must not stop the frame: the scene stays loaded with what was built, the load
            // completes, and the error is in the log.
            Log.Error($"Scene '{name}' failed to build: {exception}");
        }
        return scene;
    }
}
