/*
 * Checks how a downloaded table passes through the cache: LoadData converts the answer, fills the
 * store and writes a file, and LoadDataFromLocal reads that file back into the store. The tests
 * cover empty, absent, duplicate, nested and broken answers. Settings and Motions build the answer
 * maps, and the same version is used for saving and loading.
 */
using Data;
using Data.Master;
using static WebAPI.GetMasterData;

namespace Game.Tests.MasterCache;

/// <summary>Storing and saving a downloaded table, and reading the saved file back.</summary>
public sealed class LoadDataTests : IDisposable
{
    private readonly CacheFolder folder = new();
    private readonly MasterDataCache cache;

    /// <summary>
    /// The folder initializer runs before this body, so the cache can be created from it here.
    /// </summary>
    public LoadDataTests() => cache = folder.Cache();

    [Fact]
    public void AnEmptyMapEmptiesTheTableAndSavesAnEmptyListThatCountsAsACache()
    {
        SettingMaster.Manager.Add(new SettingMaster { Key = "OLD" });

        var result = cache.LoadData(new OrderedDictionary<string, MstSettingParamsItem>(), SettingMaster.CreateFrom, SettingMaster.Manager, CacheFolder.Version);
        // This row is added after saving, so the empty store at the end proves that reading the
        // file replaces the contents.
        SettingMaster.Manager.Add(new SettingMaster { Key = "AFTER" });
        var loaded = cache.LoadDataFromLocal(SettingMaster.Manager, CacheFolder.Version);

        Assert.Equal(CacheSaveResult.Saved, result);
        // An empty list means a cached table without rows, so it must not be confused with null.
        Assert.NotNull(loaded);
        Assert.Empty(loaded);
        Assert.Empty(SettingMaster.Manager.GetAll());
    }

    [Fact]
    public void AnAnswerWithoutTheTableChangesNeitherStoreNorFile()
    {
        cache.LoadData(Settings(("KEPT", "1")), SettingMaster.CreateFrom, SettingMaster.Manager, CacheFolder.Version);
        var file = File.ReadAllBytes(folder.File(nameof(SettingMaster)));

        // The cast gives the bare null a type, which the compiler needs to choose the overload and
        // infer the record type.
        var result = cache.LoadData((OrderedDictionary<string, MstSettingParamsItem>?)null, SettingMaster.CreateFrom, SettingMaster.Manager, CacheFolder.Version);

        Assert.Equal(CacheSaveResult.NotInAnswer, result);
        Assert.Equal(["KEPT"], SettingMaster.Manager.GetAll().Select(row => row.Key));
        // Comparing bytes shows that the old file was not rewritten with other content.
        Assert.Equal(file, File.ReadAllBytes(folder.File(nameof(SettingMaster))));
    }

    [Fact]
    public void RecordsWithOneKeyAreAllSavedAndTheFileGivesTheSameStore()
    {
        cache.LoadData(Settings(("A", "1"), ("B", "2"), ("A", "3")), SettingMaster.CreateFrom, SettingMaster.Manager, CacheFolder.Version);
        var stored = SettingMaster.Manager.GetAll().Select(row => (row.Key, row.Value)).ToList();
        SettingMaster.Manager.Clear();

        var inFile = cache.LoadDataFromLocal(SettingMaster.Manager, CacheFolder.Version);

        // The later A replaces the value but keeps the first position, so the store holds A=3,
        // B=2. The file still lists all three records, and loading them again in order gives the
        // same store.
        Assert.Equal([("A", "3"), ("B", "2")], stored);
        Assert.Equal([("A", "1"), ("B", "2"), ("A", "3")], inFile!.Select(row => (row.Key, row.Value)));
        Assert.Equal(stored, SettingMaster.Manager.GetAll().Select(row => (row.Key, row.Value)));
    }

    [Fact]
    public void ANestedMapGivesTheFirstInnerMapsRecordsFirstInStoreAndFile()
    {
        // Neither the groups nor the ids inside them are sorted, so the expected order 20003,
        // 20001, 10002, 10001 can only come from the order of the answer.
        var motions = new OrderedDictionary<string, OrderedDictionary<string, MstMotionItem>>
        {
            ["200"] = Motions(200, 20003, 20001),
            ["100"] = Motions(100, 10002, 10001),
        };

        var result = cache.LoadData(motions, MotionMaster.CreateFrom, MotionMaster.Manager, CacheFolder.Version);
        var stored = MotionMaster.Manager.GetAll().Select(row => row.MotionID).ToList();
        var inFile = cache.LoadDataFromLocal(MotionMaster.Manager, CacheFolder.Version);

        Assert.Equal(CacheSaveResult.Saved, result);
        Assert.Equal([20003, 20001, 10002, 10001], stored);
        Assert.Equal(stored, inFile!.Select(row => row.MotionID));
        Assert.Equal(
            ["[MasterDataManager] save MotionMaster to local", "[MasterDataManager] Load local MotionMaster"],
            folder.Lines);
    }

    [Fact]
    public void ANestedMapWithAnEmptyGroupIsRefusedClearlyAndTheTableIsKept()
    {
        MotionMaster.Manager.Add(MotionMaster.CreateFrom(new MstMotionItem { mm_id = 1, mm_motion_id = 1, mm_asset = "Attack_Punch_L", mm_motion_type = 1 }));
        // The valid group comes first and the null one second, so storing groups while walking the
        // map would already have changed the table before the failure.
        var motions = new OrderedDictionary<string, OrderedDictionary<string, MstMotionItem>>
        {
            ["100"] = Motions(100, 10001),
            ["200"] = null!,
        };

        var error = Assert.Throws<InvalidDataException>(() => cache.LoadData(motions, MotionMaster.CreateFrom, MotionMaster.Manager, CacheFolder.Version));

        Assert.Contains("empty group", error.Message);
        // One row is left, the one added before the call; 10001 was not added to it.
        Assert.Single(MotionMaster.Manager.GetAll());
    }

    private static OrderedDictionary<string, MstSettingParamsItem> Settings(params (string Key, string Value)[] rows)
    {
        var map = new OrderedDictionary<string, MstSettingParamsItem>();
        for (var i = 0; i < rows.Length; i++)
        {
            // The map key is the row's position, not its setting key, which is what allows two
            // rows with the key A in one answer.
            map.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture), new MstSettingParamsItem { sp_key = rows[i].Key, sp_value = rows[i].Value });
        }
        return map;
    }

    /// <summary>
    /// The ids keep their argument order and must differ within a group, because Add throws on a
    /// repeated map key.
    /// </summary>
    private static OrderedDictionary<string, MstMotionItem> Motions(int fighter, params int[] ids)
    {
        var map = new OrderedDictionary<string, MstMotionItem>();
        foreach (var id in ids)
        {
            map.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new MstMotionItem { mm_id = fighter, mm_motion_id = id, mm_asset = "Attack_Punch_L", mm_motion_type = 1 });
        }
        return map;
    }

    public void Dispose() => folder.Dispose();
}
