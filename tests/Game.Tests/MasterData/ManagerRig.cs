using Data;
using Engine;
using Engine.Hosting;
using Orvik.WebAPI;
using TestSupport;

namespace Game.Tests.MasterData;

/// <summary>
/// The master data manager on a headless world, its web API client talking to a <see cref="ScriptedMasterServer"/>
/// and its cache in a temporary folder of its own; the log lines are kept.
/// </summary>
internal sealed class ManagerRig : IDisposable
{
    private static readonly TimeSpan timeLimit = TimeSpan.FromSeconds(10);

    private readonly List<string> lines = [];
    private readonly HeadlessHost host;
    private readonly RoutineHost runner;

    static ManagerRig() => Log.SilenceConsole();

    public ManagerRig()
    {
        // What the process builds once (the cache's serializer, the two calls' codecs) is built before a run's clock
        // starts: the first run of a loaded machine's test process is timed on its own work alone.
        MasterFormatterRegistration.Prepare();
        MsgpackCodecs.PrepareInBackground([typeof(WebAPI.GetMasterLastUpdated), typeof(WebAPI.GetMasterData)]).GetAwaiter().GetResult();
        host = GameWorld.Start(new WorldOptions { Seed = 1 });
        ScriptedWebAPI.Install(Server);
        runner = new GameObject("Runner").AddComponent<RoutineHost>();
        CacheRoot = Directory.CreateTempSubdirectory("master-manager-").FullName;
        MasterDataManager.TemporaryCachePath = CacheRoot;
        MasterDataManager.enableLog = true;
        Log.Written += Record;
    }

    public ScriptedMasterServer Server { get; } = new();

    public string CacheRoot { get; }

    public IReadOnlyList<string> Lines => lines;

    public string CacheFile(string name) => Path.Combine(CacheRoot, "data", name);

    /// <summary>Runs one <see cref="MasterDataManager.Initialize"/> to its end; the exception that ended it, or null.</summary>
    public Exception? Run()
    {
        var routine = runner.StartCoroutine(MasterDataManager.Initialize(7));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!routine.IsDone)
        {
            Assert.True(watch.Elapsed < timeLimit, "The run did not end.");
            host.Step();
            // The answers are post-processed on the thread pool.
            Thread.Sleep(1);
        }
        return routine.Exception;
    }

    private void Record(LogLevel level, string line) => lines.Add(line);

    public void Dispose()
    {
        host.Dispose();
        TestFolders.Delete(CacheRoot);
    }
}
