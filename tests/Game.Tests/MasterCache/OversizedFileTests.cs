using Data.Master;

namespace Game.Tests.MasterCache;

/// <summary>
/// A cache file far larger than its header records, or than any cache file may be, is refused from its header alone:
/// the rest is never read into memory. The files are sparse, so they cost no disk.
/// </summary>
public sealed class OversizedFileTests : IDisposable
{
    private const long OneGibibyte = 1L << 30;

    // Far below the gibibyte a whole read would allocate, above what refusing from the header takes.
    private const long AllocationLimit = 1 << 20;

    private readonly CacheFolder folder = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_1_GiB_table_file_is_refused_without_being_read_and_deleted(bool headerRecordsTheLength)
    {
        var cache = folder.Cache();
        Assert.True(cache.SaveTable([new SettingMaster { Key = "PVP_TIME", Value = "99" }], CacheFolder.Version));
        var path = folder.File(nameof(SettingMaster));
        Inflate(path, headerRecordsTheLength);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var loaded = cache.LoadDataFromLocal(SettingMaster.Manager, CacheFolder.Version);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Null(loaded);
        Assert.InRange(allocated, 0, AllocationLimit);
        Assert.False(File.Exists(path));
        Assert.Contains(folder.Lines, line => line.Contains($"The cache file of SettingMaster is {OneGibibyte} bytes, more than the", StringComparison.Ordinal));
    }

    [Fact]
    public void A_1_GiB_update_log_is_refused_without_being_read()
    {
        var cache = folder.Cache();
        cache.WriteLog([new("MstSettingParams", "2024-01-01 00:00:00")]);
        Inflate(cache.LogPath, headerRecordsTheLength: false);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<InvalidDataException>(cache.ReadLog);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.InRange(allocated, 0, AllocationLimit);
        Assert.Contains("The cache file of log is 1073741824 bytes", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_longer_than_its_header_records_is_refused_before_its_checksum_is_read()
    {
        var cache = folder.Cache();
        Assert.True(cache.SaveTable([new SettingMaster { Key = "PVP_TIME", Value = "99" }], CacheFolder.Version));
        var path = folder.File(nameof(SettingMaster));
        var length = new FileInfo(path).Length;
        using (var file = File.OpenWrite(path))
        {
            file.SetLength(length + 1);
        }

        Assert.Null(cache.LoadDataFromLocal(SettingMaster.Manager, CacheFolder.Version));

        Assert.Contains(folder.Lines, line => line.Contains($"is damaged or cut short: its header records", StringComparison.Ordinal)
            && line.Contains($"in a file of {length + 1} bytes", StringComparison.Ordinal));
    }

    /// <summary>Grows the file to 1 GiB of zeros; optionally the header's payload length is made to match.</summary>
    private static void Inflate(string path, bool headerRecordsTheLength)
    {
        var bytes = File.ReadAllBytes(path);
        using var file = File.OpenWrite(path);
        file.SetLength(OneGibibyte);
        if (headerRecordsTheLength)
        {
            // The payload length sits just before the payload: the 4 bytes after the header's stamp.
            var kindAt = 5;
            var keyAt = kindAt + bytes[4] + 8;
            var stampAt = keyAt + 1 + bytes[keyAt];
            var lengthAt = stampAt + 1 + (bytes[stampAt] == byte.MaxValue ? 0 : bytes[stampAt]);
            file.Position = lengthAt;
            file.Write(BitConverter.GetBytes((int)(OneGibibyte - lengthAt - 4 - 32)));
        }
    }

    public void Dispose() => folder.Dispose();
}
