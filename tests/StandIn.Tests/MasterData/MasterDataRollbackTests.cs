using Data.Master;

namespace StandIn.Tests.MasterData;

/// <summary>
/// A start that saves downloaded tables but never writes its update log, followed by a server that goes back to the
/// stamp the old log still holds: the table files then hold newer rows than the log's stamp, and must not pass for it.
/// </summary>
public sealed class MasterDataRollbackTests : IDisposable
{
    private const string OriginalName = "ガチャチケット";
    private const string EditedName = "ガチャチケット（改）";

    private readonly MasterDataRig rig = new();

    [Fact]
    public void After_a_failed_log_write_and_a_server_rollback_the_server_rows_are_downloaded_again()
    {
        Assert.Null(rig.Run().Error);
        var oldLog = File.ReadAllBytes(rig.CacheFile("log"));
        var items = System.IO.Path.Combine(rig.MasterFolder, "MstItem.yaml");
        var original = File.ReadAllText(items);
        rig.EditTable("MstItem.yaml", $"\"{OriginalName}\"", $"\"{EditedName}\"");
        // A folder where the log's temporary file would go makes the log write fail after the tables are saved.
        var blocked = System.IO.Path.Combine(rig.CacheFile("log.tmp"), "blocked");
        Directory.CreateDirectory(blocked);

        var edited = rig.Run();

        Assert.Null(edited.Error);
        Assert.Equal(["MstItem"], edited.Asked);
        Assert.Contains(edited.Lines, line => line.StartsWith("[MasterDataManager] save logdata to local error: ", StringComparison.Ordinal));
        Assert.Equal(oldLog, File.ReadAllBytes(rig.CacheFile("log")));

        Directory.Delete(rig.CacheFile("log.tmp"), recursive: true);
        File.WriteAllText(items, original);
        var rolledBack = rig.Run();

        Assert.Null(rolledBack.Error);
        Assert.Equal(["MstItem"], rolledBack.Asked);
        Assert.Contains(rolledBack.Lines, line => line.StartsWith("[MasterDataManager] Load local ItemMaster Error: ", StringComparison.Ordinal)
            && line.Contains($"stamped \"{rig.ServerStamps()["MstItem"]}\" as the server names", StringComparison.Ordinal));
        Assert.Equal(OriginalName, ItemMaster.Manager.Get(5101001)!.Name);
        Assert.Equal(rig.ServerStamps(), rig.Cache.ReadLog());
        Assert.Empty(rig.Run().KeyLists);
        Assert.Equal(OriginalName, ItemMaster.Manager.Get(5101001)!.Name);
    }

    public void Dispose() => rig.Dispose();
}
