/*
 * Checks that deleting the cache removes its data folder and log but leaves loaded records alone,
 * also when no cache exists.
 */
using Data;
using Data.Master;

namespace Game.Tests.MasterCache;

public sealed class DeleteCacheTests : IDisposable
{
    private readonly CacheFolder folder = new();

    [Fact]
    public void DeletingRemovesEveryCacheFileButKeepsTheStoreAndAlwaysLogs()
    {
        // Built directly rather than through folder.Cache(), so logging is not enabled; the
        // deletion line is still expected, and it must be the only one.
        var cache = new MasterDataCache(folder.Root);
        cache.LoadData(new OrderedDictionary<string, WebAPI.GetMasterData.MstSettingParamsItem> { ["0"] = new() { sp_key = "PVP_TIME" } },
            SettingMaster.CreateFrom, SettingMaster.Manager, CacheFolder.Version);
        cache.WriteLog([new("MstSettingParams", "1")]);

        cache.DeleteCache();

        Assert.False(Directory.Exists(folder.Data));
        Assert.Equal(["PVP_TIME"], SettingMaster.Manager.GetAll().Select(row => row.Key));
        Assert.Equal([$"Delete {folder.Data}"], folder.Lines);
        Assert.Null(cache.ReadLog());
    }

    [Fact]
    public void DeletingWithoutACacheOnlyLogs()
    {
        new MasterDataCache(folder.Root).DeleteCache();

        Assert.False(Directory.Exists(folder.Data));
        // The line is written even though there was no folder to delete.
        Assert.Equal([$"Delete {folder.Data}"], folder.Lines);
    }

    public void Dispose() => folder.Dispose();
}
