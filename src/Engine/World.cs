using Engine.Audio;
using Engine.Census;
using Engine.Scenes;
using Engine.Threading;
using Engine.UI;
using R3;

namespace Engine;

/// <summary>
/// Everything the engine runs: objects, scenes, routines, time, input and the main-thread queue. A host creates one
/// world and steps it frame by frame; the game reaches it through static facades (<see cref="Time"/>,
/// <see cref="SceneManager"/>, <see cref="Input"/>, <see cref="Application"/>).
/// </summary>
/// <remarks>
/// Order of one frame: pending scene loads are built; input is read and pointer events dispatched; Start and Update,
/// the R3 update provider, due timers, then routine steps; LateUpdate and the R3 late provider; the end-of-frame queue
/// (posted work, work deferred to the end of the frame, then deferred destroys); audio (playing sources advance on real
/// time). The host draws after that.
/// </remarks>
public sealed class World : IDisposable
{
    // The running world is the one made on this thread, else the one of this flow of work (the tasks and threads
    // started from the thread that made it), so worlds on separate threads (tests run in parallel) never meet.
    [ThreadStatic]
    private static World? threadWorld;
    private static readonly AsyncLocal<World?> flowWorld = new();
    private readonly List<Component> components = [];
    private readonly List<object> destroyQueue = [];
    private readonly List<Action> endOfFrame = [];
    private readonly Subject<bool> pauseChanged = new();
    private readonly SynchronizationContext? previousContext;
    private readonly int mainThreadId;
    private bool disposed;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        // Only a world of this flow of work stands in the way: one that another flow made on this thread and never
        // ended (a test that failed before it could dispose its world) is nobody's any more, and the new world takes
        // the thread over instead of failing every later test that runs there.
        if (flowWorld.Value is { disposed: false })
        {
            throw new InvalidOperationException("An engine world is running already; dispose it first.");
        }
        mainThreadId = Environment.CurrentManagedThreadId;
        WallClock = options.WallClock;
        ReleaseCollection = options.ReleaseCollection;
        Random = options.Seed is { } seed ? new RandomSource(seed) : new RandomSource();
        Dispatcher = new MainThreadDispatcher(mainThreadId);
        UpdateProvider = new LoopFrameProvider(Clock);
        LateUpdateProvider = new LoopFrameProvider(Clock);
        ScaledTime = new LoopTimeProvider(() => Clock.Seconds, WallClock);
        UnscaledTime = new LoopTimeProvider(() => Clock.UnscaledSeconds, WallClock);
        Events = new EventSystem(this);
        Audio = new AudioMixer(Clock);
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Dispatcher);
        ObservableSystem.DefaultFrameProvider = CurrentWorldFrameProvider.Instance;
        ObservableSystem.DefaultTimeProvider = CurrentWorldTimeProvider.Instance;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
        threadWorld = this;
        flowWorld.Value = this;
    }

    /// <summary>The running world of this thread, or of this flow of work (the tasks and threads started from it).</summary>
    public static World Current => Running ?? throw new InvalidOperationException("No engine world is running; start a host first.");

    public static bool IsRunning => Running is not null;

    private static World? Running =>
        threadWorld is { disposed: false } ownThread ? ownThread
        : flowWorld.Value is { disposed: false } flow ? flow
        : null;

    public GameClock Clock { get; } = new();

    public RandomSource Random { get; set; }

    /// <summary>Device-local wall time (dates, the server clock's base); injectable for tests.</summary>
    public TimeProvider WallClock { get; }

    /// <summary>What a release of unused assets asks of the managed heap (<see cref="WorldOptions.ReleaseCollection"/>).</summary>
    public ReleaseCollection ReleaseCollection { get; }

    public MainThreadDispatcher Dispatcher { get; }

    public LoopFrameProvider UpdateProvider { get; }

    public LoopFrameProvider LateUpdateProvider { get; }

    /// <summary>R3 time on scaled time: the default of timers.</summary>
    public LoopTimeProvider ScaledTime { get; }

    /// <summary>R3 time on real time.</summary>
    public LoopTimeProvider UnscaledTime { get; }

    public EventSystem Events { get; }

    public HostServices Services { get; } = new();

    /// <summary>The log's filter and the sinks added while this world runs.</summary>
    public LogSinks LogSinks { get; } = new();

    /// <summary>The framework's and the game's state for this world, disposed with it.</summary>
    public ServiceRegistry Registry { get; } = new();

    public bool IsPaused { get; private set; }

    public Observable<bool> PauseChanged => pauseChanged;

    internal SceneSet Scenes { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal InputState Input { get; } = new();

    internal List<Canvas> Canvases { get; } = [];

    internal AudioMixer Audio { get; }

    internal LiveTallies Tallies { get; } = new();

    public void AssertMainThread()
    {
        if (Environment.CurrentManagedThreadId != mainThreadId)
        {
            throw new InvalidOperationException("Engine objects and routines are used from the main thread only.");
        }
    }

    /// <summary>Runs <paramref name="action"/> at the end of the current frame, after every LateUpdate.</summary>
    public void RunAtEndOfFrame(Action action)
    {
        AssertMainThread();
        endOfFrame.Add(action);
    }

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> real seconds with the given input, under the world's
    /// dispatcher whatever context the caller runs under: work the frame starts comes back through the dispatcher
    /// alone, so a context around the frame (a test framework's, which waits for what was posted to it) never holds a
    /// continuation that only a later frame would run.
    /// </summary>
    public void Tick(double unscaledDelta, InputSample input)
    {
        AssertMainThread();
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Dispatcher);
        try
        {
            RunFrame(unscaledDelta, input);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    private void RunFrame(double unscaledDelta, InputSample input)
    {
        Clock.Advance(unscaledDelta);
        Scenes.CompletePendingLoads();
        Input.Advance(input);
        Events.Process();

        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsStarted && component.IsActiveAndEnabled)
            {
                component.IsStarted = true;
                component.CallStart();
            }
        }
        var outer = Scenes.Enter(null);
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsStarted && component.IsActiveAndEnabled)
            {
                Scenes.Enter(component);
                component.CallUpdate();
            }
        }
        Scenes.Leave(outer);
        UpdateProvider.Run();
        ScaledTime.Run();
        UnscaledTime.Run();
        Routines.Tick();

        outer = Scenes.Enter(null);
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsStarted && component.IsActiveAndEnabled)
            {
                Scenes.Enter(component);
                component.CallLateUpdate();
            }
        }
        Scenes.Leave(outer);
        LateUpdateProvider.Run();

        RunEndOfFrame();
        Audio.Update(unscaledDelta);
    }

    /// <summary>Delivers an application pause (true) or resume (false) to every active component and the pause stream.</summary>
    public void SetPaused(bool paused)
    {
        AssertMainThread();
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        foreach (var component in components.ToArray())
        {
            if (component.IsActiveAndEnabled)
            {
                component.CallApplicationPause(paused);
            }
        }
        pauseChanged.OnNext(paused);
    }

    /// <summary>Every root object of the loaded scenes, then the persistent ones.</summary>
    public IEnumerable<GameObject> RootObjects() => Scenes.AllRoots();

    /// <summary>The routines running now, in the order they were started.</summary>
    public IReadOnlyList<Coroutine> RunningRoutines => Routines.Running;

    /// <summary>
    /// Ends the world: unloads its scenes, destroys its persistent objects and disposes its registry. While it does,
    /// the world is this thread's running world, so what is torn down still reaches it.
    /// </summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        var outer = threadWorld;
        threadWorld = this;
        try
        {
            foreach (var scene in Scenes.Loaded.ToArray())
            {
                Scenes.Unload(scene);
            }
            foreach (var root in Scenes.Persistent.GetRootGameObjects())
            {
                root.DestroyImmediate();
            }
            Registry.Dispose();
            Audio.Dispose();
            pauseChanged.Dispose();
            if (Environment.CurrentManagedThreadId == mainThreadId)
            {
                SynchronizationContext.SetSynchronizationContext(previousContext);
            }
        }
        finally
        {
            disposed = true;
            Dispatcher.Retire();
            threadWorld = outer == this ? null : outer;
            if (flowWorld.Value == this)
            {
                flowWorld.Value = null;
            }
        }
    }

    internal void Register(Component component) => components.Add(component);

    internal void DeferDestroy(object target) => destroyQueue.Add(target);

    private void RunEndOfFrame()
    {
        Dispatcher.RunPending();
        if (endOfFrame.Count > 0)
        {
            var actions = endOfFrame.ToArray();
            endOfFrame.Clear();
            foreach (var action in actions)
            {
                Component.Safe(action);
            }
        }
        if (destroyQueue.Count > 0)
        {
            var targets = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in targets)
            {
                switch (target)
                {
                    case GameObject gameObject:
                        gameObject.DestroyImmediate();
                        break;
                    case Component component:
                        component.GameObject.RemoveComponentNow(component);
                        break;
                }
            }
        }
        components.RemoveAll(static c => c.IsDestroyed);
    }
}
