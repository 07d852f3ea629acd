using Orvik.Utility;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// The bundle cipher of one bundle manager: Rijndael with a 256-bit block and key in CBC mode, zero padding, the
/// parameters of <see cref="BinaryFilter"/>, on the CPU's AES instructions where it has them. Each decryption gets a
/// decryptor of its own, so bundles decipher on several threads at once; the lock covers only making one.
/// </summary>
public sealed class AssetBundleCipher : IDisposable
{
    public const int BlockLength = Rijndael256.BlockLength;

    private readonly Lock gate = new();
    private byte[]? key;

    /// <exception cref="ArgumentException">The key is not 32 bytes.</exception>
    public AssetBundleCipher(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length != Rijndael256.KeyLength)
        {
            throw new ArgumentException($"The bundle cipher key must be {Rijndael256.KeyLength} bytes, not {key.Length}; check the asset key setting.", nameof(key));
        }
        this.key = [.. key];
    }

    /// <summary>A decryptor of its own for one bundle.</summary>
    public IRijndael256Cbc CreateDecryptor()
    {
        lock (gate)
        {
            return Rijndael256.Create(key ?? throw new ObjectDisposedException(nameof(AssetBundleCipher)));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (key is not null)
            {
                Array.Clear(key);
                key = null;
            }
        }
    }
}
