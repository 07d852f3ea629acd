using System.Buffers.Binary;
using System.Text;

namespace Engine.Bundles;

/// <summary>
/// The byte layout of an asset bundle, little-endian: the magic "OBND", the format version (32-bit), the length of the
/// whole container (32-bit; a container is read from pooled buffers with zeros after it, so it records where it ends),
/// the entry count (32-bit), then per entry the path's UTF-8 length (16-bit) and bytes, the kind (one byte), the data
/// length (32-bit) and the data. Bundles hold data only, never code.
/// </summary>
public static class AssetBundleFile
{
    public const int Version = 1;
    public const int HeaderLength = 16;
    private static readonly byte[] magic = "OBND"u8.ToArray();

    public static byte[] Write(IReadOnlyList<AssetBundleEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var paths = entries.Select(e => Encoding.UTF8.GetBytes(e.Path)).ToArray();
        var length = HeaderLength + entries.Select((e, i) => 2 + paths[i].Length + 1 + 4 + e.Data.Length).Sum();
        var bytes = new byte[length];
        var span = bytes.AsSpan();
        magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Version);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], length);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], entries.Count);
        var offset = HeaderLength;
        for (var i = 0; i < entries.Count; i++)
        {
            if (paths[i].Length > ushort.MaxValue)
            {
                throw new ArgumentException($"The asset path \"{entries[i].Path}\" is too long for a bundle.", nameof(entries));
            }
            BinaryPrimitives.WriteUInt16LittleEndian(span[offset..], (ushort)paths[i].Length);
            paths[i].CopyTo(span[(offset + 2)..]);
            offset += 2 + paths[i].Length;
            span[offset] = (byte)entries[i].Kind;
            BinaryPrimitives.WriteInt32LittleEndian(span[(offset + 1)..], entries[i].Data.Length);
            entries[i].Data.CopyTo(span[(offset + 5)..]);
            offset += 5 + entries[i].Data.Length;
        }
        return bytes;
    }

    /// <summary>The length a container's header at the start of <paramref name="header"/> records, or -1 when it is not one (the rest of the container need not be there).</summary>
    public static int DeclaredLength(ReadOnlySpan<byte> header)
    {
        if (header.Length < 12 || !header[..4].SequenceEqual(magic))
        {
            return -1;
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        return length >= HeaderLength ? length : -1;
    }

    /// <summary>The length a container at the start of <paramref name="data"/> records for itself, or -1 when the data does not begin with one that fits.</summary>
    public static int RecordedLength(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderLength || !data[..4].SequenceEqual(magic))
        {
            return -1;
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(data[8..]);
        return length >= HeaderLength && length <= data.Length ? length : -1;
    }

    /// <summary>Reads the entries of a container at the start of <paramref name="data"/>; bytes after its recorded length are ignored.</summary>
    /// <exception cref="InvalidDataException">The data is not a whole container of this format.</exception>
    public static IReadOnlyList<AssetBundleEntry> Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderLength || !data[..4].SequenceEqual(magic))
        {
            throw new InvalidDataException("The data is not an asset bundle.");
        }
        var version = BinaryPrimitives.ReadInt32LittleEndian(data[4..]);
        if (version != Version)
        {
            throw new InvalidDataException($"The asset bundle has format version {version}; this engine reads {Version}.");
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(data[8..]);
        var count = BinaryPrimitives.ReadInt32LittleEndian(data[12..]);
        if (length < HeaderLength || length > data.Length || count < 0)
        {
            throw new InvalidDataException("The asset bundle is truncated.");
        }
        var body = data[..length];
        var entries = new List<AssetBundleEntry>();
        var offset = HeaderLength;
        for (var i = 0; i < count; i++)
        {
            var pathLength = BinaryPrimitives.ReadUInt16LittleEndian(Take(body, offset, 2));
            var path = Encoding.UTF8.GetString(Take(body, offset + 2, pathLength));
            offset += 2 + pathLength;
            var kind = (AssetKind)Take(body, offset, 1)[0];
            if (!Enum.IsDefined(kind))
            {
                throw new InvalidDataException($"The asset \"{path}\" has an unknown kind {(int)kind}.");
            }
            var dataLength = BinaryPrimitives.ReadInt32LittleEndian(Take(body, offset + 1, 4));
            entries.Add(new AssetBundleEntry(path, kind, Take(body, offset + 5, dataLength).ToArray()));
            offset += 5 + dataLength;
        }
        if (offset != length)
        {
            throw new InvalidDataException("The asset bundle's entries do not fill its recorded length.");
        }
        return entries;
    }

    private static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> body, int offset, int count) =>
        count >= 0 && offset >= 0 && offset <= body.Length - count
            ? body.Slice(offset, count)
            : throw new InvalidDataException("The asset bundle is truncated.");
}
