using System.Buffers.Binary;
using System.Text;

namespace Engine.Bundles;

/// <summary>
/// Every bundle of a build with its 128-bit content hash and the bundles it depends on. Stored as the asset
/// "AssetBundleManifest" of the manifest bundle: the bundle count (32-bit little-endian), then per bundle its name
/// (16-bit length and UTF-8), the 16 bytes of its hash, its dependency count (32-bit) and their names.
/// </summary>
public sealed class AssetBundleManifest
{
    public const string AssetName = "AssetBundleManifest";

    private readonly List<string> names = [];
    private readonly Dictionary<string, (Hash128 Hash, string[] Dependencies)> bundles = new(StringComparer.Ordinal);

    /// <summary>Adds a bundle; its direct dependencies are named as they are listed.</summary>
    public void Add(string bundleName, Hash128 hash, IEnumerable<string> dependencies)
    {
        ArgumentNullException.ThrowIfNull(bundleName);
        if (!bundles.TryAdd(bundleName, (hash, [.. dependencies])))
        {
            throw new ArgumentException($"The manifest lists \"{bundleName}\" already.", nameof(bundleName));
        }
        names.Add(bundleName);
    }

    /// <summary>The bundles in the order they were listed.</summary>
    public string[] GetAllAssetBundles() => [.. names];

    /// <summary>The bundle's hash; the invalid (zero) hash for a bundle the manifest does not list.</summary>
    public Hash128 GetAssetBundleHash(string bundleName) =>
        bundles.TryGetValue(bundleName, out var bundle) ? bundle.Hash : default;

    /// <summary>Every bundle the bundle needs, directly or through others, each once, nearest first; none for an unlisted bundle.</summary>
    public string[] GetAllDependencies(string bundleName)
    {
        var found = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { bundleName };
        var pending = new Queue<string>([bundleName]);
        while (pending.TryDequeue(out var next))
        {
            if (!bundles.TryGetValue(next, out var bundle))
            {
                continue;
            }
            foreach (var dependency in bundle.Dependencies.Where(seen.Add))
            {
                found.Add(dependency);
                pending.Enqueue(dependency);
            }
        }
        return [.. found];
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        Span<byte> hash = stackalloc byte[Hash128.ByteLength];
        BinaryPrimitives.WriteInt32LittleEndian(word, names.Count);
        stream.Write(word);
        foreach (var name in names)
        {
            WriteName(stream, name);
            bundles[name].Hash.WriteTo(hash);
            stream.Write(hash);
            var dependencies = bundles[name].Dependencies;
            BinaryPrimitives.WriteInt32LittleEndian(word, dependencies.Length);
            stream.Write(word);
            foreach (var dependency in dependencies)
            {
                WriteName(stream, dependency);
            }
        }
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole manifest.</exception>
    public static AssetBundleManifest Parse(ReadOnlySpan<byte> data)
    {
        var manifest = new AssetBundleManifest();
        var offset = 0;
        var count = ReadCount(data, ref offset);
        for (var i = 0; i < count; i++)
        {
            var name = ReadName(data, ref offset);
            var hash = Hash128.FromBytes(Take(data, ref offset, Hash128.ByteLength));
            var dependencies = new string[ReadCount(data, ref offset)];
            for (var d = 0; d < dependencies.Length; d++)
            {
                dependencies[d] = ReadName(data, ref offset);
            }
            try
            {
                manifest.Add(name, hash, dependencies);
            }
            catch (ArgumentException repeated)
            {
                throw new InvalidDataException(repeated.Message);
            }
        }
        return offset == data.Length ? manifest : throw new InvalidDataException("The manifest has bytes after its last bundle.");
    }

    private static void WriteName(Stream stream, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name);
        Span<byte> length = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(length, checked((ushort)bytes.Length));
        stream.Write(length);
        stream.Write(bytes);
    }

    private static int ReadCount(ReadOnlySpan<byte> data, ref int offset)
    {
        var count = BinaryPrimitives.ReadInt32LittleEndian(Take(data, ref offset, 4));
        return count >= 0 ? count : throw new InvalidDataException("The manifest has a negative count.");
    }

    private static string ReadName(ReadOnlySpan<byte> data, ref int offset)
    {
        var length = BinaryPrimitives.ReadUInt16LittleEndian(Take(data, ref offset, 2));
        return Encoding.UTF8.GetString(Take(data, ref offset, length));
    }

    private static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> data, ref int offset, int count)
    {
        if (offset > data.Length - count)
        {
            throw new InvalidDataException("The manifest is truncated.");
        }
        var taken = data.Slice(offset, count);
        offset += count;
        return taken;
    }
}
