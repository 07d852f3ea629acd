/*
 * Saves a good SettingMaster file, spoils it in a named way and checks that loading refuses it for
 * the expected reason. Damages pairs each name with its reason, and Damage carries out the name on
 * the file at the table's path. Some cases break the bytes, while others leave a well-formed file
 * that belongs to something else, so the checksum alone could not refuse them. The remaining tests
 * cover a missing file and an intact one.
 */
using Data;
using Data.Master;

namespace Game.Tests.MasterCache;

/// <summary>A table file that is not exactly what the cache wrote is refused, deleted, and leaves the store as it was.</summary>
public sealed class TableFileIntegrityTests : IDisposable
{
    private static readonly SettingMaster[] cached =
    [
        new() { Key = "PVP_TIME", Value = "99", Comment = "対戦時間" },
        new() { Key = "CONTINUE_COST", Value = "50", Comment = "" },
        new() { Key = "CHARACTER_BASE_HIT_POINT_VALUE", Value = "1000", Comment = "基本体力" },
    ];

    /// <summary>
    /// Marks the store's earlier content: a refused load must leave this row in place, and a
    /// successful load must remove it.
    /// </summary>
    private static readonly SettingMaster inStore = new() { Key = "IN_STORE", Value = "1" };

    private readonly CacheFolder folder = new();

    private const string Damaged = "is damaged or cut short";
    private const string NotACacheFile = "is not a complete cache file";

    /// <summary>
    /// The first text selects a case in Damage, which throws on a name it does not know. The second
    /// must directly follow "The cache file of SettingMaster " in the logged error, so rewording
    /// that message breaks these rows.
    /// </summary>
    public static TheoryData<string, string> Damages() => new()
    {
        { "cut in half", Damaged },
        { "cut by one byte", Damaged },
        { "cut before its checksum", Damaged },
        { "one flipped byte in the records", Damaged },
        { "one flipped byte in the header", Damaged },
        { "one flipped byte in the checksum", Damaged },
        { "empty", NotACacheFile },
        { "another table's file", "holds MotionMaster instead" },
        { "the update log", "holds log instead" },
        { "bare records cut at a record boundary", NotACacheFile },
        { "another layout of the table's fields", "was written with another layout of its fields" },
        { "the rows of another stamp", "holds \"MstSample\" stamped \"2023-12-31 00:00:00\", not \"MstSample\" stamped \"2024-01-01 00:00:00\"" },
        { "the rows of no stamp", "holds \"MstSample\" stamped nothing, not" },
        { "another key's rows", "holds \"MstOther\" stamped \"2024-01-01 00:00:00\", not" },
        { "a file of the earlier format, without key and stamp", NotACacheFile },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsRefusedAndDeleted(string damage, string reason)
    {
        var cache = folder.Cache();
        Assert.True(cache.SaveTable(cached, CacheFolder.Version));
        var path = folder.File(nameof(SettingMaster));
        Damage(damage, path, cache);
        SettingMaster.Manager.Add(inStore);

        var loaded = cache.LoadDataFromLocal(SettingMaster.Manager, CacheFolder.Version);

        Assert.Null(loaded);
        Assert.False(File.Exists(path));
        // Expects this row alone, so the shared store table has to be empty when the test starts.
        Assert.Equal([inStore], SettingMaster.Manager.GetAll());
        Assert.Contains(folder.Lines, line => line.StartsWith("[MasterDataManager] Load local SettingMaster Error: ", StringComparison.Ordinal)
            && line.Contains($"The cache file of SettingMaster {reason}", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingFileLoadsNothingAndReportsNoError()
    {
        SettingMaster.Manager.Add(inStore);

        Assert.Null(folder.Cache().LoadDataFromLocal(SettingMaster.Manager, CacheFolder.Version));

        Assert.Equal([inStore], SettingMaster.Manager.GetAll());
        // The whole log is compared, so an additional error line would fail the test: a missing
        // file is a normal case, unlike an empty one.
        Assert.Equal(["[MasterDataManager] Load local SettingMaster"], folder.Lines);
    }

    [Fact]
    public void AnIntactFileReplacesTheStoreTable()
    {
        var cache = folder.Cache();
        Assert.True(cache.SaveTable(cached, CacheFolder.Version));
        SettingMaster.Manager.Add(inStore);

        var loaded = cache.LoadDataFromLocal(SettingMaster.Manager, CacheFolder.Version);

        Assert.Equal(cached.Select(RecordSamples.Fields), loaded!.Select(RecordSamples.Fields));
        Assert.Equal(cached.Select(row => row.Key), SettingMaster.Manager.GetAll().Select(row => row.Key));
        Assert.Equal(["[MasterDataManager] save SettingMaster to local", "[MasterDataManager] Load local SettingMaster"], folder.Lines);
    }

    private static void Damage(string damage, string path, MasterDataCache cache)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "cut in half": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            case "cut by one byte": File.WriteAllBytes(path, bytes[..^1]); break;
            // The last 32 bytes are the SHA-256 checksum, so this leaves the header and records
            // whole but nothing to check them against.
            case "cut before its checksum": File.WriteAllBytes(path, bytes[..^32]); break;
            // The checksum starts at Length - 32, so Length - 40 lies 8 bytes before it, near the
            // end of the records.
            case "one flipped byte in the records": Flip(path, bytes, bytes.Length - 40); break;
            // Four mark bytes and one length byte put the kind's name at index 5, so index 6 is
            // its second letter: "SettingMaster" becomes "SuttingMaster". The expected reason is
            // still damage, not another kind, so the checksum has to be judged before the name.
            case "one flipped byte in the header": Flip(path, bytes, 6); break;
            case "one flipped byte in the checksum": Flip(path, bytes, bytes.Length - 1); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "another table's file":
                Assert.True(cache.SaveTable([RecordSamples.Make<MotionMaster>(1)], CacheFolder.Version));
                // The copy is intact and its checksum matches; only the kind in its header gives
                // it away.
                File.Copy(Path.Combine(Path.GetDirectoryName(path)!, nameof(MotionMaster)), path, overwrite: true);
                break;
            case "the update log":
                cache.WriteLog([new("MstSettingParams", "2024-01-01 00:00:00")]);
                File.Copy(cache.LogPath, path, overwrite: true);
                break;
            case "bare records cut at a record boundary":
                // The serializer alone reads this without complaint, as two records instead of three.
                using (var file = File.Create(path))
                {
                    MasterFormatterRegistration.Model.Serialize(file, cached[..2].ToList());
                }
                break;
            case "another layout of the table's fields":
                // As an older build would have written it: intact, but its field fingerprint (after the mark and the kind) differs.
                var fingerprintAt = 4 + 1 + nameof(SettingMaster).Length;
                // For SettingMaster the index is 4 + 1 + 13 = 18, the first byte of the
                // fingerprint. Changing one bit is enough to make it differ.
                bytes[fingerprintAt] ^= 1;
                // The checksum is computed again over all but its own 32 bytes. Without this the
                // file would be refused as damaged and the layout check would never be reached.
                System.Security.Cryptography.SHA256.HashData(bytes.AsSpan(0, bytes.Length - 32)).CopyTo(bytes, bytes.Length - 32);
                File.WriteAllBytes(path, bytes);
                break;
            // Saves the same rows over the good file under another version, so the file is valid
            // in itself. The load still asks for CacheFolder.Version, and only the stamp differs.
            case "the rows of another stamp": Assert.True(cache.SaveTable(cached, CacheFolder.Version with { Stamp = "2023-12-31 00:00:00" })); break;
            case "the rows of no stamp": Assert.True(cache.SaveTable(cached, CacheFolder.Version with { Stamp = null })); break;
            case "another key's rows": Assert.True(cache.SaveTable(cached, CacheFolder.Version with { Key = "MstOther" })); break;
            case "a file of the earlier format, without key and stamp":
                // What builds before the versioned header wrote: the mark "MDC1" and no key or stamp.
                "MDC1"u8.CopyTo(bytes);
                // The checksum is not recomputed and no longer matches, yet the expected reason is
                // an incomplete cache file: the mark has to be checked before the checksum.
                File.WriteAllBytes(path, bytes);
                break;
            default: throw new ArgumentException(damage);
        }
    }

    private static void Flip(string path, byte[] bytes, int at)
    {
        // XOR with a non-zero mask changes the byte whatever its value, so the damage cannot turn
        // out to be a no-op.
        bytes[at] ^= 0x10;
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose() => folder.Dispose();
}
