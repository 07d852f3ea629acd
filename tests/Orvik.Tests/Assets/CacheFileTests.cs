/*
 * Exercises the on-disk bundle cache: a copy is stored as a 16-byte hash followed by the data, and
 * it is read back only if the caller asks with the same hash. A miss shows as a buffer of length
 * 0, not as an exception. The tests save through the manager's cache, then look either through the
 * cache again or straight at the files in its folder. The later ones break a write part-way, or
 * plant the remains of one, to check that a cut file never passes for a copy.
 */
using Orvik.AssetManagement.Internal;

namespace Orvik.Tests.Assets;

public sealed class CacheFileTests : AssetTest
{
    private const string Bundle = "assets/assetbundle/charactericon/charactericon_100001.png.bundle";
    private static readonly byte[] hashA = Convert.FromHexString("00112233445566778899aabbccddeeff");
    private static readonly byte[] hashB = Convert.FromHexString("ffeeddccbbaa99887766554433221100");

    /// <summary>
    /// The seed makes the content repeatable, and different seeds let a test tell one copy from
    /// another. Only the first length bytes are filled, so comparisons slice Data to that range.
    /// </summary>
    private static BinaryBuffer Filled(int length, int seed)
    {
        var buffer = new BinaryBuffer();
        buffer.Allocate(length);
        new Random(seed).NextBytes(buffer.Data.AsSpan(0, length));
        return buffer;
    }

    /// <summary>
    /// The lengths fall well below, just below and above one buffer segment, so the read is also
    /// checked where the data outgrows a segment.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(BinaryBuffer.SegmentSize - 100)]
    [InlineData(BinaryBuffer.SegmentSize + 70000)]
    public void A_copy_written_with_a_hash_reads_back_byte_exact_with_that_hash_and_misses_with_another(int length)
    {
        var written = Filled(length, length);
        Manager.Cache.SaveCache(written, Bundle, hashA);

        var read = Manager.Cache.LoadFromCache(new BinaryBuffer(), Bundle, hashA);
        Assert.Equal(length, read.Length);
        Assert.True(written.Data.AsSpan(0, length).SequenceEqual(read.Data.AsSpan(0, length)));

        Assert.Equal(0, Manager.Cache.LoadFromCache(new BinaryBuffer(), Bundle, hashB).Length);
        // A hash mismatch must not delete the file: Exists goes by the file's presence and takes
        // no hash.
        Assert.True(Manager.Cache.Exists(Bundle));
    }

    [Fact]
    public void The_copy_is_the_hash_then_the_server_bytes_under_the_server_file_name()
    {
        Manager.Cache.SaveCache(Filled(5000, 1), Bundle, hashA);
        // The second copy is shorter on purpose. Writing over the old file without cutting it
        // would leave 16 + 5000 bytes instead of 16 + 300.
        Manager.Cache.SaveCache(Filled(300, 2), Bundle, hashB);

        var file = Path.Combine(Folder, "cache", AssetBundleManager.EncryptAssetBundleName(Bundle));
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(16 + 300, bytes.Length);
        Assert.Equal(hashB, bytes[..16]);
        Assert.Equal(file, Manager.Cache.GetFilePath(Bundle));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void A_file_shorter_than_its_header_is_a_miss(int length)
    {
        Directory.CreateDirectory(Path.Combine(Folder, "cache"));
        // The bytes present do match the start of the wanted hash, so it is the missing remainder
        // of the 16-byte header that makes this a miss.
        File.WriteAllBytes(Path.Combine(Folder, "cache", AssetBundleManager.EncryptAssetBundleName(Bundle)), hashA[..length]);

        Assert.Equal(0, Manager.Cache.LoadFromCache(new BinaryBuffer(), Bundle, hashA).Length);
    }

    /// <summary>
    /// The app dies part-way through writing a copy, after <paramref name="writtenBytes"/> of its bytes (the header is
    /// 16): the device keeps the copy it had before, whole, or none, never a cut one that a cache check counts as there.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 9)]
    [InlineData(false, 16 + 40000)]
    [InlineData(true, 0)]
    [InlineData(true, 16 + 2000)]
    public void A_write_stopped_part_way_leaves_the_earlier_copy_whole_or_none(bool hadCopy, int writtenBytes)
    {
        var earlier = Filled(5000, 4);
        if (hadCopy)
        {
            Manager.Cache.SaveCache(earlier, Bundle, hashA);
        }
        // Set after the earlier save, so that one completes and just the next write dies. That
        // write would be 16 + 60000 bytes, so every limit stops it early, either before the
        // header, inside it or inside the data.
        Manager.Cache.WrapWrite = stream => new DyingStream(stream, writtenBytes);

        Assert.Throws<DyingStream.Died>(() => Manager.Cache.SaveCache(Filled(60000, 5), Bundle, hashB));

        Assert.Equal(hadCopy, Manager.Cache.Exists(Bundle));
        // The new hash must miss in each case, even where its whole header had been written before
        // the stop.
        Assert.Equal(0, Manager.Cache.LoadFromCache(new BinaryBuffer(), Bundle, hashB).Length);
        var read = Manager.Cache.LoadFromCache(new BinaryBuffer(), Bundle, hashA);
        Assert.Equal(hadCopy ? 5000 : 0, read.Length);
        Assert.True(earlier.Data.AsSpan(0, read.Length).SequenceEqual(read.Data.AsSpan(0, read.Length)));
    }

    [Fact]
    public void What_a_killed_write_left_beside_the_copies_is_no_copy_and_the_next_write_replaces_it()
    {
        var cache = Path.Combine(Folder, "cache");
        Directory.CreateDirectory(cache);
        var file = Path.Combine(cache, AssetBundleManager.EncryptAssetBundleName(Bundle));
        // The leftover holds a complete, matching header and three data bytes, so it would pass as
        // a copy if the cache ever looked at the ".tmp" name.
        File.WriteAllBytes(file + ".tmp", [.. hashA, 1, 2, 3]);

        Assert.False(Manager.Cache.Exists(Bundle));
        var written = Filled(3000, 6);
        Manager.Cache.SaveCache(written, Bundle, hashA);

        Assert.Equal(3000, Manager.Cache.LoadFromCache(new BinaryBuffer(), Bundle, hashA).Length);
        // One file remains, so the save used up the leftover instead of leaving it beside the new
        // copy.
        Assert.Equal([Path.GetFileName(file)], Directory.GetFiles(cache).Select(Path.GetFileName));
    }

    [Fact]
    public void Deleting_removes_every_copy_and_does_nothing_without_a_folder()
    {
        // No save has happened yet, so the cache folder does not exist and this call must not
        // throw.
        Manager.Cache.Delete();
        Manager.Cache.SaveCache(Filled(10, 3), Bundle, hashA);

        Manager.Cache.Delete();

        Assert.False(Manager.Cache.Exists(Bundle));
        Assert.False(Directory.Exists(Path.Combine(Folder, "cache")));
    }
}
