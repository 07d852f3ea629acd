using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;
using Orvik.AssetManagement.Internal;
using Orvik.Utility;

namespace Bench;

/// <summary>
/// Deciphering 4 MiB of bundle in place in a pooled buffer (the ciphertext copied in first, as a download or cache
/// read leaves it), against BouncyCastle's Rijndael-256 CBC engine called directly from one array into another, and
/// against the framework's engine (on the AES instructions where the CPU has them) called directly in place.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 8)]
[MemoryDiagnoser]
public class AssetBundleDecryptBenchmark
{
    private const int Size = 4 << 20;
    private const int Block = 32;

    private readonly byte[] key = RandomNumberGenerator.GetBytes(Block);
    private readonly byte[] output = new byte[Size];
    private readonly BinaryBuffer buffer = new();
    private byte[] file = [];
    private AssetBundleCipher cipher = null!;

    [GlobalSetup]
    public void Setup()
    {
        var plaintext = new byte[Size];
        new Random(16).NextBytes(plaintext);
        using var filter = new BinaryFilter(key);
        file = filter.Encrypt(plaintext);
        cipher = new AssetBundleCipher(key);
        buffer.Allocate(file.Length);
    }

    [GlobalCleanup]
    public void Cleanup() => cipher.Dispose();

    [Benchmark(Baseline = true)]
    public byte[] EngineDirect()
    {
        var engine = new CbcBlockCipher(new RijndaelEngine(Block * 8));
        engine.Init(false, new ParametersWithIV(new KeyParameter(key), file, 0, Block));
        for (var offset = 0; offset < Size; offset += Block)
        {
            engine.ProcessBlock(file, offset + Block, output, offset);
        }
        return output;
    }

    [Benchmark]
    public byte[] FrameworkEngineDirect()
    {
        file.AsSpan(Block).CopyTo(output);
        Rijndael256.Create(key).Decrypt(file.AsSpan(0, Block).ToArray(), output);
        return output;
    }

    [Benchmark]
    public int InPlaceIn32KiBSteps()
    {
        file.CopyTo(buffer.Data, 0);
        buffer.Length = file.Length;
        return AssetBundleCryptoManager.Decrypt(buffer, cipher).Length;
    }
}
