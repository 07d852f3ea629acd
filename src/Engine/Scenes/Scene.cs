namespace Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<Transform> roots = [];

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>True for the holder of objects kept apart from all scenes.</summary>
    public bool IsPersistent { get; }

    public int RootCount => roots.Count;

    /// <summary>The root objects in their order.</summary>
    public GameObject[] GetRootGameObjects() => roots.Select(r => r.GameObject).ToArray();

    internal List<Transform> RootTransforms => roots;

    internal void AddRoot(GameObject gameObject)
    {
        gameObject.RootScene = this;
        roots.Add(gameObject.Transform);
    }

    internal void RemoveRoot(GameObject gameObject)
    {
        roots.Remove(gameObject.Transform);
        if (gameObject.RootScene == this)
        {
            gameObject.RootScene = null;
        }
    }

    public override string ToString() => Name;
}
