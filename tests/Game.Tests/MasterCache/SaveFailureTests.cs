/*
 * Makes saving a table fail in three ways and checks what is left afterwards. Break prepares the
 * failure and returns the cache to use; the test then loads new rows through it and looks at the
 * result, the store, the log lines and what a fresh cache reads from disk.
 */
using Data;
using Data.Master;
using static WebAPI.GetMasterData;

namespace Game.Tests.MasterCache;

/// <summary>A table whose file cannot be written is reported as not saved, and no earlier copy is left to pass as current.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly CacheFolder folder = new();

    public static TheoryData<string> Failures() => ["the writer throws", "\"data\" is a file", "the table's path is a folder"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedSaveIsReportedAndNothingStaleLoads(string failure)
    {
        var intact = folder.Cache();
        // The OLD file is skipped here because saving it needs a folder at the path where Break is
        // about to write a file.
        if (failure != "\"data\" is a file")
        {
            Assert.Equal(CacheSaveResult.Saved, intact.LoadData(Settings("OLD"), SettingMaster.CreateFrom, SettingMaster.Manager, CacheFolder.Version));
        }
        var cache = Break(failure, intact);

        var result = cache.LoadData(Settings("NEW"), SettingMaster.CreateFrom, SettingMaster.Manager, CacheFolder.Version);

        Assert.Equal(CacheSaveResult.SaveFailed, result);
        // The rows reach the store even though their file could not be written.
        Assert.Equal(["NEW"], SettingMaster.Manager.GetAll().Select(row => row.Key));
        Assert.Contains(folder.Lines, line => line.StartsWith("[MasterDataManager] save SettingMaster to local Error: ", StringComparison.Ordinal));
        // Null means neither OLD nor a partial NEW can be loaded; the next check shows that this
        // failed load left the store alone.
        Assert.Null(folder.Cache().LoadDataFromLocal(SettingMaster.Manager, CacheFolder.Version));
        Assert.Equal(["NEW"], SettingMaster.Manager.GetAll().Select(row => row.Key));
    }

    private MasterDataCache Break(string failure, MasterDataCache intact)
    {
        switch (failure)
        {
            case "the writer throws":
                return folder.Cache((_, _) => throw new IOException("No space left on device"));
            case "\"data\" is a file":
                File.WriteAllBytes(folder.Data, []);
                return intact;
            case "the table's path is a folder":
                // The OLD file has to go first, since a directory cannot be created where a file
                // has the same name.
                File.Delete(folder.File(nameof(SettingMaster)));
                Directory.CreateDirectory(folder.File(nameof(SettingMaster)));
                return intact;
            default:
                throw new ArgumentException(failure);
        }
    }

    private static OrderedDictionary<string, MstSettingParamsItem> Settings(string key) =>
        new() { ["0"] = new MstSettingParamsItem { sp_key = key, sp_value = "1" } };

    public void Dispose() => folder.Dispose();
}
