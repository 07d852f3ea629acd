using System.Collections;
using Engine;
using Engine.Threading;

namespace Orvik.WebAPI;

/// <summary>
/// The pump of the web API client, on the persistent object "WebAPIController": once per frame, when no call is
/// running, it starts the oldest queued request routine. One pump per world, held by the world's client state. The
/// busy flag and the running routine's handle are read and changed only under the state's lock, which is never held
/// while a routine starts or stops.
/// </summary>
internal sealed class WebAPICaller : Component
{
    private const string ObjectName = "WebAPIController";

    private WebAPIClientState state = null!;
    private bool isBusy;
    private Coroutine? token;

    /// <summary>The main thread of the world the pump lives in.</summary>
    public MainThreadDispatcher Dispatcher { get; private set; } = null!;

    /// <summary>Makes the pump object of this client state when it has none. Main thread only.</summary>
    public static void EnsureExists(WebAPIClientState state)
    {
        if (state.Caller is { IsDestroyed: false })
        {
            return;
        }
        var host = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(host);
        var caller = host.AddComponent<WebAPICaller>();
        caller.state = state;
        lock (state.Sync)
        {
            state.Caller = caller;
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
        lock (state.Sync)
        {
            if (isBusy || !WebAPIController.TryTakeNext(state, out next))
            {
                return;
            }
            isBusy = true;
        }
        var handle = StartCoroutine(Run(next));
        lock (state.Sync)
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
            lock (state.Sync)
            {
                isBusy = false;
                token = null;
            }
        }
    }
}
