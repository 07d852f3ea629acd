/*
 * Pins down the data format of BinaryFilter and its handling of streams, keys and disposal. The
 * output is a fresh 32-byte vector followed by the CBC result over 32-byte blocks, and
 * RijndaelReference computes the same result for comparison. Plaintext is padded with zeros and
 * its length is not restored, so deciphering is compared with the padded form. Sizes around 4096
 * bytes and streams with short reads exercise data that takes several reads.
 */
using Orvik.Utility;

namespace Orvik.Tests.Utility;

public class BinaryFilterTests
{
    static readonly byte[] key = "0123456789abcdefghijklmnopqrstuv"u8.ToArray();
    static readonly byte[] otherKey = "vutsrqponmlkjihgfedcba9876543210"u8.ToArray();

    static byte[] Plaintext(int length)
    {
        var data = new byte[length];
        // Seeding with the length makes the bytes repeatable: the same length gives the same data.
        new Random(length).NextBytes(data);
        return data;
    }

    /// <summary>
    /// The outer remainder keeps whole blocks unpadded: 33 bytes gain 31, while 32 gain 0 and not a
    /// further 32.
    /// </summary>
    static byte[] ZeroPadded(byte[] data) => [.. data, .. new byte[(32 - data.Length % 32) % 32]];

    /// <summary>
    /// The expected length is 32 for the vector plus the padded length: 33 gives 32 + 64 = 96, and
    /// 10000 gives 32 + 10016 = 10048. Empty input leaves the vector alone.
    /// </summary>
    [Theory]
    [InlineData(0, 32)]
    [InlineData(1, 64)]
    [InlineData(32, 64)]
    [InlineData(33, 96)]
    [InlineData(4096, 4128)]
    [InlineData(4097, 4160)]
    [InlineData(10000, 10048)]
    public void EnciphersToVectorPlusPaddedLengthAndBack(int plainLength, int cipherLength)
    {
        using var filter = new BinaryFilter(key);
        var plaintext = Plaintext(plainLength);

        var enciphered = filter.Encrypt(plaintext);
        var deciphered = filter.Decrypt(enciphered);

        Assert.Equal(cipherLength, enciphered.Length);
        Assert.Equal(ZeroPadded(plaintext), deciphered);
    }

    [Theory]
    [InlineData(33)]
    [InlineData(5000)]
    public void OutputIsCbcOfThePaddedPlaintextUnderTheLeadingVector(int plainLength)
    {
        using var filter = new BinaryFilter(key);
        var plaintext = Plaintext(plainLength);

        var enciphered = filter.Encrypt(plaintext);

        // The vector differs on each call, so it is taken from the output and given to the
        // reference.
        var expected = new RijndaelReference(key, 32).EncryptCbc(enciphered[..32], ZeroPadded(plaintext));
        Assert.Equal(expected, enciphered[32..]);
    }

    [Fact]
    public void DeciphersDataEncipheredByTheReference()
    {
        var iv = Plaintext(32);
        // 4192 is a multiple of 32, so no padding is involved and the result must equal the
        // plaintext itself.
        var plaintext = Plaintext(4096 + 96);
        var enciphered = new byte[][] { iv, new RijndaelReference(key, 32).EncryptCbc(iv, plaintext) }.SelectMany(part => part).ToArray();

        using var filter = new BinaryFilter(key);

        Assert.Equal(plaintext, filter.Decrypt(enciphered));
    }

    [Fact]
    public void EveryEncryptionTakesAFreshVector()
    {
        using var filter = new BinaryFilter(key);
        var plaintext = Plaintext(100);

        var first = filter.Encrypt(plaintext);
        var second = filter.Encrypt(plaintext);

        Assert.NotEqual(first[..32], second[..32]);
        Assert.NotEqual(first[32..], second[32..]);
        Assert.Equal(filter.Decrypt(first), filter.Decrypt(second));
    }

    [Fact]
    public void FileEncipheredByOneFilterDeciphersThroughAnotherWithTheSameKey()
    {
        var file = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"binaryfilter-{Guid.NewGuid():N}");
        try
        {
            var plaintext = Plaintext(9000);
            using (var writer = new BinaryFilter(key))
            {
                // The test does not close this file stream, so it relies on the filter to have
                // finished the file before it is reopened below.
                writer.Encrypt(new MemoryStream(plaintext), File.Create(file));
            }

            using var reader = new BinaryFilter(key);
            using var other = new BinaryFilter(otherKey);

            Assert.Equal(ZeroPadded(plaintext), reader.Decrypt(File.OpenRead(file)));
            // Another key is expected to yield different bytes, not an exception.
            Assert.NotEqual(ZeroPadded(plaintext), other.Decrypt(File.OpenRead(file)));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(31)]
    [InlineData(1000)]
    public void StreamsThatHandBackFewBytesPerReadStillWork(int step)
    {
        // Most of these steps do not line up with 32-byte blocks, so a short read must be taken
        // neither for a full block nor for the end of the data.
        using var filter = new BinaryFilter(key);
        var plaintext = Plaintext(4096 * 2 + 77);

        var enciphered = filter.Encrypt(new TrickleStream(plaintext, step));
        var source = new TrickleStream(enciphered, step);
        var deciphered = filter.Decrypt(source);

        Assert.Equal(ZeroPadded(plaintext), deciphered);
        Assert.True(source.Closed);
    }

    /// <summary>
    /// 0 and 31 bytes are too short for the vector; 33 and 4129 leave one odd byte after it, the
    /// latter only after 4096 bytes of whole blocks.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(33)]
    [InlineData(32 + 4096 + 1)]
    public void BrokenDataIsRefusedAndTheSourceClosed(int length)
    {
        using var filter = new BinaryFilter(key);
        var source = new TrickleStream(new byte[length], 4096);

        Assert.Throws<InvalidDataException>(() => filter.Decrypt(source));
        Assert.True(source.Closed);
        // The same filter must stay usable after a failed Decrypt.
        Assert.Equal(32, filter.Encrypt([]).Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(31)]
    [InlineData(33)]
    public void KeysOtherThan32BytesAreRefused(int length)
    {
        var error = Assert.Throws<ArgumentException>(() => new BinaryFilter(new byte[length]));
        Assert.Equal("key", error.ParamName);
    }

    [Fact]
    public void OneFilterServesSeveralThreads()
    {
        using var filter = new BinaryFilter(key);

        // Lengths run from 3000 to 9111, so each thread has different data and any state shared
        // between calls would spoil a result.
        Parallel.For(0, 64, i =>
        {
            var plaintext = Plaintext(3000 + i * 97);
            Assert.Equal(ZeroPadded(plaintext), filter.Decrypt(filter.Encrypt(plaintext)));
        });
    }

    [Fact]
    public void ADisposedFilterRefusesWork()
    {
        var filter = new BinaryFilter(key);
        filter.Dispose();

        Assert.Throws<ObjectDisposedException>(() => filter.Encrypt([1, 2, 3]));
        // 64 bytes is an acceptable length, so the exception can only come from the disposal.
        Assert.Throws<ObjectDisposedException>(() => filter.Decrypt(new byte[64]));
    }
}
