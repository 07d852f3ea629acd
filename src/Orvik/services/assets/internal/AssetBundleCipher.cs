using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// The bundle cipher of one bundle manager: Rijndael with a 256-bit block and key in CBC mode, zero padding, the
/// parameters of <see cref="Utility.BinaryFilter"/>. Each decryption gets a decryptor of its own, so bundles decipher
/// on several threads at once; the lock covers only making one.
/// </summary>
public sealed class AssetBundleCipher : IDisposable
{
    public const int BlockLength = 32;

    private readonly Lock gate = new();
    private KeyParameter? key;

    /// <exception cref="ArgumentException">The key is not 32 bytes.</exception>
    public AssetBundleCipher(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length != BlockLength)
        {
            throw new ArgumentException($"The bundle cipher key must be {BlockLength} bytes, not {key.Length}; check the asset key setting.", nameof(key));
        }
        this.key = new KeyParameter(key);
    }

    /// <summary>A decryptor started at the initialisation vector.</summary>
    public IBlockCipher CreateDecryptor(ReadOnlySpan<byte> iv)
    {
        lock (gate)
        {
            var current = key ?? throw new ObjectDisposedException(nameof(AssetBundleCipher));
            var decryptor = new CbcBlockCipher(new RijndaelEngine(BlockLength * 8));
            decryptor.Init(false, new ParametersWithIV(current, iv.ToArray()));
            return decryptor;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            key = null;
        }
    }
}
