using Data;
using Engine;
using Engine.Hosting;
using TestSupport;

namespace Game.Tests.MasterCache;

/// <summary>
/// A temporary-cache folder of its own for one test, removed afterwards, and the log lines written meanwhile; on a
/// headless world of its own (so the record tables start empty) unless the test runs one already.
/// </summary>
internal sealed class CacheFolder : IDisposable
{
    private readonly List<string> lines = [];
    private readonly HeadlessHost? host = World.IsRunning ? null : GameWorld.Start(new WorldOptions { Seed = 1 });

    public CacheFolder()
    {
        Root = Directory.CreateTempSubdirectory("master-cache-").FullName;
        Engine.Log.Written += Record;
    }

    /// <summary>The version the tests save and load table files as, unless a test is about versions.</summary>
    public static TableVersion Version { get; } = new("MstSample", "2024-01-01 00:00:00");

    /// <summary>The temporary-cache folder the cache lives in.</summary>
    public string Root { get; }

    /// <summary>The folder "data" of the cache.</summary>
    public string Data => Path.Combine(Root, "data");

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

    public MasterDataCache Cache() => new(Root) { EnableLog = true };

    public MasterDataCache Cache(Action<string, byte[]> writeFile) => new(Root, writeFile) { EnableLog = true };

    public string File(string name) => Path.Combine(Data, name);

    public void Dispose()
    {
        host?.Dispose();
        TestFolders.Delete(Root);
    }

    private void Record(Engine.LogLevel level, string line)
    {
        lock (lines)
        {
            lines.Add(line);
        }
    }
}
