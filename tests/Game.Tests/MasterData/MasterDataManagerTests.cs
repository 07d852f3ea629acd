/*
 * Runs the master data manager through ManagerRig against a scripted server and compares its log
 * lines, the key lists it sends and the files it leaves. A run first asks for the stamps of the
 * tables, then requests those whose cached copy does not match, so a second run in the same test
 * shows what the cache saved. Failures come back from the rig's Run as exceptions, and null means
 * the run succeeded. Most tests set the server up with List, while the motion test fills the
 * nested tables itself.
 */
using Battle.Data;
using Data;
using Data.Master;

namespace Game.Tests.MasterData;

/// <summary>The master data manager's log lines and the answers that only a scripted server gives.</summary>
public sealed class MasterDataManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own rig
    /// and disposes it at the end.
    /// </summary>
    private readonly ManagerRig rig = new();

    [Fact]
    public void ARunLogsEachStepAndNothingWhenTheLogIsOff()
    {
        List(("MstItem", "a"), ("MstTips", "b"));

        Assert.Null(rig.Run());
        var first = Own(rig.Lines);
        Assert.Null(rig.Run());
        // The rig's lines pile up over the runs, so the first run's count is skipped. Own has
        // already copied the lines, so the third run cannot add to this sequence.
        var second = Own(rig.Lines).Skip(first.Count);
        MasterDataManager.enableLog = false;
        var logged = rig.Lines.Count;
        Assert.Null(rig.Run());

        Assert.Equal(
            [
                "[MasterDataManager] Initailize...",
                "[MasterDataManager] Load local log",
                "[MasterDataManager] Load local ItemMaster",
                "[MasterDataManager] Load local TipsMaster",
                "[MasterDataManager] shouldUpdateMasters=[MstItem, MstTips]",
                "[MasterDataManager] save TipsMaster to local",
                "[MasterDataManager] save ItemMaster to local",
                "[MasterDataManager] save logdata to local",
                "[MasterDataManager] Done initialize.",
            ],
            first);
        // With unchanged stamps the tables come from their files: the row counts appear, the
        // update list is empty and no table is saved, yet the log data is written again.
        Assert.Equal(
            [
                "[MasterDataManager] Initailize...",
                "[MasterDataManager] Load local log",
                "[MasterDataManager] Load local ItemMaster",
                "[MasterDataManager] MstItem count=1",
                "[MasterDataManager] Load local TipsMaster",
                "[MasterDataManager] MstTips count=2",
                "[MasterDataManager] shouldUpdateMasters=[]",
                "[MasterDataManager] save logdata to local",
                "[MasterDataManager] Done initialize.",
            ],
            second);
        // The skip counts the rig's raw lines and comes before the filter, because the saved count
        // includes lines that are not the manager's own.
        Assert.Empty(Own(rig.Lines.Skip(logged)));
    }

    [Fact]
    public void LoseTipsListedUnderTheirFieldNamesAreDownloadedEveryRunAlthoughTheirFilesAreWritten()
    {
        // The catalog labels these two tables MstLoseTipsItem and MstLoseTipsControlItem, but the
        // server lists them here by their field names.
        List(("MstItem", "a"), ("MstLoseTips", "b"), ("MstLoseTipsControl", "c"));

        Assert.Null(rig.Run());
        var logged = rig.Lines.Count;
        Assert.Null(rig.Run());

        // The second run asks for both again with the same stamps, while MstItem is satisfied by
        // its file.
        Assert.Equal([["MstItem", "MstLoseTips", "MstLoseTipsControl"], ["MstLoseTips", "MstLoseTipsControl"]], rig.Server.KeyLists);
        Assert.Contains("[MasterDataManager] save LoseTipsMaster to local", rig.Lines.Skip(logged));
        Assert.Contains("[MasterDataManager] save LoseTipsControlMaster to local", rig.Lines.Skip(logged));
        Assert.Single(LoseTipsMaster.Manager.GetAll());
        Assert.Single(LoseTipsControlMaster.Manager.GetAll());
        // The log does keep the stamps b and c under the field names, so a matching log entry
        // alone does not prevent the download.
        Assert.Equal(
            [KeyValuePair.Create("MstItem", (string?)"a"), KeyValuePair.Create("MstLoseTips", (string?)"b"), KeyValuePair.Create("MstLoseTipsControl", (string?)"c")],
            new MasterDataCache(rig.CacheRoot).ReadLog()!);
    }

    [Fact]
    public void An_update_of_the_motion_table_alone_reaches_the_finish_parameters_loaded_from_the_cache()
    {
        // Emptied here and again at the end, so that rows from elsewhere cannot supply the motion
        // type under test.
        MotionMaster.Manager.Clear();
        FinishMotionParamsMaster.Manager.Clear();
        rig.Server.Stamps = [KeyValuePair.Create("MstMotion", "a"), KeyValuePair.Create("MstFinishMotionParams", "b")];
        // The row carries no type of its own. Its ids 100001 and 10000107 match those of the
        // motion row, which is where the type has to come from.
        rig.Server.NestedFields["MstFinishMotionParams"] = ("MstFinishMotionParams",
            [[new() { ["mfmp_id"] = 100001, ["mfmp_no"] = 1, ["mfmp_motion_id"] = 10000107, ["mfmp_after"] = "Nage_After" }]]);
        ServeMotion(MotionType.Throw);
        Assert.Null(rig.Run());
        Assert.Equal(MotionType.Throw, FinishMotionParamsMaster.Manager.Get(100001, 10000107)?.MotionType);

        // Only the motion stamp moves, from a to a2. The finish parameters keep b and are
        // therefore not requested again.
        rig.Server.Stamps[0] = KeyValuePair.Create("MstMotion", "a2");
        ServeMotion(MotionType.Normal);
        Assert.Null(rig.Run());

        Assert.Equal(["MstMotion"], rig.Server.KeyLists[^1]);
        Assert.Contains("[MasterDataManager] Load local FinishMotionParamsMaster", rig.Lines);
        // A type left over from the first run would still be Throw, so Normal shows that it was
        // taken anew from the updated motion.
        Assert.Equal(MotionType.Normal, FinishMotionParamsMaster.Manager.Get(100001, 10000107)?.MotionType);
        MotionMaster.Manager.Clear();
        FinishMotionParamsMaster.Manager.Clear();
    }

    [Fact]
    public void AFirstAnswerWithoutMasterInfoIsAClearErrorAndWritesNothing()
    {
        // Null stamps make the first answer carry a null master_info, so the run must stop before
        // the table request and before the data folder is made.
        rig.Server.Stamps = null;

        var error = rig.Run();

        Assert.Contains("master_info", Assert.IsType<InvalidDataException>(error).Message, StringComparison.Ordinal);
        Assert.Empty(rig.Server.KeyLists);
        Assert.False(Directory.Exists(Path.Combine(rig.CacheRoot, "data")));
    }

    [Fact]
    public void AnEmptyRowInTheAnswerIsAnErrorNamingItsTable()
    {
        List(("MstItem", "a"));
        // Has to follow List, which would otherwise overwrite this entry with a valid row. The
        // null travels as row 1 of the table.
        rig.Server.Fields["MstItem"] = ("MstItem", [null!]);

        var error = rig.Run();

        Assert.Contains("MstItem", Assert.IsType<InvalidDataException>(error).Message, StringComparison.Ordinal);
        // Without a log file the failed table's stamp is not recorded as received.
        Assert.False(File.Exists(rig.CacheFile("log")));
    }

    [Fact]
    public void ALogThatCannotBeWrittenIsLoggedAndTheRunStillEnds()
    {
        List(("MstItem", "a"));
        // A folder stands where the log's temporary file belongs, so it cannot be opened for
        // writing, and its child keeps a plain delete from clearing it.
        Directory.CreateDirectory(Path.Combine(rig.CacheFile("log.tmp"), "blocked"));

        Assert.Null(rig.Run());
        Assert.Null(rig.Run());

        Assert.Contains(rig.Lines, line => line.StartsWith("[MasterDataManager] save logdata to local error: ", StringComparison.Ordinal));
        Assert.Single(ItemMaster.Manager.GetAll());
        // The table's file holds the server's stamp, so the next run loads it although the log could not say so.
        Assert.Equal([["MstItem"]], rig.Server.KeyLists);
    }

    [Fact]
    public void WithoutATemporaryCacheFolderNothingIsAskedFor()
    {
        MasterDataManager.TemporaryCachePath = null;

        Assert.IsType<InvalidOperationException>(rig.Run());
        // DeleteCache throws directly, whereas the line above checks an exception that Run caught
        // and returned.
        Assert.IsType<InvalidOperationException>(Record.Exception(MasterDataManager.DeleteCache));
        Assert.Empty(rig.Server.KeyLists);
    }

    /// <summary>
    /// One group with one row; the enum is cast because the server sends it as a number.
    /// </summary>
    private void ServeMotion(MotionType type) => rig.Server.NestedFields["MstMotion"] = ("MstMotion",
        [[new() { ["mm_id"] = 100001, ["mm_motion_id"] = 10000107, ["mm_motion_type"] = (int)type, ["mm_asset"] = "Attack_Nage" }]]);

    private static List<string> Own(IEnumerable<string> lines) =>
        [.. lines.Where(line => line.StartsWith("[MasterDataManager]", StringComparison.Ordinal))];

    /// <summary>Lists the keys with their stamps, each answered with its table's rows.</summary>
    private void List(params (string Key, string Stamp)[] keys)
    {
        // Replaces the whole stamp list, so a later call would drop the keys of an earlier one.
        rig.Server.Stamps = [.. keys.Select(entry => KeyValuePair.Create(entry.Key, entry.Stamp))];
        foreach (var (key, _) in keys)
        {
            // Each key is also its field name here. One MstItem row and two MstTips rows give the
            // counts 1 and 2 in the expected log, and a key without rows fails the test at once.
            rig.Server.Fields[key] = key switch
            {
                "MstItem" => (key, [new() { ["mi_id"] = 5101001, ["mi_name"] = "チケット" }]),
                "MstTips" => (key, [new() { ["mtips_id"] = 1 }, new() { ["mtips_id"] = 2 }]),
                "MstLoseTips" => (key, [new() { ["mlt_id"] = 1, ["mlt_title"] = "見極めよう" }]),
                "MstLoseTipsControl" => (key, [new() { ["mltc_id"] = 1, ["mltc_type"] = 1 }]),
                _ => throw new ArgumentException(key),
            };
        }
    }

    public void Dispose() => rig.Dispose();
}
