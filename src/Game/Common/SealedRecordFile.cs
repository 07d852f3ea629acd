using System.Security.Cryptography;
using Engine;
using Orvik.MsgPackEasy;
using Orvik.Utility;
using Path = System.IO.Path;

namespace Common;

/// <summary>
/// Device files that each hold one record: its MessagePack followed by the SHA-256 of that encoding, enciphered
/// with a 256-bit key; a reader of the record alone ignores the digest as it ignores the cipher's zero padding. A
/// write replaces the file whole (written beside, then moved over it), so a cut-off write leaves the old file. A file
/// larger than the bound its record allows is damaged and is not read, and a record that would make one is not written.
/// </summary>
public sealed class SealedRecordFile : IDisposable
{
    private const int DigestLength = 32;

    private readonly BinaryFilter filter;
    private readonly long maxBytes;

    /// <param name="maxBytes">The largest file the record can make; anything larger is refused unread.</param>
    public SealedRecordFile(byte[] key, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        filter = new BinaryFilter(key);
        this.maxBytes = maxBytes;
    }

    /// <exception cref="IOException">The file cannot be written, or would be larger than its reader takes; the old file stays.</exception>
    public void Write<T>(string file, T record)
    {
        var encoded = MsgPack.Serialize(record);
        var plain = new byte[encoded.Length + DigestLength];
        encoded.CopyTo(plain, 0);
        SHA256.HashData(encoded, plain.AsSpan(encoded.Length));
        var enciphered = filter.Encrypt(plain);
        if (enciphered.Length > maxBytes)
        {
            throw new IOException($"{Path.GetFileName(file)} would hold {enciphered.Length} bytes, more than the {maxBytes} its record can take, so it is not written");
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file) ?? ".");
        var partial = file + ".part";
        File.WriteAllBytes(partial, enciphered);
        File.Move(partial, file, overwrite: true);
    }

    /// <summary>The record, or none when there is no file; a file that cannot be read is deleted and logged under <paramref name="owner"/>.</summary>
    public T? Read<T>(string file, string owner)
        where T : class
    {
        if (!File.Exists(file))
        {
            return null;
        }
        try
        {
            return Decode<T>(file);
        }
        catch (Exception exception) when (exception is InvalidDataException or CryptographicException or ArgumentException or IOException)
        {
            Log.Warning($"[{owner}] The file {Path.GetFileName(file)} cannot be read and is deleted: {exception.Message}");
            File.Delete(file);
            return null;
        }
    }

    /// <exception cref="InvalidDataException">The file is truncated, damaged or of another key.</exception>
    public T Decode<T>(string file)
        where T : class
    {
        using (var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (stream.Length > maxBytes)
            {
                throw new InvalidDataException($"it holds {stream.Length} bytes, more than the {maxBytes} its record can take");
            }
        }
        var plain = filter.Decrypt(File.ReadAllBytes(file));
        T record;
        int length;
        try
        {
            record = MsgPack.Deserialize<T>(plain, out length);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new InvalidDataException($"it does not decode ({exception.Message})", exception);
        }
        var digest = plain.AsSpan(length);
        if (digest.Length < DigestLength || !digest[..DigestLength].SequenceEqual(SHA256.HashData(plain.AsSpan(0, length)))
            || digest[DigestLength..].ContainsAnyExcept((byte)0))
        {
            throw new InvalidDataException("its digest does not match");
        }
        return record ?? throw new InvalidDataException("it holds no record");
    }

    public void Dispose() => filter.Dispose();
}
