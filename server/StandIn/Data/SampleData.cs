using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace StandIn.Data;

/// <summary>
/// The sample content under the server's "data" folder: YAML files whose keys are the wire records' own field
/// names. A key the record does not have is an error, so a misspelt field never goes unnoticed.
/// </summary>
public static class SampleData
{
    private static readonly IDeserializer yaml = new DeserializerBuilder()
        .WithNamingConvention(NullNamingConvention.Instance)
        .Build();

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
        var path = PathOf(relativePath, root);
        using var reader = File.OpenText(path);
        var parser = new Parser(reader);
        try
        {
            var entries = new List<KeyValuePair<string, T?>>();
            parser.Consume<YamlDotNet.Core.Events.StreamStart>();
            if (parser.TryConsume<YamlDotNet.Core.Events.StreamEnd>(out _))
            {
                return entries;
            }
            parser.Consume<YamlDotNet.Core.Events.DocumentStart>();
            parser.Consume<YamlDotNet.Core.Events.MappingStart>();
            while (!parser.TryConsume<YamlDotNet.Core.Events.MappingEnd>(out _))
            {
                var key = parser.Consume<YamlDotNet.Core.Events.Scalar>().Value;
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
        var path = PathOf(relativePath, root);
        try
        {
            return yaml.Deserialize<T>(File.ReadAllText(path));
        }
        catch (YamlException exception)
        {
            throw new InvalidDataException($"{relativePath}: {exception.Message}", exception);
        }
    }

    private static string PathOf(string relativePath, string? root)
    {
        var path = System.IO.Path.Combine(root ?? Root, relativePath);
        return File.Exists(path) ? path : throw new FileNotFoundException($"Sample data file '{relativePath}' is missing.", path);
    }
}
