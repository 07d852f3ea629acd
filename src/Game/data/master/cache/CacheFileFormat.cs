using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Data;

/// <summary>
/// The bytes of a master-data cache file: a list of records in the cache serializer's encoding, sealed so that a
/// file that was cut short, damaged, or belongs to another table or to another layout of the table is refused.
/// <code>
/// "MDC1"                    4 bytes
/// kind length               1 byte, then the kind (the record class's name) in ASCII
/// schema fingerprint        8 bytes, from the record class's numbered fields
/// payload length            4 bytes, little-endian
/// payload                   the serialized list
/// SHA-256                   32 bytes, over everything before it
/// </code>
/// </summary>
internal static class CacheFileFormat
{
    private const int FingerprintLength = 8;
    private const int HashLength = SHA256.HashSizeInBytes;

    private static readonly byte[] magic = "MDC1"u8.ToArray();
    private static readonly ConcurrentDictionary<Type, byte[]> fingerprints = new();

    /// <summary>The sealed file holding <paramref name="records"/> under <paramref name="kind"/>.</summary>
    public static byte[] Write<T>(string kind, IReadOnlyList<T> records)
    {
        var kindBytes = KindBytes(kind);
        using var buffer = new MemoryStream();
        buffer.Write(magic);
        buffer.WriteByte((byte)kindBytes.Length);
        buffer.Write(kindBytes);
        buffer.Write(Fingerprint(typeof(T)));
        var lengthAt = (int)buffer.Position;
        buffer.Write(stackalloc byte[sizeof(int)]);

        MasterFormatterRegistration.Model.Serialize(buffer, records as List<T> ?? [.. records]);

        var payloadLength = (int)buffer.Length - lengthAt - sizeof(int);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetBuffer().AsSpan(lengthAt), payloadLength);
        buffer.Write(SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
        return buffer.ToArray();
    }

    /// <summary>The records of a sealed file of <paramref name="kind"/>; throws <see cref="InvalidDataException"/> for any other content.</summary>
    public static List<T> Read<T>(string kind, byte[] file)
    {
        if (file.Length < magic.Length + 1 + HashLength || !file.AsSpan(0, magic.Length).SequenceEqual(magic))
        {
            throw new InvalidDataException($"The cache file of {kind} is not a complete cache file ({file.Length} bytes).");
        }
        var sealedLength = file.Length - HashLength;
        if (!SHA256.HashData(file.AsSpan(0, sealedLength)).AsSpan().SequenceEqual(file.AsSpan(sealedLength)))
        {
            throw new InvalidDataException($"The cache file of {kind} is damaged or cut short: its checksum does not match.");
        }

        var kindAt = magic.Length + 1;
        var fingerprintAt = kindAt + file[magic.Length];
        var lengthAt = fingerprintAt + FingerprintLength;
        var payloadAt = lengthAt + sizeof(int);
        if (payloadAt > sealedLength)
        {
            throw new InvalidDataException($"The cache file of {kind} has a header longer than the file.");
        }
        var storedKind = Encoding.ASCII.GetString(file, kindAt, fingerprintAt - kindAt);
        if (storedKind != kind)
        {
            throw new InvalidDataException($"The cache file of {kind} holds {storedKind} instead.");
        }
        if (!file.AsSpan(fingerprintAt, FingerprintLength).SequenceEqual(Fingerprint(typeof(T))))
        {
            throw new InvalidDataException($"The cache file of {kind} was written with another layout of its fields.");
        }
        var payloadLength = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(lengthAt));
        if (payloadLength != sealedLength - payloadAt)
        {
            throw new InvalidDataException($"The cache file of {kind} records {payloadLength} bytes of records but holds {sealedLength - payloadAt}.");
        }

        using var payload = new MemoryStream(file, payloadAt, payloadLength, writable: false);
        return MasterFormatterRegistration.Model.Deserialize<List<T>>(payload);
    }

    private static byte[] KindBytes(string kind)
    {
        if (kind.Length is 0 or > byte.MaxValue || !Ascii.IsValid(kind))
        {
            throw new ArgumentException($"\"{kind}\" cannot name a cache file's content.", nameof(kind));
        }
        return Encoding.ASCII.GetBytes(kind);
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
}
