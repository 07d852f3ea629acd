using System.Security.Cryptography;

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
    public const int KeyLength = Rijndael256.KeyLength;
    public const int BlockLength = Rijndael256.BlockLength;
    private const int ChunkLength = 64 * 1024;

    private readonly Lock gate = new();
    private readonly byte[] buffer = new byte[ChunkLength];
    private readonly byte[] chain = new byte[BlockLength];
    private IRijndael256Cbc? cipher;

    public BinaryFilter(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        cipher = Rijndael256.Create(key);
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
            var engine = cipher ?? throw Disposed();
            using (dest)
            {
                RandomNumberGenerator.Fill(chain);
                dest.Write(chain);
                int read;
                do
                {
                    read = src.ReadAtLeast(buffer, ChunkLength, throwOnEndOfStream: false);
                    var padded = (read + BlockLength - 1) / BlockLength * BlockLength;
                    buffer.AsSpan(read, padded - read).Clear();
                    engine.Encrypt(chain, buffer.AsSpan(0, padded));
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
            var engine = cipher ?? throw Disposed();
            using (src)
            {
                if (src.ReadAtLeast(chain, BlockLength, throwOnEndOfStream: false) < BlockLength)
                {
                    throw new InvalidDataException($"enciphered data ends inside its {BlockLength}-byte initialisation vector");
                }
                int read;
                do
                {
                    read = src.ReadAtLeast(buffer, ChunkLength, throwOnEndOfStream: false);
                    if (read % BlockLength != 0)
                    {
                        throw new InvalidDataException($"enciphered data is not a whole number of {BlockLength}-byte blocks");
                    }
                    engine.Decrypt(chain, buffer.AsSpan(0, read));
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
            cipher = null;
        }
        GC.SuppressFinalize(this);
    }

    private static ObjectDisposedException Disposed() => new(nameof(BinaryFilter));
}
