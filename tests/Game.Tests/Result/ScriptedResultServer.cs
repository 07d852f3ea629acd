using System.Collections;
using Engine;
using Engine.Hosting;
using Game.Tests.MasterData;
using Orvik.SceneManagement;
using Orvik.WebAPI;

namespace Game.Tests.Result;

/// <summary>
/// The game's web API client on a headless world (its own, or the test's), every call answered with the fields the
/// test scripts, encoded by the independent MessagePack library; what reached the error event is kept.
/// </summary>
internal sealed class ScriptedResultServer : IClientFactory, IDisposable
{
    private static readonly TimeSpan timeLimit = TimeSpan.FromSeconds(60);

    private readonly HeadlessHost host;
    private readonly bool ownsHost;
    private readonly RoutineHost runner;
    private int answers;

    static ScriptedResultServer() => Log.SilenceConsole();

    public ScriptedResultServer()
        : this(null)
    {
    }

    /// <summary>On the test's own world when <paramref name="world"/> is given; the test then disposes it.</summary>
    public ScriptedResultServer(HeadlessHost? world)
    {
        ownsHost = world is null;
        host = world ?? GameWorld.Start(new WorldOptions { Seed = 1 });
        ScriptedWebAPI.Install(this);
        SceneController.OnError.AddListener(Errors.Add);
        runner = new GameObject("Runner").AddComponent<RoutineHost>();
    }

    /// <summary>The fields of the next answers besides the common ones.</summary>
    public Dictionary<string, object?> Answer { get; set; } = [];

    /// <summary>The error code of the next answers.</summary>
    public int ErrorCode { get; set; }

    public List<Exception> Errors { get; } = [];

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash) =>
        new AnsweringClient(url, uploadData, Encode);

    /// <summary>Steps frames until the routine has ended.</summary>
    public void Run(IEnumerator routine)
    {
        var running = runner.StartCoroutine(routine);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!running.IsDone)
        {
            Assert.True(watch.Elapsed < timeLimit, "The routine did not end.");
            host.Step();
            // The answers are post-processed on the thread pool.
            Thread.Sleep(1);
        }
        Assert.Null(running.Exception);
    }

    private byte[] Encode() => ScriptedAnswer.Encode(Answer, ErrorCode, $"token-{++answers}");

    public void Dispose()
    {
        if (ownsHost)
        {
            host.Dispose();
        }
    }
}
