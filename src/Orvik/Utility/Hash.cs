using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Orvik.Utility;

/// <summary>MD5 digests and the byte form of <see cref="Hash128"/>. Stateless, safe on any thread.</summary>
public static class Hash
{
    public const int HashBufferLength = 16;

    /// <summary>The MD5 digest of the text's UTF-8 bytes.</summary>
    public static byte[] MD5Hash(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return MD5Hash(Encoding.UTF8.GetBytes(data));
    }

    public static byte[] MD5Hash(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return MD5.HashData(data);
    }

    public static byte[] MD5Hash(ReadOnlySpan<byte> data) => MD5.HashData(data);

    /// <summary>The 16 bytes that the hash's text form spells, two digits per byte from the left.</summary>
    public static byte[] HashToBuffer(Hash128 hash) => Convert.FromHexString(hash.ToString());

    /// <summary>The inverse of <see cref="HashToBuffer"/>.</summary>
    public static Hash128 BufferToHash(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (buffer.Length != HashBufferLength)
        {
            throw new ArgumentException($"a 128-bit hash takes {HashBufferLength} bytes, not {buffer.Length}", nameof(buffer));
        }

        return Hash128.Parse(Convert.ToHexString(buffer));
    }
}
