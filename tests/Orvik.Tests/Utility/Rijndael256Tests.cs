/*
 * Checks the CBC mode of Rijndael256, with 32-byte blocks and 32-byte keys, on the portable engine
 * and also on the accelerated one where the CPU has it. Single known blocks pin down the bare
 * cipher, and longer random data is compared with LibraryCbc, which runs BouncyCastle's engine
 * over the same key, vector and plaintext. Encrypt and Decrypt work in place and also write to the
 * chain array they are given, so the tests clone plaintext and vector before handing them over.
 * InChunks relies on that updated chain to carry a stream from one call to the next.
 */
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;
using Orvik.Utility;

namespace Orvik.Tests.Utility;

public sealed class Rijndael256Tests
{
    /// <summary>Both engines where this CPU has the instructions; the portable one alone elsewhere.</summary>
    private static readonly bool[] engineChoices = Rijndael256.IsAccelerated ? [false, true] : [false];

    public static TheoryData<bool> Engines() => new(engineChoices);

    public static TheoryData<bool, int> EnginesAndLengths()
    {
        // Lengths are whole blocks, because Encrypt and Decrypt refuse partial ones. They run from
        // nothing through one to five blocks, then 32 blocks, up to 1 << 20 bytes, which is 32,768
        // blocks.
        var cases = new TheoryData<bool, int>();
        foreach (var accelerated in engineChoices)
        {
            foreach (var length in new[] { 0, 32, 64, 96, 128, 160, 1024, 1 << 20 })
            {
                cases.Add(accelerated, length);
            }
        }
        return cases;
    }

    // One block under an all-zero vector is the bare block cipher. The first row is the cipher submission's published
    // 32-byte-block vector; the others come from a textbook implementation written apart from both engines.
    [Theory]
    [InlineData("2b7e151628aed2a6abf7158809cf4f3c762e7160f38b4da56a784d9045190cfe",
        "3243f6a8885a308d313198a2e03707344a4093822299f31d0082efa98ec4e6c8",
        "a49406115dfb30a40418aafa4869b7c6a886ff31602a7dd19c889dc64f7e4e7a")]
    [InlineData("0000000000000000000000000000000000000000000000000000000000000000",
        "0000000000000000000000000000000000000000000000000000000000000000",
        "c6227e7740b7e53b5cb77865278eab0726f62366d9aabad908936123a1fc8af3")]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f",
        "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f",
        "623d2bd4ca3796dc3d02ecf2f37fb637fd3da58509cebb67ab9265b04db51e7d")]
    public void Known_blocks_encipher_and_decipher_on_every_engine(string keyHex, string plainHex, string cipherHex)
    {
        foreach (var accelerated in engineChoices)
        {
            var engine = Rijndael256.Create(Convert.FromHexString(keyHex), accelerated);
            var block = Convert.FromHexString(plainHex);
            // The vector is a new array for each call because the engine overwrites it: after this
            // line it would hold the ciphertext, and reusing it for Decrypt would give the wrong
            // plaintext. The block itself is reused on purpose, so Decrypt starts from what
            // Encrypt left.
            engine.Encrypt(new byte[32], block);
            Assert.Equal(cipherHex, Convert.ToHexStringLower(block));
            engine.Decrypt(new byte[32], block);
            Assert.Equal(plainHex, Convert.ToHexStringLower(block));
        }
    }

    [Theory]
    [MemberData(nameof(EnginesAndLengths))]
    public void Cbc_output_matches_the_library_engine_both_ways(bool accelerated, int length)
    {
        // Seeding from the length gives each length its own data but the same data on each run, so
        // both engines face identical input and a failure can be repeated.
        var random = new Random(length + 7);
        var key = Bytes(random, 32);
        var iv = Bytes(random, 32);
        var plaintext = Bytes(random, length);
        var expected = LibraryCbc(forEncryption: true, key, iv, plaintext);

        var engine = Rijndael256.Create(key, accelerated);
        var data = (byte[])plaintext.Clone();
        var chain = (byte[])iv.Clone();
        engine.Encrypt(chain, data);
        Assert.Equal(expected, data);
        // After a call the chain must hold the last ciphertext block, ready for the next call;
        // with no data it must still be the vector.
        Assert.Equal(length == 0 ? iv : expected[^32..], chain);

        chain = (byte[])iv.Clone();
        engine.Decrypt(chain, data);
        Assert.Equal(plaintext, data);
        // Decrypting in place overwrites the ciphertext, yet the chain must still end as the last
        // ciphertext block and not the last plaintext block.
        Assert.Equal(length == 0 ? iv : expected[^32..], chain);
    }

    [Theory]
    [MemberData(nameof(Engines))]
    public void A_stream_in_odd_chunks_gives_what_one_call_gives(bool accelerated)
    {
        var random = new Random(3);
        var key = Bytes(random, 32);
        var iv = Bytes(random, 32);
        var plaintext = Bytes(random, 32 * 61);
        var expected = LibraryCbc(forEncryption: true, key, iv, plaintext);
        // The counts add up to 61 blocks, the length of the plaintext, so each is used once. The 0
        // sends an empty chunk mid-stream, which must leave the chain alone.
        int[] blocksPerChunk = [1, 3, 4, 5, 0, 9, 2, 37];

        var engine = Rijndael256.Create(key, accelerated);
        var encrypted = (byte[])plaintext.Clone();
        InChunks(encrypted, iv, blocksPerChunk, engine.Encrypt);
        Assert.Equal(expected, encrypted);

        InChunks(encrypted, iv, blocksPerChunk, engine.Decrypt);
        Assert.Equal(plaintext, encrypted);
    }

    [Fact]
    public void Keys_of_the_wrong_length_and_partial_blocks_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Rijndael256.Create(new byte[16]));
        foreach (var accelerated in engineChoices)
        {
            var engine = Rijndael256.Create(new byte[32], accelerated);
            // 33 bytes is one block and one byte over; the next line gives a whole block but a
            // chain of half the needed length.
            Assert.Throws<ArgumentException>(() => engine.Encrypt(new byte[32], new byte[33]));
            Assert.Throws<ArgumentException>(() => engine.Decrypt(new byte[16], new byte[32]));
        }
    }

    private delegate void Process(Span<byte> chain, Span<byte> data);

    /// <summary>
    /// Feeds data to process in place, piece by piece, sharing one chain across the calls. The list
    /// of counts repeats if it runs out and the last piece is cut to what is left; at least one
    /// count must be above zero or the loop would not end.
    /// </summary>
    private static void InChunks(byte[] data, byte[] iv, int[] blocksPerChunk, Process process)
    {
        var chain = (byte[])iv.Clone();
        var offset = 0;
        for (var i = 0; offset < data.Length; i++)
        {
            var length = Math.Min(32 * blocksPerChunk[i % blocksPerChunk.Length], data.Length - offset);
            process(chain, data.AsSpan(offset, length));
            offset += length;
        }
    }

    /// <summary>
    /// Takes whole 32-byte blocks without padding. The cipher object keeps the chaining value
    /// between ProcessBlock calls, so the blocks must go through in order.
    /// </summary>
    private static byte[] LibraryCbc(bool forEncryption, byte[] key, byte[] iv, byte[] input)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(256));
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        var output = new byte[input.Length];
        for (var offset = 0; offset < input.Length; offset += 32)
        {
            cipher.ProcessBlock(input, offset, output, offset);
        }
        return output;
    }

    private static byte[] Bytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}
