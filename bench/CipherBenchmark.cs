using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;
using Orvik.Utility;

namespace Bench;

/// <summary>
/// Enciphering and deciphering 16 MiB through <see cref="BinaryFilter"/>, against the same
/// Rijndael-256 CBC work done by the library engine directly on one preallocated buffer.
/// </summary>
[MemoryDiagnoser]
public class CipherBenchmark
{
    const int Size = 16 << 20;
    const int Block = 32;

    readonly byte[] key = RandomNumberGenerator.GetBytes(32);
    readonly byte[] iv = RandomNumberGenerator.GetBytes(Block);
    readonly byte[] plaintext = new byte[Size];
    readonly byte[] work = new byte[Size];
    byte[] enciphered = [];
    byte[] ciphertext = [];
    BinaryFilter filter = null!;

    [GlobalSetup]
    public void Setup()
    {
        new Random(16).NextBytes(plaintext);
        filter = new BinaryFilter(key);
        enciphered = filter.Encrypt(plaintext);
        ciphertext = RunEngine(forEncryption: true, plaintext).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => filter.Dispose();

    [Benchmark(Baseline = true)]
    public byte[] FilterEncrypt() => filter.Encrypt(plaintext);

    [Benchmark]
    public byte[] FilterDecrypt() => filter.Decrypt(enciphered);

    [Benchmark]
    public byte[] EngineEncrypt() => RunEngine(forEncryption: true, plaintext);

    [Benchmark]
    public byte[] EngineDecrypt() => RunEngine(forEncryption: false, ciphertext);

    byte[] RunEngine(bool forEncryption, byte[] input)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(Block * 8));
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        for (var offset = 0; offset < Size; offset += Block)
            cipher.ProcessBlock(input, offset, work, offset);
        return work;
    }
}
