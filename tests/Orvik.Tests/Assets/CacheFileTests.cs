using Orvik.AssetManagement.Internal;

namespace Orvik.Tests.Assets;

public sealed class CacheFileTests : AssetTest
{
    private const string Bundle = "assets/assetbundle/charactericon/charactericon_100001.png.bundle";
    private static readonly byte[] hashA = Convert.FromHexString("00112233445566778899aabbccddeeff");
    private static readonly byte[] hashB = Convert.FromHexString("ffeeddccbbaa99887766554433221100");

    private static BinaryBuffer Filled(int length, int seed)
    {
        var buffer = new BinaryBuffer();
        buffer.Allocate(length);
        new Random(seed).NextBytes(buffer.Data.AsSpan(0, length));
        return buffer;
    }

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
        Assert.True(Manager.Cache.Exists(Bundle));
    }

    [Fact]
    public void The_copy_is_the_hash_then_the_server_bytes_under_the_server_file_name()
    {
        Manager.Cache.SaveCache(Filled(5000, 1), Bundle, hashA);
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
        File.WriteAllBytes(Path.Combine(Folder, "cache", AssetBundleManager.EncryptAssetBundleName(Bundle)), hashA[..length]);

        Assert.Equal(0, Manager.Cache.LoadFromCache(new BinaryBuffer(), Bundle, hashA).Length);
    }

    [Fact]
    public void Deleting_removes_every_copy_and_does_nothing_without_a_folder()
    {
        Manager.Cache.Delete();
        Manager.Cache.SaveCache(Filled(10, 3), Bundle, hashA);

        Manager.Cache.Delete();

        Assert.False(Manager.Cache.Exists(Bundle));
        Assert.False(Directory.Exists(Path.Combine(Folder, "cache")));
    }
}
