/*
 * Checks which tables a run downloads and which it takes from the device cache, by comparing the
 * requests sent, the keys asked for, the loader's log lines and the resulting state. The theory
 * takes a named change from Changes, lets Apply carry it out between two runs and gets back what
 * the second run should ask for. AssertCurrent then compares memory, files and log with the
 * server, and a third run must find nothing left to fetch. The expected rows are read from the
 * server's folder after the change, since Apply may edit it.
 */
using Data;
using Data.Master;
using MessagePack;

namespace StandIn.Tests.MasterData;

/// <summary>
/// The master data manager against the stand-in server over HTTP: after a first run has filled the cache, each kind
/// of change or damage makes the next run download exactly what it must, load the rest from the cache, and leave
/// the store, the files and the log current, so that a third run downloads nothing.
/// </summary>
public sealed class MasterDataScenarioTests : IDisposable
{
    private const string LastUpdatedPath = "game/get_master_last_updated.php";
    private const string MasterDataPath = "game/get_master_data.php";

    private readonly MasterDataRig rig = new();

    [Fact]
    public void AFirstRunDownloadsEveryTableInOneCallAndCachesAndLogsIt()
    {
        var expected = ExpectedTables.From(rig.MasterFolder);
        var run = rig.Run();

        Assert.Null(run.Error);
        Assert.Equal([LastUpdatedPath, MasterDataPath], run.Paths);
        Assert.Equal(rig.ServerKeys(), run.Asked);
        // Both sides are sorted because only the set of keys matters here; the order of the
        // request is checked against the server's own list above.
        Assert.Equal(ExpectedTables.All.Select(table => table.Key).Order(), rig.ServerKeys().Order());
        Assert.Empty(run.FromCache);
        AssertCurrent(expected);

        // The last attempt is the master-data call, so its body shows what was really sent.
        // Untyped MessagePack numbers come back in varying integer types, hence the conversion of
        // the player id.
        var sent = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(rig.Client.Clients.Attempts[^1].Body);
        Assert.Equal(rig.ServerKeys(), Assert.IsType<object[]>(sent["master_key_list"]).Cast<string>());
        Assert.Equal(rig.PlayerId, Convert.ToInt32(sent["player_id"], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The names double as the case labels in Apply, so a name added here needs a case there.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "nothing",
        "a table edited on the server",
        "a table file deleted",
        "a table edited and an earlier table's file deleted",
        "the log lacks the third key",
        "the log is corrupt",
        "a table file cut short",
        "a table file with a byte changed",
        "the cache deleted",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ANextRunDownloadsOnlyWhatChangedOrBrokeAndLoadsTheRestFromTheCache(string change)
    {
        Assert.Null(rig.Run().Error);
        var stampsBefore = rig.ServerStamps();
        var (expectedAsked, logRefused) = Apply(change);
        var expected = ExpectedTables.From(rig.MasterFolder);

        var run = rig.Run();

        Assert.Null(run.Error);
        // The order counts too. In the case with two tables the edited MstTips is asked for ahead
        // of MstSettingParams, whose file is missing.
        Assert.Equal(expectedAsked, run.Asked);
        Assert.Equal(expectedAsked.Count == 0 ? [LastUpdatedPath] : [LastUpdatedPath, MasterDataPath], run.Paths);
        Assert.Equal(rig.ServerKeys().Except(expectedAsked), run.FromCache);
        // Compared in both directions: the error line has to appear when the log is bad and must
        // not appear otherwise.
        Assert.Equal(logRefused, run.Lines.Any(line => line.StartsWith("[MasterDataManager] Load local log Error: ", StringComparison.Ordinal)));
        AssertCurrent(expected);
        // Stamps belong to single tables: editing one file changes its own stamp and leaves the
        // others as they were.
        if (change == "a table edited on the server")
        {
            Assert.NotEqual(stampsBefore["MstItem"], rig.ServerStamps()["MstItem"]);
            Assert.Equal(stampsBefore.Where(entry => entry.Key != "MstItem"), rig.ServerStamps().Where(entry => entry.Key != "MstItem"));
            Assert.Equal("ガチャチケット（改）", ItemMaster.Manager.Get(5101001)!.Name);
        }

        var again = rig.Run();
        Assert.Null(again.Error);
        Assert.Empty(again.KeyLists);
        AssertCurrent(expected);
    }

    [Fact]
    public void DeletingTheCacheKeepsTheStoreAndOnlyLogsWhenThereIsNoCache()
    {
        var folder = System.IO.Path.Combine(rig.CacheRoot, "data");
        var logged = rig.Lines.Count;
        // No run has happened yet, so there is no folder to delete. The call must neither throw
        // nor write more than this one line.
        MasterDataManager.DeleteCache();
        Assert.Equal([$"Delete {folder}"], rig.Lines.Skip(logged));

        Assert.Null(rig.Run().Error);
        var store = ExpectedTables.Store();
        MasterDataManager.DeleteCache();

        Assert.False(Directory.Exists(folder));
        Assert.Equal(store, ExpectedTables.Store());
    }

    /// <summary>
    /// Carries out the named change on a filled cache and returns the keys the next run should ask
    /// for, in request order, and whether that run should report the log as unreadable.
    /// </summary>
    private (List<string> Asked, bool LogRefused) Apply(string change)
    {
        var keys = rig.ServerKeys();
        switch (change)
        {
            case "nothing":
                return ([], false);
            case "a table edited on the server":
                rig.EditTable("MstItem.yaml", "\"ガチャチケット\"", "\"ガチャチケット（改）\"");
                return (["MstItem"], false);
            case "a table file deleted":
                // The log still holds the current stamp, so the missing file alone has to cause
                // the download.
                File.Delete(rig.CacheFile("ItemMaster"));
                return (["MstItem"], false);
            case "a table edited and an earlier table's file deleted":
                rig.EditTable("MstTips.yaml", "マーカーをタップ", "マーカーをよく見てタップ");
                File.Delete(rig.CacheFile("SettingMaster"));
                return (["MstTips", "MstSettingParams"], false);
            case "the log lacks the third key":
                var log = rig.Cache.ReadLog()!;
                // The log is written back in good form with one entry fewer, yet the next run is
                // expected to refuse it.
                log.Remove(keys[2]);
                rig.Cache.WriteLog(log);
                // Each table file names its own version: a log that lost a key loses no table.
                return ([], true);
            case "the log is corrupt":
                var bytes = File.ReadAllBytes(rig.CacheFile("log"));
                // XOR with a value other than zero is certain to change the byte, and the file
                // keeps its length. The table files are untouched, so nothing needs downloading.
                bytes[bytes.Length / 2] ^= 0x5a;
                File.WriteAllBytes(rig.CacheFile("log"), bytes);
                return ([], true);
            case "a table file cut short":
                var full = File.ReadAllBytes(rig.CacheFile("SkillBaseMaster"));
                File.WriteAllBytes(rig.CacheFile("SkillBaseMaster"), full[..(full.Length / 2)]);
                return (["MstSkillBase"], false);
            case "a table file with a byte changed":
                var table = File.ReadAllBytes(rig.CacheFile("MarkerDataMaster"));
                // A single bit differs and the length stays the same, so only a check of the
                // content can notice it.
                table[table.Length / 3] ^= 0x01;
                File.WriteAllBytes(rig.CacheFile("MarkerDataMaster"), table);
                return (["MstMarkerData"], false);
            case "the cache deleted":
                // Deleting the cache touches the device folder only; the tables already in memory
                // must survive it, while the next run has to ask for all keys.
                var store = ExpectedTables.Store();
                MasterDataManager.DeleteCache();
                Assert.False(Directory.Exists(System.IO.Path.Combine(rig.CacheRoot, "data")));
                Assert.Equal(store, ExpectedTables.Store());
                return (keys, false);
            default:
                // Makes a misspelt or unhandled change fail instead of passing as a run in which
                // nothing changed.
                throw new ArgumentException(change);
        }
    }

    /// <summary>The store holds what the server's files said before the run, each table has its file, and the log has the server's stamps.</summary>
    private void AssertCurrent(Dictionary<string, string> expected)
    {
        Assert.Equal(expected, ExpectedTables.Store());
        // Comparing lists of keys rather than a single true or false makes a failure name the
        // table whose file is missing.
        Assert.Equal(
            ExpectedTables.All.Select(table => table.Key),
            ExpectedTables.All.Where(table => File.Exists(rig.CacheFile(table.CacheFileName))).Select(table => table.Key));
        Assert.Equal(rig.ServerStamps(), rig.Cache.ReadLog());
    }

    public void Dispose() => rig.Dispose();
}
