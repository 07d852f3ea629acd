using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace AssetBuilder.Building;

/// <summary>The stand-in's sample files beside the master tables that art is drawn from: their entries keyed by a whole number and their sequences of entries.</summary>
internal static class SampleFile
{
    /// <summary>The path of a sample file beside the master folder.</summary>
    public static string PathOf(string masterFolder, string file) => Path.Combine(masterFolder, "..", file);

    /// <summary>The entries of the file's top mapping whose key is a whole number, in file order; none when the file is missing.</summary>
    public static IEnumerable<(string Key, YamlMappingNode Entry)> Entries(string masterFolder, string file)
    {
        if (Root(masterFolder, file) is not { } root)
        {
            yield break;
        }
        foreach (var (key, value) in root.Children)
        {
            if (key is YamlScalarNode { Value: { } id } && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out _) && value is YamlMappingNode entry)
            {
                yield return (id, entry);
            }
        }
    }

    /// <summary>The mappings of the sequence under <paramref name="key"/> in the file's top mapping, in file order; none when the file or the sequence is missing.</summary>
    public static IEnumerable<YamlMappingNode> Sequence(string masterFolder, string file, string key) =>
        Root(masterFolder, file) is { } root && root.Children.TryGetValue(new YamlScalarNode(key), out var node) && node is YamlSequenceNode sequence
            ? sequence.Children.OfType<YamlMappingNode>()
            : [];

    /// <summary>A scalar of a mapping by key; none when missing.</summary>
    public static string? Scalar(YamlMappingNode? node, string key) =>
        node is not null && node.Children.TryGetValue(new YamlScalarNode(key), out var value) ? (value as YamlScalarNode)?.Value : null;

    /// <summary>The file's top mapping; none when the file is missing or holds no mapping.</summary>
    private static YamlMappingNode? Root(string masterFolder, string file)
    {
        var source = PathOf(masterFolder, file);
        if (!File.Exists(source))
        {
            return null;
        }
        var stream = new YamlStream();
        using (var reader = new StreamReader(source))
        {
            stream.Load(reader);
        }
        return stream.Documents.Count > 0 ? stream.Documents[0].RootNode as YamlMappingNode : null;
    }
}
