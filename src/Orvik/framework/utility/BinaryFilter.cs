using System.Security.Cryptography;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Orvik.Utility;

/// <summary>
/// Enciphers and deciphers with Rijndael of 256-bit block and key in CBC mode. Enciphered data is a
/// fresh random 32-byte initialisation vector followed by the ciphertext of the plaintext padded
/// with zero bytes to a multiple of 32 (aligned input gets no extra block). Deciphering keeps the
/// padding, so readers must tolerate trailing zero bytes. There is no integrity check: a wrong key
/// or damaged data deciphers to meaningless bytes.
/// One filter may be shared between threads; every operation holds the filter's lock throughout.
/// </summary>
public class BinaryFilter : IDisposable
{
    public const int KeyLength = 32;
    public const int BlockLength = 32;
    const int ChunkLength = 4096;

    readonly Lock gate = new();
    readonly byte[] buffer = new byte[ChunkLength];
    CbcBlockCipher? encryptor;
    CbcBlockCipher? decryptor;

    public BinaryFilter(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length != KeyLength)
            throw new ArgumentException($"the cipher key must be {KeyLength} bytes, not {key.Length}", nameof(key));
        encryptor = CreateCipher(forEncryption: true, key);
        decryptor = CreateCipher(forEncryption: false, key);
    }

    public byte[] Encrypt(byte[] src)
    {
        ArgumentNullException.ThrowIfNull(src);
        return Encrypt(new MemoryStream(src, writable: false));
    }

    public byte[] Encrypt(Stream src)
    {
        var dest = new MemoryStream();
        Encrypt(src, dest);
        return dest.ToArray();
    }

    /// <summary>Reads <paramref name="src"/> to its end and writes the enciphered data to <paramref name="dest"/>, then closes <paramref name="dest"/>.</summary>
    public void Encrypt(Stream src, Stream dest)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dest);
        lock (gate)
        {
            var cipher = encryptor ?? throw Disposed();
            using (dest)
            {
                var iv = new byte[BlockLength];
                RandomNumberGenerator.Fill(iv);
                cipher.Init(true, new ParametersWithIV(null, iv));
                dest.Write(iv);
                int read;
                do
                {
                    read = src.ReadAtLeast(buffer, ChunkLength, throwOnEndOfStream: false);
                    var padded = (read + BlockLength - 1) / BlockLength * BlockLength;
                    buffer.AsSpan(read, padded - read).Clear();
                    ProcessBlocks(cipher, padded);
                    dest.Write(buffer, 0, padded);
                }
                while (read == ChunkLength);
            }
        }
    }

    public byte[] Decrypt(byte[] src)
    {
        ArgumentNullException.ThrowIfNull(src);
        return Decrypt(new MemoryStream(src, writable: false));
    }

    public byte[] Decrypt(Stream src)
    {
        var dest = new MemoryStream();
        Decrypt(src, dest);
        return dest.ToArray();
    }

    /// <summary>Reads enciphered data from <paramref name="src"/> and writes the deciphered data, padding included, to <paramref name="dest"/>; closes <paramref name="src"/>.</summary>
    /// <exception cref="InvalidDataException">The data is shorter than its vector or not a whole number of blocks.</exception>
    public void Decrypt(Stream src, Stream dest)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dest);
        lock (gate)
        {
            var cipher = decryptor ?? throw Disposed();
            using (src)
            {
                var iv = new byte[BlockLength];
                if (src.ReadAtLeast(iv, BlockLength, throwOnEndOfStream: false) < BlockLength)
                    throw new InvalidDataException($"enciphered data ends inside its {BlockLength}-byte initialisation vector");
                cipher.Init(false, new ParametersWithIV(null, iv));
                int read;
                do
                {
                    read = src.ReadAtLeast(buffer, ChunkLength, throwOnEndOfStream: false);
                    if (read % BlockLength != 0)
                        throw new InvalidDataException($"enciphered data is not a whole number of {BlockLength}-byte blocks");
                    ProcessBlocks(cipher, read);
                    dest.Write(buffer, 0, read);
                }
                while (read == ChunkLength);
            }
        }
    }

    public virtual void Dispose()
    {
        lock (gate)
        {
            encryptor = null;
            decryptor = null;
        }
        GC.SuppressFinalize(this);
    }

    static CbcBlockCipher CreateCipher(bool forEncryption, byte[] key)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(BlockLength * 8));
        cipher.Init(forEncryption, new KeyParameter(key));
        return cipher;
    }

    void ProcessBlocks(CbcBlockCipher cipher, int length)
    {
        for (var offset = 0; offset < length; offset += BlockLength)
            cipher.ProcessBlock(buffer, offset, buffer, offset);
    }

    ObjectDisposedException Disposed() => new(nameof(BinaryFilter));
}
