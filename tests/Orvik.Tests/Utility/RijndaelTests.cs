/*
 * Ties RijndaelReference and BouncyCastle's RijndaelEngine to known ciphertexts, then to each
 * other on random input. The known answers cover 16-byte blocks with three key lengths and 32-byte
 * blocks with two. The random test stays with 32-byte keys and blocks, the sizes Rijndael256 uses.
 */
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Parameters;

namespace Orvik.Tests.Utility;

public class RijndaelTests
{
    // FIPS-197 appendices B, C.1, C.2, C.3 (16-byte block) and the Rijndael submission's
    // 32-byte-block vectors for the same key and plaintext prefix.
    public static TheoryData<int, string, string, string> KnownAnswers => new()
    {
        { 16, "2b7e151628aed2a6abf7158809cf4f3c", "3243f6a8885a308d313198a2e0370734", "3925841d02dc09fbdc118597196a0b32" },
        { 16, "000102030405060708090a0b0c0d0e0f", "00112233445566778899aabbccddeeff", "69c4e0d86a7b0430d8cdb78070b4c55a" },
        { 16, "000102030405060708090a0b0c0d0e0f1011121314151617", "00112233445566778899aabbccddeeff", "dda97ca4864cdfe06eaf70a0ec0d7191" },
        { 16, "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "00112233445566778899aabbccddeeff", "8ea2b7ca516745bfeafc49904b496089" },
        { 32, "2b7e151628aed2a6abf7158809cf4f3c", "3243f6a8885a308d313198a2e03707344a4093822299f31d0082efa98ec4e6c8", "7d15479076b69a46ffb3b3beae97ad8313f622f67fedb487de9f06b9ed9c8f19" },
        { 32, "2b7e151628aed2a6abf7158809cf4f3c762e7160f38b4da56a784d9045190cfe", "3243f6a8885a308d313198a2e03707344a4093822299f31d0082efa98ec4e6c8", "a49406115dfb30a40418aafa4869b7c6a886ff31602a7dd19c889dc64f7e4e7a" },
    };

    [Theory]
    [MemberData(nameof(KnownAnswers))]
    public void ReferenceAndEngineGiveKnownAnswers(int blockLength, string key, string plaintext, string ciphertext)
    {
        var keyBytes = Convert.FromHexString(key);
        var input = Convert.FromHexString(plaintext);

        var reference = new RijndaelReference(keyBytes, blockLength).EncryptBlock(input);

        // The engine takes its block size in bits, so 16 and 32 bytes become 128 and 256; the key
        // length comes from the key itself.
        var engine = new RijndaelEngine(blockLength * 8);
        engine.Init(true, new KeyParameter(keyBytes));
        var output = new byte[blockLength];
        engine.ProcessBlock(input, 0, output, 0);

        // Each result is held against the known text and not against the other, so an error common
        // to both would still show.
        Assert.Equal(ciphertext, Convert.ToHexStringLower(reference));
        Assert.Equal(ciphertext, Convert.ToHexStringLower(output));
    }

    [Fact]
    public void EngineMatchesReferenceOnRandomKeysAndBlocks()
    {
        // The fixed seed yields the same 16 keys and blocks on each run, so a mismatch can be
        // reproduced.
        var random = new Random(1234);
        for (var trial = 0; trial < 16; trial++)
        {
            var key = new byte[32];
            var block = new byte[32];
            random.NextBytes(key);
            random.NextBytes(block);

            var engine = new RijndaelEngine(256);
            engine.Init(true, new KeyParameter(key));
            var output = new byte[32];
            engine.ProcessBlock(block, 0, output, 0);

            Assert.Equal(new RijndaelReference(key, 32).EncryptBlock(block), output);
        }
    }
}
