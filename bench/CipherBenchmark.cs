/*
 * Times two Rijndael-256 CBC engines and the filter on the same 16 MiB of plaintext under one key.
 * Setup prepares a ciphertext for each decrypting case: one from the filter for the filter, and
 * one made by the library engine under the shared IV for both bare engines. The bare engine cases
 * all write to one work array and return it, so a result lasts only until the next such call.
 */
using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;
using Orvik.Utility;

namespace Bench;

/// <summary>
/// Rijndael-256 CBC over 16 MiB in place: our engine (on the AES instructions where the CPU has them) and BouncyCastle's
/// engine called directly (the baseline), each way; and the whole <see cref="BinaryFilter"/> round on top.
/// </summary>
[MemoryDiagnoser]
[BenchmarkNote("Rijndael-256 CBC over 16 MiB, our engine against the library's, and the whole filter", "about 8.5 min")]
public class CipherBenchmark
{
    /// <summary>
    /// A whole number of blocks (16,777,216 / 32 = 524,288), so the bare engines need no padding.
    /// </summary>
    private const int Size = 16 << 20;
    private const int Block = 32;

    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);
    private readonly byte[] iv = RandomNumberGenerator.GetBytes(Block);
    private readonly byte[] plaintext = new byte[Size];
    private readonly byte[] work = new byte[Size];
    private readonly byte[] chain = new byte[Block];
    private byte[] enciphered = [];
    private byte[] ciphertext = [];
    private BinaryFilter filter = null!;
    private IRijndael256Cbc accelerated = null!;

    [GlobalSetup]
    public void Setup()
    {
        new Random(16).NextBytes(plaintext);
        filter = new BinaryFilter(key);
        accelerated = Rijndael256.Create(key);
        enciphered = filter.Encrypt(plaintext);
        // The copy is needed because LibraryEngine returns the shared work array, which the next
        // run overwrites.
        ciphertext = LibraryEngine(forEncryption: true, plaintext).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => filter.Dispose();

    [Benchmark(Baseline = true)]
    public byte[] LibraryDecrypt() => LibraryEngine(forEncryption: false, ciphertext);

    [Benchmark]
    public byte[] LibraryEncrypt() => LibraryEngine(forEncryption: true, plaintext);

    [Benchmark]
    public byte[] OursDecrypt() => Ours(accelerated, ciphertext, decrypt: true);

    [Benchmark]
    public byte[] OursEncrypt() => Ours(accelerated, plaintext, decrypt: false);

    [Benchmark]
    public byte[] FilterDecrypt() => filter.Decrypt(enciphered);

    [Benchmark]
    public byte[] FilterEncrypt() => filter.Encrypt(plaintext);

    /// <summary>
    /// The engine works in place, so the input is first copied to work to keep it intact for the
    /// next run; that copy is part of the measured time. The IV goes in as a fresh copy too, so
    /// each run starts from the same chain value whatever the engine does to that array.
    /// </summary>
    private byte[] Ours(IRijndael256Cbc engine, byte[] input, bool decrypt)
    {
        input.CopyTo(work, 0);
        iv.CopyTo(chain, 0);
        if (decrypt)
        {
            engine.Decrypt(chain, work);
        }
        else
        {
            engine.Encrypt(chain, work);
        }
        return work;
    }

    /// <summary>
    /// Builds and keys a new engine on each call, since CBC carries its chain from block to block
    /// and a reused one would not start from the IV. RijndaelEngine takes its block size in bits,
    /// hence 32 * 8 = 256.
    /// </summary>
    private byte[] LibraryEngine(bool forEncryption, byte[] input)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(Block * 8));
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        for (var offset = 0; offset < Size; offset += Block)
        {
            cipher.ProcessBlock(input, offset, work, offset);
        }
        return work;
    }
}
