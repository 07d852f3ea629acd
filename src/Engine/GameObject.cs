using Engine.Scenes;
using Engine.UI;

namespace Engine;

/// <summary>An object in a scene: a name, a transform, active flags and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates a root object in the scene that receives new objects (the active scene, or the scene being built).</summary>
    public GameObject(string name = "GameObject")
        : this(name, rect: false)
    {
    }

    private GameObject(string name, bool rect)
        : this(name, rect, inScene: true)
    {
    }

    /// <summary>An object that belongs to no scene yet (a copy being built, a child made straight under its parent).</summary>
    private GameObject(string name, bool rect, bool inScene)
    {
        var world = World.Current;
        world.AssertMainThread();
        Name = name;
        world.Tallies.Objects.Add(this);
        Transform = rect ? new RectTransform(this) : new Transform(this);
        if (inScene)
        {
            world.Scenes.SceneForNewObjects().AddRoot(this);
            ActiveInHierarchy = true;
        }
    }

    /// <summary>An inactive object in no scene (a holder of templates): no scene lists it and nothing of it runs.</summary>
    internal static GameObject CreateOutsideScenes(string name)
    {
        World.Current.AssertMainThread();
        return new GameObject(name, rect: false, inScene: false) { activeSelf = false };
    }

    /// <summary>Creates an object straight under a parent, without passing through a scene's roots.</summary>
    internal static GameObject CreateChild(string name, Transform parent, bool rect)
    {
        World.Current.AssertMainThread();
        var gameObject = new GameObject(name, rect, inScene: false);
        parent.AttachClone(gameObject.Transform);
        gameObject.OnHierarchyActivationChanged(wasActive: false);
        return gameObject;
    }

    /// <summary>Creates an object with a <see cref="RectTransform"/>, as every UI object has.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(name, rect: true);
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
        }
        return gameObject;
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's layer, 0 to 31 (<see cref="LayerMask"/> names them); cameras draw the layers of their culling mask.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is from 0 to 31.");
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the moment <see cref="Destroy(GameObject)"/> is called; the object goes at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this object belongs to: its root's scene.</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    internal Scene? RootScene { get; set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        World.Current.AssertMainThread();
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActivationChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Add(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"'{type.FullName}' is not a concrete component type.", nameof(type));
        }
        return Add((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        AddComponents(found);
        return [.. found];
    }

    /// <summary>Components of a type on this object and its descendants, depth first in sibling order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(includeInactive, found);
        return found;
    }

    /// <summary>The same into <paramref name="found"/>, cleared first, for a pass that runs every frame.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> found) where T : class
    {
        ArgumentNullException.ThrowIfNull(found);
        found.Clear();
        Collect(this, includeInactive, found);

        // Walked by index: the UI's per-frame passes go through here, and an enumerator of the interface would be boxed.
        static void Collect(GameObject gameObject, bool includeInactive, List<T> found)
        {
            if (!includeInactive && !gameObject.ActiveInHierarchy)
            {
                return;
            }
            gameObject.AddComponents(found);
            var children = gameObject.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Collect(children[i].GameObject, includeInactive, found);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { } match)
            {
                return match;
            }
        }
        return null;
    }

    private void AddComponents<T>(List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
    }

    /// <summary>Puts this object and all its descendants on a layer.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetLayerRecursively(layer);
        }
    }

    /// <summary>Puts this object and all its descendants on a named layer; a name no layer has throws.</summary>
    public void SetLayerRecursively(string layerName) =>
        SetLayerRecursively(LayerMask.NameToLayer(layerName) is >= 0 and var index
            ? index
            : throw new ArgumentException($"There is no layer '{layerName}'.", nameof(layerName)));

    public override string ToString() => Name;

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is null || gameObject.IsDestroyed)
        {
            return;
        }
        var world = World.Current;
        world.AssertMainThread();
        gameObject.MarkDestroyed();
        world.DeferDestroy(gameObject);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }
        var world = World.Current;
        world.AssertMainThread();
        component.MarkDestroyed();
        world.DeferDestroy(component);
    }

    /// <summary>Keeps a root object apart from all scenes, so scene changes never unload it.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        var persistent = World.Current.Scenes.Persistent;
        if (root.RootScene == persistent)
        {
            return;
        }
        root.RootScene?.RemoveRoot(root);
        persistent.AddRoot(root);
    }

    /// <summary>Finds an object by path ("Root/Child/Grandchild") in the loaded scenes and the persistent objects.</summary>
    public static GameObject? Find(string path) => World.Current.Scenes.Find(path);

    /// <summary>The first active component of the type in the loaded scenes (objects kept across changes last), or null.</summary>
    public static T? FindObjectOfType<T>() where T : class =>
        World.Current.Scenes.AllRoots().Select(root => root.GetComponentInChildren<T>()).FirstOrDefault(found => found is not null);

    /// <summary>
    /// Copies a template and its descendants under <paramref name="parent"/> (or as a root of the parent's or the active
    /// scene). References between the template's own objects and components are pointed at their copies.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false)
    {
        var world = World.Current;
        world.AssertMainThread();
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, map);
        foreach (var (source, target) in map.ToArray())
        {
            if (target is Component component)
            {
                ComponentCloner.RemapFields((Component)source, component, map);
            }
        }
        var placement = (template.Transform.Position, template.Transform.Rotation);
        if (parent is null)
        {
            world.Scenes.SceneForNewObjects().AddRoot(copy);
        }
        else
        {
            parent.AttachClone(copy.Transform);
        }
        if (worldPositionStays)
        {
            copy.Transform.Position = placement.Position;
            copy.Transform.Rotation = placement.Rotation;
        }
        foreach (var target in map.Values)
        {
            if (target is Component component)
            {
                component.ResetForClone(component.GameObject);
            }
        }
        copy.OnHierarchyActivationChanged(wasActive: false);
        return copy;
    }

    /// <summary>Copies the template that carries <paramref name="component"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var copy = Instantiate(component.GameObject, parent, worldPositionStays);
        var index = component.GameObject.components.IndexOf(component);
        return (T)copy.components[index];
    }

    internal void OnHierarchyActivationChanged(bool wasActive)
    {
        var isActive = activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (isActive == wasActive)
        {
            return;
        }
        if (isActive)
        {
            Activate();
        }
        else
        {
            Deactivate();
        }
    }

    internal void DestroyImmediate()
    {
        MarkDestroyed();
        if (ActiveInHierarchy)
        {
            Deactivate();
        }
        foreach (var component in components.ToArray())
        {
            component.CallDestroy();
        }
        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.DestroyImmediate();
        }
        Transform.Detach();
        RootScene = null;
    }

    internal void RemoveComponentNow(Component component)
    {
        component.CallDestroy();
        components.Remove(component);
    }

    private Component Add(Component component)
    {
        var world = World.Current;
        world.AssertMainThread();
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to '{Name}': it is destroyed.");
        }
        component.Attach(this);
        components.Add(component);
        world.Register(component);
        if (ActiveInHierarchy)
        {
            component.CallAwake();
            component.CallEnable();
        }
        return component;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
        {
            component.MarkDestroyed();
        }
        foreach (var child in Transform.Children)
        {
            child.GameObject.MarkDestroyed();
        }
    }

    private void Activate()
    {
        ActiveInHierarchy = true;
        foreach (var component in components.ToArray())
        {
            if (component.GameObject != this || component.IsDestroyed)
            {
                continue;
            }
            component.CallAwake();
            if (ActiveInHierarchy)
            {
                component.CallEnable();
            }
        }
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.GameObject.activeSelf && ActiveInHierarchy)
            {
                child.GameObject.Activate();
            }
        }
    }

    private void Deactivate()
    {
        ActiveInHierarchy = false;
        foreach (var component in components.ToArray())
        {
            component.CallDisable();
            component.StopAllCoroutines();
        }
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveInHierarchy)
            {
                child.GameObject.Deactivate();
            }
        }
    }

    private static GameObject CloneTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, source.Transform is RectTransform, inScene: false)
        {
            activeSelf = source.activeSelf,
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.Transform.CopyPlacementFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var world = World.Current;
        foreach (var component in source.components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            var clone = component.ShallowCopy();
            clone.Attach(copy);
            copy.components.Add(clone);
            world.Register(clone);
            map[component] = clone;
        }
        foreach (var child in source.Transform.Children)
        {
            copy.Transform.AttachClone(CloneTree(child.GameObject, map).Transform);
        }
        return copy;
    }
}
