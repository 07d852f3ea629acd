using System.Collections;
using Engine;
using Engine.Threading;

namespace Orvik.WebAPI;

/// <summary>
/// The pump of the web API client, on the persistent object "WebAPIController": once per frame, when no call is
/// running, it starts the oldest queued request routine. The busy flag and the running routine's handle are read and
/// changed only under <see cref="WebAPIController.Sync"/>, which is never held while a routine starts or stops.
/// </summary>
internal sealed class WebAPICaller : Component
{
    private const string ObjectName = "WebAPIController";

    private static WebAPICaller? instance;
    private static World? world;

    private bool isBusy;
    private Coroutine? token;

    /// <summary>The main thread of the world the pump lives in.</summary>
    public MainThreadDispatcher Dispatcher { get; private set; } = null!;

    /// <summary>The pump of the running world, if there is one; read under <see cref="WebAPIController.Sync"/>.</summary>
    public static WebAPICaller? Instance => instance;

    /// <summary>Makes the pump object when there is none in the running world. Main thread only.</summary>
    public static void EnsureExists()
    {
        var current = World.Current;
        if (world == current && instance is { IsDestroyed: false })
        {
            return;
        }
        var host = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(host);
        var caller = host.AddComponent<WebAPICaller>();
        lock (WebAPIController.Sync)
        {
            world = current;
            instance = caller;
        }
    }

    /// <summary>Takes out the running routine's handle, so that only one party stops it. Called under the lock.</summary>
    public Coroutine? TakeRunning()
    {
        var running = token;
        token = null;
        return running;
    }

    protected override void Awake() => Dispatcher = World.Current.Dispatcher;

    protected override void Update()
    {
        IEnumerator? next;
        lock (WebAPIController.Sync)
        {
            if (isBusy || !WebAPIController.TryTakeNext(out next))
            {
                return;
            }
            isBusy = true;
        }
        var handle = StartCoroutine(Run(next));
        lock (WebAPIController.Sync)
        {
            if (!handle.IsDone)
            {
                token = handle;
            }
        }
    }

    // However the routine ends, stopped included, the pump is free again for its next step.
    private IEnumerator Run(IEnumerator routine)
    {
        try
        {
            yield return routine;
        }
        finally
        {
            lock (WebAPIController.Sync)
            {
                isBusy = false;
                token = null;
            }
        }
    }
}
