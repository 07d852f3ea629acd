using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The world calls Awake and OnEnable when the object first becomes
/// active, Start before its first Update, Update and LateUpdate once per frame while it is active and enabled, OnDisable
/// when it stops being so, and OnDestroy when it is destroyed (only if it was ever awoken).
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private List<Coroutine>? routines;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>True from the moment the component or its object is destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (IsAwake && GameObject.ActiveInHierarchy && !IsDestroyed)
            {
                if (value)
                {
                    CallEnable();
                }
                else
                {
                    CallDisable();
                }
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAwake && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsEnableCalled { get; private set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a routine owned by this component. Its first step runs inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var world = World.Current;
        world.AssertMainThread();
        var coroutine = new Coroutine(this, routine);
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{GameObject.Name}' is inactive or destroyed.");
            coroutine.Stop();
            return coroutine;
        }
        (routines ??= []).Add(coroutine);
        world.Routines.Start(coroutine);
        return coroutine;
    }

    /// <summary>Stops a routine; its enumerators are disposed, so their finally blocks run.</summary>
    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines()
    {
        if (routines is null)
        {
            return;
        }
        foreach (var coroutine in routines.ToArray())
        {
            coroutine.Stop();
        }
        routines.Clear();
    }

    internal void ForgetRoutine(Coroutine coroutine) => routines?.Remove(coroutine);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called with true when the application is paused (minimised) and false when it resumes.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called on the copy after <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/> copied the fields.</summary>
    protected virtual void OnCloned()
    {
    }

    internal void Attach(GameObject gameObject) => GameObject = gameObject;

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void ResetForClone(GameObject owner)
    {
        GameObject = owner;
        IsDestroyed = false;
        IsAwake = false;
        IsStarted = false;
        IsEnableCalled = false;
        routines = null;
        RunOwned(OnCloned);
    }

    internal void CallAwake()
    {
        if (IsAwake)
        {
            return;
        }
        IsAwake = true;
        RunOwned(Awake);
    }

    internal void CallEnable()
    {
        if (IsEnableCalled || !enabled || IsDestroyed)
        {
            return;
        }
        IsEnableCalled = true;
        RunOwned(OnEnable);
    }

    internal void CallStart() => RunOwned(Start);

    // Update and LateUpdate run for every component every frame: no delegate is made for them, and the world's loop
    // marks the component as the one whose code runs.
    internal void CallUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void CallLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void CallApplicationPause(bool paused) => RunOwned(() => OnApplicationPause(paused));

    internal void CallDisable()
    {
        if (!IsEnableCalled)
        {
            return;
        }
        IsEnableCalled = false;
        RunOwned(OnDisable);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void CallDestroy()
    {
        CallDisable();
        StopAllCoroutines();
        if (IsAwake)
        {
            RunOwned(OnDestroy);
        }
    }

    /// <summary>Runs a callback as this component's code: the root objects it makes go into the component's scene.</summary>
    internal void RunOwned(Action callback)
    {
        var scenes = World.Current.Scenes;
        var outer = scenes.Enter(this);
        Safe(callback);
        scenes.Leave(outer);
    }

    internal static void Safe(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
