using Data;
using Engine;
using StandIn.Api;
using StandIn.Data;
using StandIn.Handlers;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.MasterData;

/// <summary>
/// The stand-in server serving a copy of the sample master files, and a signed-in game client whose master-data
/// cache lies in a temporary-cache folder of its own. Each <see cref="Run"/> is a fresh start of the app as far as
/// the store goes: every master table is emptied first, so what the run leaves in the store is what it loaded.
/// </summary>
public sealed class MasterDataRig : IDisposable
{
    private readonly List<string> lines = [];
    private readonly RoutineRunner runner;

    public MasterDataRig()
    {
        MasterFolder = Directory.CreateTempSubdirectory("master-data-").FullName;
        foreach (var file in Directory.GetFiles(System.IO.Path.Combine(SampleData.Root, "master"), "*.yaml"))
        {
            File.Copy(file, System.IO.Path.Combine(MasterFolder, System.IO.Path.GetFileName(file)));
        }
        CacheRoot = Directory.CreateTempSubdirectory("master-cache-").FullName;
        Server = StandInHost.Start(masterDataFolder: MasterFolder);
        Client = new ClientRig(Server.BaseUrl, Server.HashKey);
        PlayerId = Client.CreatePlayer(Guid.NewGuid().ToString());
        runner = new GameObject("MasterDataRunner").AddComponent<RoutineRunner>();

        MasterDataManager.TemporaryCachePath = CacheRoot;
        MasterDataManager.enableLog = true;
        Log.Written += (_, line) =>
        {
            lock (lines)
            {
                lines.Add(line);
            }
        };
    }

    /// <summary>The folder the server reads the master files from; tests edit it.</summary>
    public string MasterFolder { get; }

    /// <summary>The client's temporary-cache folder.</summary>
    public string CacheRoot { get; }

    public StandInHost Server { get; }

    public ClientRig Client { get; }

    public int PlayerId { get; }

    /// <summary>The client's device cache, read and written by the test as the client would.</summary>
    public MasterDataCache Cache => new(CacheRoot);

    public string CacheFile(string name) => System.IO.Path.Combine(CacheRoot, "data", name);

    public GetMasterDataHandler DataHandler => Server.Service<IEnumerable<IApiHandler>>().OfType<GetMasterDataHandler>().Single();

    /// <summary>The stamps the server gives now, in its order.</summary>
    public OrderedDictionary<string, string?> ServerStamps() =>
        new(new MasterTableFiles(MasterFolder).LastUpdated().Select(entry => KeyValuePair.Create(entry.Key, entry.Value.last_updated)));

    /// <summary>The version a table's cache file holds when it is current: its key and the server's stamp now.</summary>
    public TableVersion Version(string key) => new(key, ServerStamps()[key]);

    /// <summary>The server's keys in its order.</summary>
    public List<string> ServerKeys() => [.. ServerStamps().Keys];

    /// <summary>Replaces a text in one master file, so that its table changes.</summary>
    public void EditTable(string fileName, string from, string to)
    {
        var path = System.IO.Path.Combine(MasterFolder, fileName);
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));
    }

    /// <summary>
    /// Empties the store, runs <see cref="MasterDataManager.Initialize"/> to its end and tells what happened;
    /// <paramref name="afterFirstAnswer"/> runs once the server has answered the first call and before the client
    /// can send the second.
    /// </summary>
    public MasterRun Run(Action? afterFirstAnswer = null)
    {
        ExpectedTables.ClearAll();
        var asked = DataHandler.ReceivedKeyLists.Count;
        var attempts = Client.Clients.Attempts.Count;
        var logged = Lines.Count;
        var answered = AnsweredFirstCalls();
        var routine = runner.StartCoroutine(MasterDataManager.Initialize(PlayerId));
        if (afterFirstAnswer is not null)
        {
            // The second request goes out two frames after the first answer arrives at the earliest, and the
            // server logs its answer before sending it, so looking after every frame is in time.
            Client.StepUntil(() => AnsweredFirstCalls() > answered || routine.IsDone);
            afterFirstAnswer();
        }
        Client.StepUntil(() => routine.IsDone);
        return new MasterRun(
            routine.Exception,
            [.. DataHandler.ReceivedKeyLists.Skip(asked)],
            [.. Client.Clients.Attempts.Skip(attempts).Select(attempt => attempt.Url[(Server.BaseUrl.Length + 1)..])],
            [.. Lines.Skip(logged)]);
    }

    private int AnsweredFirstCalls() => Server.Log.Lines.Count(line => line.StartsWith("[StandIn] game/get_master_last_updated.php player=", StringComparison.Ordinal));

    /// <summary>The engine's log lines since the rig was made.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
        TestFolders.Delete(MasterFolder);
        TestFolders.Delete(CacheRoot);
    }
}
