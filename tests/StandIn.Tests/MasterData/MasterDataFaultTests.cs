/*
 * Puts a client and a server through master-data runs that break at a chosen point, then compares
 * three places: the tables in memory, the cache files and the update log. The usual course is one
 * clean run to fill the cache, a change to a master file or to the cache, and a second run whose
 * Asked list tells which keys were requested. The rig empties the tables in memory before a run,
 * so a table found empty afterwards was not loaded by that run. xUnit builds a new instance for
 * each test, so folders and server are not shared.
 */
using Data.Master;
using Orvik.WebAPI;

namespace StandIn.Tests.MasterData;

/// <summary>
/// Runs in which something goes wrong on the way: a table that cannot be saved or is not delivered, a key the client
/// has no table for, a refused call, a row that cannot be converted. None of them may leave an old or missing copy
/// standing in for the server's current version.
/// </summary>
public sealed class MasterDataFaultTests : IDisposable
{
    private const string EditedName = "ガチャチケット（改）";

    private readonly MasterDataRig rig = new();

    [Fact]
    public void ATableWhoseFileCannotBeSavedIsStoredButNotLoggedAsCurrentAndIsAskedForAgain()
    {
        Assert.Null(rig.Run().Error);
        var before = rig.Cache.ReadLog()!;
        EditItems();
        // A folder that is not empty sits where the save puts its temporary file, so that write
        // fails. The error is logged and does not end the run.
        var temporary = rig.CacheFile("ItemMaster.tmp");
        Directory.CreateDirectory(System.IO.Path.Combine(temporary, "blocked"));

        var failed = rig.Run();

        Assert.Null(failed.Error);
        Assert.Equal(["MstItem"], failed.Asked);
        Assert.Equal(EditedName, ItemMaster.Manager.Get(5101001)!.Name);
        Assert.Contains(failed.Lines, line => line.StartsWith("[MasterDataManager] save ItemMaster to local Error: ", StringComparison.Ordinal));
        // The previous file is gone as well, so rows of the old version cannot be loaded in place
        // of the ones that failed to be saved.
        Assert.False(File.Exists(rig.CacheFile("ItemMaster")));
        var log = rig.Cache.ReadLog()!;
        // MstItem alone keeps its old stamp. The other entries match the server, so one failed
        // save does not cost the rest.
        Assert.Equal(before["MstItem"], log["MstItem"]);
        Assert.NotEqual(rig.ServerStamps()["MstItem"], log["MstItem"]);
        Assert.Equal(rig.ServerStamps().Where(entry => entry.Key != "MstItem"), log.Where(entry => entry.Key != "MstItem"));

        Directory.Delete(temporary, recursive: true);
        var healed = rig.Run();
        Assert.Equal(["MstItem"], healed.Asked);
        Assert.Equal(EditedName, ItemMaster.Manager.Get(5101001)!.Name);
        Assert.Equal(rig.ServerStamps(), rig.Cache.ReadLog());
        Assert.Empty(rig.Run().KeyLists);
        Assert.Equal(EditedName, ItemMaster.Manager.Get(5101001)!.Name);
    }

    [Fact]
    public void ATableTheAnswerDoesNotCarryKeepsItsStoreTableFileAndOldStamp()
    {
        Assert.Null(rig.Run().Error);
        var stampBefore = rig.Cache.ReadLog()!["MstItem"];
        var fileBefore = File.ReadAllBytes(rig.CacheFile("ItemMaster"));
        EditItems();
        var items = System.IO.Path.Combine(rig.MasterFolder, "MstItem.yaml");
        // Kept so that the very same edit can be put back once the run without the file is over.
        var edited = File.ReadAllBytes(items);

        // The first answer has already named the new stamp when the file disappears, so the client
        // asks for MstItem and gets an answer without it.
        var run = rig.Run(afterFirstAnswer: () => File.Delete(items));

        Assert.Null(run.Error);
        Assert.Equal(["MstItem"], run.Asked);
        // Empty rather than outdated: the previous rows stay in the cache file but are not loaded,
        // because the server has named a newer stamp.
        Assert.Empty(ItemMaster.Manager.GetAll());
        Assert.NotEmpty(SettingMaster.Manager.GetAll());
        Assert.Equal(fileBefore, File.ReadAllBytes(rig.CacheFile("ItemMaster")));
        Assert.Equal(stampBefore, rig.Cache.ReadLog()!["MstItem"]);

        File.WriteAllBytes(items, edited);
        Assert.Equal(["MstItem"], rig.Run().Asked);
        Assert.Equal(EditedName, ItemMaster.Manager.Get(5101001)!.Name);
    }

    [Fact]
    public void AKeyNoTableIsCachedUnderIsAskedForEveryRunAndStillLogged()
    {
        // Adds a key to the server's list that the client keeps no cache file for. A later run
        // cannot find it on the device, so it is requested again even though its stamp is in the
        // log.
        File.WriteAllText(
            System.IO.Path.Combine(rig.MasterFolder, "MstStage.yaml"),
            "- { msta_id: 1, msta_name: \"始まりの道場\" }\n- { msta_id: 2, msta_name: \"港の倉庫\" }\n");
        var keys = rig.ServerKeys();
        Assert.Contains("MstStage", keys);

        var first = rig.Run();
        var second = rig.Run();

        Assert.Equal(keys, first.Asked);
        Assert.Equal(["MstStage"], second.Asked);
        Assert.Equal(keys.Where(key => key != "MstStage"), second.FromCache);
        Assert.Empty(StageMaster.Manager.GetAll());
        Assert.False(File.Exists(rig.CacheFile(nameof(StageMaster))));
        Assert.Equal(rig.ServerStamps(), rig.Cache.ReadLog());
    }

    [Fact]
    public void ARefusedFirstCallEndsTheRunBeforeAnythingIsReadOrWritten()
    {
        // Set before the client has any cache, so an untouched disk shows as a data folder that
        // does not exist.
        rig.Server.Switches.Update(state => state with { ErrorCode = 100008 });

        var run = rig.Run();

        var error = Assert.IsType<WebAPIException>(run.Error);
        Assert.Equal(WebAPIExceptionType.ErrorAction, error.Type);
        Assert.Empty(run.KeyLists);
        Assert.False(Directory.Exists(System.IO.Path.Combine(rig.CacheRoot, "data")));
        Assert.All(ExpectedTables.Store().Values, table => Assert.StartsWith("0 rows", table, StringComparison.Ordinal));
    }

    [Fact]
    public void ARefusedSecondCallKeepsTheCachedTablesAndLeavesFilesAndLogAsTheyWere()
    {
        Assert.Null(rig.Run().Error);
        EditItems();
        var log = File.ReadAllBytes(rig.CacheFile("log"));
        var file = File.ReadAllBytes(rig.CacheFile("ItemMaster"));

        // The switch is thrown between the two calls: the client learns of the new MstItem stamp,
        // then has its request for the rows refused.
        var run = rig.Run(afterFirstAnswer: () => rig.Server.Switches.Update(state => state with { ErrorCode = 100008 }));

        Assert.Equal(WebAPIExceptionType.ErrorAction, Assert.IsType<WebAPIException>(run.Error).Type);
        // The unchanged tables are loaded before the second call goes out, so its refusal cannot
        // take them away.
        Assert.Equal(rig.ServerKeys().Where(key => key != "MstItem"), run.FromCache);
        Assert.Empty(ItemMaster.Manager.GetAll());
        Assert.Equal(log, File.ReadAllBytes(rig.CacheFile("log")));
        Assert.Equal(file, File.ReadAllBytes(rig.CacheFile("ItemMaster")));

        rig.Server.Switches.Reset();
        Assert.Equal(["MstItem"], rig.Run().Asked);
        Assert.Equal(EditedName, ItemMaster.Manager.Get(5101001)!.Name);
    }

    [Fact]
    public void ARowThatCannotBeConvertedEndsTheRunWithEarlierTablesSavedAndTheLogNotRewritten()
    {
        Assert.Null(rig.Run().Error);
        var log = File.ReadAllBytes(rig.CacheFile("log"));
        var loseTips = File.ReadAllBytes(rig.CacheFile(nameof(LoseTipsMaster)));
        EditItems();
        // The null sits in the middle of three changed tables. MstItem comes before it in the
        // request and MstLoseTipsItem after it, so the test sees both sides of the failure.
        rig.EditTable("MstTutorialTalk.yaml", "mtut_value: 10000002,", "mtut_value: null,");
        rig.EditTable("MstLoseTips.yaml", "タイミングを見極めよう", "タイミングをよく見よう");

        var run = rig.Run();

        Assert.IsType<InvalidDataException>(run.Error);
        Assert.Equal(["MstItem", "MstTutorialTalk", "MstLoseTipsItem"], run.Asked);
        Assert.Equal(EditedName, ItemMaster.Manager.Get(5101001)!.Name);
        // The file is read back under the server's present stamp, which shows that the save stored
        // the new version together with the new rows.
        Assert.Equal(EditedName, rig.Cache.LoadDataFromLocal(ItemMaster.Manager, rig.Version("MstItem"))!.Single(item => item.ItemID == 5101001).Name);
        Assert.Empty(TutorialTalkMaster.Manager.GetAll());
        // Conversion stopped at the table before this one, so it was not filled and its file still
        // holds the old rows.
        Assert.Empty(LoseTipsMaster.Manager.GetAll());
        Assert.Equal(loseTips, File.ReadAllBytes(rig.CacheFile(nameof(LoseTipsMaster))));
        Assert.Equal(log, File.ReadAllBytes(rig.CacheFile("log")));

        // The table saved before the failure holds the server's stamp in its file, though the old log does not: only the others are asked for again.
        Assert.Equal(["MstTutorialTalk", "MstLoseTipsItem"], rig.Run().Asked);
    }

    [Fact]
    public void AnEmptiedTableIsDeliveredAsAnEmptyMapAndCachedAsAnEmptyTable()
    {
        Assert.Null(rig.Run().Error);
        // An empty list still changes the table's stamp, so it is requested once. After that a
        // file with zero rows has to count as a valid cache and not as a missing one.
        File.WriteAllText(System.IO.Path.Combine(rig.MasterFolder, "MstTips.yaml"), "[]\n");

        var emptied = rig.Run();
        var cached = rig.Run();

        Assert.Equal(["MstTips"], emptied.Asked);
        Assert.Empty(cached.KeyLists);
        Assert.Contains("[MasterDataManager] MstTips count=0", cached.Lines);
        Assert.Empty(TipsMaster.Manager.GetAll());
        Assert.Empty(rig.Cache.LoadDataFromLocal(TipsMaster.Manager, rig.Version("MstTips"))!);
    }

    [Fact]
    public void A_table_file_grown_to_1_GiB_is_refused_and_downloaded_again()
    {
        Assert.Null(rig.Run().Error);
        var path = rig.CacheFile(nameof(ItemMaster));
        var intact = File.ReadAllBytes(path);
        // The original bytes stay at the start and the file is extended to 1,073,741,824 bytes, so
        // the added tail alone makes it invalid.
        using (var file = File.OpenWrite(path))
        {
            file.SetLength(1L << 30);
        }

        var healed = rig.Run();

        Assert.Null(healed.Error);
        Assert.Equal(["MstItem"], healed.Asked);
        Assert.Equal("ガチャチケット", ItemMaster.Manager.Get(5101001)!.Name);
        Assert.Equal(intact, File.ReadAllBytes(path));
        Assert.Empty(rig.Run().KeyLists);
    }

    /// <summary>
    /// The quotes belong to the search text, so only the whole name matches. After one call that
    /// text is gone, and a second call in the same test would fail the Contains check in EditTable.
    /// </summary>
    private void EditItems() => rig.EditTable("MstItem.yaml", "\"ガチャチケット\"", $"\"{EditedName}\"");

    public void Dispose() => rig.Dispose();
}
