/*
 * Checks that a bundle file is deciphered correctly inside its own buffer. BinaryFilter encrypts
 * random data to make the input, and its one-shot Decrypt, or the plain data itself, gives the
 * expected result. The remaining tests cover two threads sharing the manager's filter, files of
 * impossible length and a missing cipher.
 */
using Orvik.AssetManagement.Internal;
using Orvik.Utility;

namespace Orvik.Tests.Assets;

public sealed class DecryptionTests : AssetTest
{
    private static byte[] Plain(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);
        return data;
    }

    private static BinaryBuffer Holding(byte[] file)
    {
        var buffer = new BinaryBuffer();
        buffer.Allocate(file.Length);
        file.CopyTo(buffer.Data, 0);
        return buffer;
    }

    /// <summary>
    /// The lengths cover no data, a small block, exactly one step, several steps with a 5-byte
    /// remainder, and data just past one buffer segment.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(32)]
    [InlineData(1000)]
    [InlineData(AssetBundleCryptoManager.BufferSize)]
    [InlineData((3 * AssetBundleCryptoManager.BufferSize) + 32 + 5)]
    [InlineData(BinaryBuffer.SegmentSize + 1)]
    public void In_place_decryption_in_32_KiB_steps_equals_a_one_shot_decryption(int length)
    {
        using var filter = new BinaryFilter(Key);
        var file = filter.Encrypt(Plain(length));

        var buffer = AssetBundleCryptoManager.Decrypt(Holding(file), Manager.Filter);

        var oneShot = filter.Decrypt(file);
        Assert.Equal(oneShot.Length, buffer.Length);
        Assert.True(oneShot.AsSpan().SequenceEqual(buffer.Data.AsSpan(0, buffer.Length)));
    }

    [Fact]
    public void Two_bundles_decipher_at_once_each_with_its_own_vector()
    {
        using var filter = new BinaryFilter(Key);
        var plains = new[] { Plain(200_000), Plain(150_016) };
        var buffers = plains.Select(p => Holding(filter.Encrypt(p))).ToArray();

        using var start = new Barrier(2);
        var threads = buffers.Select(buffer => new Thread(() =>
        {
            // The barrier holds each thread until both are ready, so that the two runs overlap on
            // the one shared filter.
            start.SignalAndWait();
            AssetBundleCryptoManager.Decrypt(buffer, Manager.Filter);
        })).ToArray();
        Array.ForEach(threads, t => t.Start());
        Array.ForEach(threads, t => t.Join());

        for (var i = 0; i < 2; i++)
        {
            // The result is read from the buffer that was passed in, so this relies on decryption
            // working in place.
            Assert.True(plains[i].AsSpan().SequenceEqual(buffers[i].Data.AsSpan(0, plains[i].Length)));
        }
    }

    /// <summary>
    /// Every length is odd, for example 32 + 2048 + 7 = 2087, so a vector and whole blocks of even
    /// size can't add up to it.
    /// </summary>
    [Theory]
    [InlineData(31)]
    [InlineData(65)]
    [InlineData(32 + 2048 + 7)]
    public void A_file_that_is_not_a_vector_and_whole_blocks_fails(int length)
    {
        var buffer = Holding(Plain(length));

        Assert.Throws<InvalidDataException>(() => AssetBundleCryptoManager.Decrypt(buffer, Manager.Filter));
    }

    [Fact]
    public void Without_a_cipher_decryption_fails() =>
        Assert.Throws<InvalidOperationException>(() => AssetBundleCryptoManager.Decrypt(Holding(new byte[64]), null));
}
