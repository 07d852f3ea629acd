using System.Collections;
using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Orvik.SceneManagement;
using Orvik.Utility;
using Orvik.WebAPI;
using WebAPI;

namespace Orvik.Tests.WebAPI;

/// <summary>
/// A headless world with the web API client initialised against a <see cref="FakeServer"/>, a <see cref="TestConfirmer"/>
/// and a counting input lock; the error event and the log are captured. The device clock stands at
/// <see cref="DeviceStart"/> in UTC+9.
/// </summary>
public abstract class WebAPITest : IDisposable
{
    protected const string HashKey = "secret-key";
    protected const string BaseURL = "http://127.0.0.1:9/api";
    protected static readonly DateTimeOffset DeviceStart = new(2024, 4, 1, 3, 0, 0, TimeSpan.Zero);

    private readonly CallRunner runner;

    static WebAPITest() => Log.SilenceConsole();

    protected WebAPITest()
    {
        Clock = new ManualClock(DeviceStart, ManualClock.Zone(9));
        Host = OrvikWorld.Start(new WorldOptions { Seed = 1, WallClock = Clock });
        Server = new FakeServer(Locks);
        SceneController.OnError.AddListener(Raised.Add);
        Log.Written += Capture;
        InputLockSource.NotCover = Locks.Take;
        var converter = new MsgpackConverter();
        Settings = new WebAPISettings
        {
            HashKey = HashKey,
            BaseURL = BaseURL,
            URLSuffix = string.Empty,
            AppVersionString = "1.2.0",
            ClientFactory = Server,
            RequestConverter = converter,
            ResponseConverter = converter,
            RetryConfirmer = Confirmer,
        };
        WebAPIController.Initialize(Settings);
        var screen = new GameObject("Screen");
        GameObject.DontDestroyOnLoad(screen);
        runner = screen.AddComponent<CallRunner>();
    }

    protected HeadlessHost Host { get; }

    protected ManualClock Clock { get; }

    protected LockCounter Locks { get; } = new();

    protected FakeServer Server { get; }

    protected TestConfirmer Confirmer { get; } = new();

    protected WebAPISettings Settings { get; }

    /// <summary>What reached the error event.</summary>
    protected List<Exception> Raised { get; } = [];

    protected List<(LogLevel Level, string Message)> Logged { get; } = [];

    /// <summary>Runs a call's routine on the test screen.</summary>
    protected void Run(IEnumerator routine) => runner.StartCoroutine(routine);

    protected EchoCall StartEcho(string message = "ping")
    {
        var call = new EchoCall();
        call.Request.message = message;
        Run(call.Call());
        return call;
    }

    /// <summary>Steps frames until the condition holds; the worker thread of the client gets real time to finish.</summary>
    protected void StepUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The condition never held.");
            Host.Step();
            Thread.Sleep(0);
        }
    }

    /// <summary>Steps until a fatal error has been raised, then a while longer so anything still pending would show.</summary>
    protected WebAPIException AwaitFatal()
    {
        StepUntil(() => Raised.Count > 0);
        Host.Step(30);
        return Assert.IsType<WebAPIException>(Assert.Single(Raised));
    }

    public void Dispose()
    {
        Clock.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Capture(LogLevel level, string message)
    {
        lock (Logged)
        {
            Logged.Add((level, message));
        }
    }
}
