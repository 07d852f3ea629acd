using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Data;

/// <summary>
/// The bytes of a master-data cache file: a list of records in the cache serializer's encoding, sealed so that a
/// file that was cut short, damaged, or belongs to another table, another layout of the table or another version of
/// its rows is refused.
/// <code>
/// "MDC2"                    4 bytes
/// kind length               1 byte, then the kind (the record class's name) in ASCII
/// schema fingerprint        8 bytes, from the record class's numbered fields
/// key length                1 byte, then the table's update-log key in ASCII (empty for the log)
/// stamp length              1 byte (255: no stamp), then the server's stamp of the rows in UTF-8
/// payload length            4 bytes, little-endian
/// payload                   the serialized list
/// SHA-256                   32 bytes, over everything before it
/// </code>
/// The length of the file is checked against its header and <see cref="MaxFileLength"/> before anything past the
/// header is read, so an oversized file costs no more than its header.
/// </summary>
internal static class CacheFileFormat
{
    /// <summary>The largest cache file read: far above any table, far below what would hurt to hold in memory.</summary>
    public const int MaxFileLength = 64 * 1024 * 1024;

    private const int FingerprintLength = 8;
    private const int HashLength = SHA256.HashSizeInBytes;
    private const byte NoStamp = byte.MaxValue;
    private const int MaxHeaderLength = 4 + 1 + byte.MaxValue + FingerprintLength + 1 + byte.MaxValue + 1 + (NoStamp - 1) + sizeof(int);

    private static readonly byte[] magic = "MDC2"u8.ToArray();
    private static readonly ConcurrentDictionary<Type, byte[]> fingerprints = new();

    /// <summary>The sealed file holding <paramref name="records"/> of <paramref name="version"/> under <paramref name="kind"/>.</summary>
    public static byte[] Write<T>(string kind, TableVersion version, IReadOnlyList<T> records)
    {
        var kindBytes = AsciiField(kind, "name a cache file's content", allowEmpty: false);
        var keyBytes = AsciiField(version.Key, "be an update-log key", allowEmpty: true);
        var stampBytes = version.Stamp is null ? null : Encoding.UTF8.GetBytes(version.Stamp);
        if (stampBytes?.Length >= NoStamp)
        {
            throw new ArgumentException($"The stamp of {version.Key} is longer than a cache file's header holds.", nameof(version));
        }

        using var buffer = new MemoryStream();
        buffer.Write(magic);
        buffer.WriteByte((byte)kindBytes.Length);
        buffer.Write(kindBytes);
        buffer.Write(Fingerprint(typeof(T)));
        buffer.WriteByte((byte)keyBytes.Length);
        buffer.Write(keyBytes);
        buffer.WriteByte(stampBytes is null ? NoStamp : (byte)stampBytes.Length);
        buffer.Write(stampBytes);
        var lengthAt = (int)buffer.Position;
        buffer.Write(stackalloc byte[sizeof(int)]);

        MasterFormatterRegistration.Model.Serialize(buffer, records as List<T> ?? [.. records]);

        var payloadLength = (int)buffer.Length - lengthAt - sizeof(int);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetBuffer().AsSpan(lengthAt), payloadLength);
        buffer.Write(SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
        return buffer.ToArray();
    }

    /// <summary>
    /// The records of a sealed file of <paramref name="kind"/> holding <paramref name="version"/>, read from the start
    /// of <paramref name="file"/>; throws <see cref="InvalidDataException"/> for any other content, a
    /// <see cref="CacheVersionMismatchException"/> for a sound file of another version.
    /// </summary>
    public static List<T> Read<T>(string kind, TableVersion version, Stream file)
    {
        var length = file.Length;
        var header = new byte[(int)Math.Min(length, MaxHeaderLength)];
        file.ReadExactly(header);
        if (length < magic.Length + 1 + HashLength || !header.AsSpan(0, magic.Length).SequenceEqual(magic))
        {
            throw new InvalidDataException($"The cache file of {kind} is not a complete cache file ({length} bytes).");
        }
        if (length > MaxFileLength)
        {
            throw new InvalidDataException($"The cache file of {kind} is {length} bytes, more than the {MaxFileLength} a cache file may hold.");
        }
        var fields = HeaderFields.Parse(kind, header);
        var recordedLength = (long)fields.PayloadAt + fields.PayloadLength + HashLength;
        if (fields.PayloadLength < 0 || recordedLength != length)
        {
            throw new InvalidDataException($"The cache file of {kind} is damaged or cut short: its header records {fields.PayloadLength} bytes of records in a file of {length} bytes.");
        }

        var content = new byte[length];
        header.CopyTo(content, 0);
        file.ReadExactly(content.AsSpan(header.Length));
        var sealedLength = content.Length - HashLength;
        if (!SHA256.HashData(content.AsSpan(0, sealedLength)).AsSpan().SequenceEqual(content.AsSpan(sealedLength)))
        {
            throw new InvalidDataException($"The cache file of {kind} is damaged or cut short: its checksum does not match.");
        }
        if (fields.Kind != kind)
        {
            throw new InvalidDataException($"The cache file of {kind} holds {fields.Kind} instead.");
        }
        if (!fields.Fingerprint.SequenceEqual(Fingerprint(typeof(T))))
        {
            throw new InvalidDataException($"The cache file of {kind} was written with another layout of its fields.");
        }
        if (fields.Version != version)
        {
            throw new CacheVersionMismatchException($"The cache file of {kind} holds {Describe(fields.Version)}, not {Describe(version)} as the server names.");
        }

        using var payload = new MemoryStream(content, fields.PayloadAt, fields.PayloadLength, writable: false);
        return MasterFormatterRegistration.Model.Deserialize<List<T>>(payload);
    }

    private static string Describe(TableVersion version) =>
        $"\"{version.Key}\" stamped {(version.Stamp is null ? "nothing" : $"\"{version.Stamp}\"")}";

    private static byte[] AsciiField(string text, string purpose, bool allowEmpty)
    {
        if ((text.Length == 0 && !allowEmpty) || text.Length > byte.MaxValue || !Ascii.IsValid(text))
        {
            throw new ArgumentException($"\"{text}\" cannot {purpose} in a cache file.", nameof(text));
        }
        return Encoding.ASCII.GetBytes(text);
    }

    /// <summary>
    /// A digest of the element type's registered fields (number, name, type), so that a file written before a record
    /// class gained, lost or reordered fields is refused rather than read into the wrong fields.
    /// </summary>
    private static byte[] Fingerprint(Type type) => fingerprints.GetOrAdd(type, static type =>
    {
        var model = MasterFormatterRegistration.Model;
        if (!model.IsDefined(type))
        {
            throw new InvalidOperationException($"{type.FullName} is not a type of the master-data cache.");
        }
        var layout = new StringBuilder(TypeName(type));
        foreach (var field in model[type].GetFields().OrderBy(field => field.FieldNumber))
        {
            layout.Append(';').Append(field.FieldNumber).Append(':').Append(field.Name).Append(':').Append(TypeName(field.MemberType));
        }
        return SHA256.HashData(Encoding.UTF8.GetBytes(layout.ToString()))[..FingerprintLength];
    });

    // Without assembly versions, so a runtime update leaves the files valid.
    private static string TypeName(Type type) => type.IsGenericType
        ? $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GetGenericArguments().Select(TypeName))}]"
        : type.FullName ?? type.Name;

    /// <summary>The fields of a header, read from the first bytes of a file; none of them is trusted before the checksum.</summary>
    private sealed record HeaderFields(string Kind, byte[] Fingerprint, TableVersion Version, int PayloadAt, int PayloadLength)
    {
        public static HeaderFields Parse(string kind, byte[] header)
        {
            var at = magic.Length;
            var storedKind = Encoding.ASCII.GetString(Take(kind, header, ref at, Length(kind, header, ref at)));
            var fingerprint = Take(kind, header, ref at, FingerprintLength).ToArray();
            var key = Encoding.ASCII.GetString(Take(kind, header, ref at, Length(kind, header, ref at)));
            var stampLength = Length(kind, header, ref at);
            var stamp = stampLength == NoStamp ? null : Encoding.UTF8.GetString(Take(kind, header, ref at, stampLength));
            var payloadLength = BinaryPrimitives.ReadInt32LittleEndian(Take(kind, header, ref at, sizeof(int)));
            return new(storedKind, fingerprint, new TableVersion(key, stamp), at, payloadLength);
        }

        private static byte Length(string kind, byte[] header, ref int at) => Take(kind, header, ref at, 1)[0];

        private static ReadOnlySpan<byte> Take(string kind, byte[] header, ref int at, int count)
        {
            if (at + count > header.Length)
            {
                throw new InvalidDataException($"The cache file of {kind} is damaged or cut short: its header runs past the end of the file.");
            }
            var field = header.AsSpan(at, count);
            at += count;
            return field;
        }
    }
}
