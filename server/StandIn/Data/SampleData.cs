using System.Collections.Concurrent;
using System.Security.Cryptography;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace StandIn.Data;

/// <summary>
/// The sample content under the server's "data" folder: YAML files whose keys are the wire records' own field
/// names. A key the record does not have is an error, so a misspelt field never goes unnoticed.
/// </summary>
/// <remarks>
/// A file's parsing events are kept, weakly, by the hash of its text and replayed for each later load of the same text,
/// which still builds records of its own. Every server a process starts reads the same
/// files (the tests start hundreds), and scanning the YAML costs more than building the records from it; a process
/// that collects in full now and then (the game's, at every change of screen) keeps none of them for long. Past
/// <see cref="KeptTexts"/> texts the kept events start over.
/// </remarks>
public static class SampleData
{
    private const int KeptTexts = 256;

    private static readonly IDeserializer yaml = new DeserializerBuilder()
        .WithNamingConvention(NullNamingConvention.Instance)
        .Build();

    private static readonly ConcurrentDictionary<string, WeakReference<ParsingEvent[]>> scanned = new(StringComparer.Ordinal);

    /// <summary>The data folder shipped beside the server.</summary>
    public static string Root { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>A file holding a list of records, such as "master/MstItem.yaml".</summary>
    public static List<T> LoadList<T>(string relativePath, string? root = null) =>
        Load<List<T>>(relativePath, root) ?? [];

    /// <summary>A file holding a map of group keys to lists of records, in file order.</summary>
    public static List<KeyValuePair<string, List<T>>> LoadGroups<T>(string relativePath, string? root = null) =>
        LoadEntries<List<T>>(relativePath, root).Select(e => new KeyValuePair<string, List<T>>(e.Key, e.Value ?? [])).ToList();

    /// <summary>A file holding a map of keys to single records, in file order; an empty entry is an error.</summary>
    public static List<KeyValuePair<string, T>> LoadMap<T>(string relativePath, string? root = null) =>
        LoadEntries<T>(relativePath, root)
            .Select(e => new KeyValuePair<string, T>(e.Key, e.Value ?? throw new InvalidDataException($"{relativePath}: the entry '{e.Key}' is empty.")))
            .ToList();

    /// <summary>A file holding one record; an empty file is an error.</summary>
    public static T LoadRecord<T>(string relativePath, string? root = null) =>
        Load<T>(relativePath, root) ?? throw new InvalidDataException($"{relativePath}: the file holds no record.");

    private static List<KeyValuePair<string, T?>> LoadEntries<T>(string relativePath, string? root)
    {
        try
        {
            var parser = ParserOf(PathOf(relativePath, root));
            var entries = new List<KeyValuePair<string, T?>>();
            parser.Consume<StreamStart>();
            if (parser.TryConsume<StreamEnd>(out _))
            {
                return entries;
            }
            parser.Consume<DocumentStart>();
            parser.Consume<MappingStart>();
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var key = parser.Consume<Scalar>().Value;
                entries.Add(new(key, yaml.Deserialize<T>(parser)));
            }
            return entries;
        }
        catch (YamlException exception)
        {
            throw new InvalidDataException($"{relativePath}: {exception.Message}", exception);
        }
    }

    private static T? Load<T>(string relativePath, string? root)
    {
        try
        {
            return yaml.Deserialize<T>(ParserOf(PathOf(relativePath, root)));
        }
        catch (YamlException exception)
        {
            throw new InvalidDataException($"{relativePath}: {exception.Message}", exception);
        }
    }

    /// <summary>A parser over the file's events, scanned now unless they are still kept from its text's last scan.</summary>
    private static EventReplay ParserOf(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var key = Convert.ToHexString(SHA256.HashData(bytes));
        if (!scanned.TryGetValue(key, out var kept) || !kept.TryGetTarget(out var events))
        {
            using var reader = new StreamReader(new MemoryStream(bytes));
            events = Scan(reader);
            if (scanned.Count >= KeptTexts)
            {
                scanned.Clear();
            }
            scanned[key] = new WeakReference<ParsingEvent[]>(events);
        }
        return new EventReplay(events);
    }

    private static ParsingEvent[] Scan(TextReader text)
    {
        var events = new List<ParsingEvent>();
        var parser = new Parser(text);
        while (parser.MoveNext())
        {
            events.Add(parser.Current!);
        }
        return [.. events];
    }

    private static string PathOf(string relativePath, string? root)
    {
        var path = System.IO.Path.Combine(root ?? Root, relativePath);
        return File.Exists(path) ? path : throw new FileNotFoundException($"Sample data file '{relativePath}' is missing.", path);
    }
}
