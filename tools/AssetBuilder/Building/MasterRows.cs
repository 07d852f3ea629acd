using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace AssetBuilder.Building;

/// <summary>The rows of one master table file of the sample data: every mapping of plain values, wherever it is nested, as column to text, in file order.</summary>
internal sealed class MasterRows(IReadOnlyList<Dictionary<string, string>> rows)
{
    public IReadOnlyList<Dictionary<string, string>> Rows { get; } = rows;

    public static MasterRows Read(string folder, string table)
    {
        var stream = new YamlStream();
        using (var reader = new StreamReader(Path.Combine(folder, table + ".yaml")))
        {
            stream.Load(reader);
        }
        var rows = new List<Dictionary<string, string>>();
        void Walk(YamlNode node)
        {
            switch (node)
            {
                case YamlMappingNode mapping:
                    var row = mapping.Children
                        .Where(pair => pair.Key is YamlScalarNode && pair.Value is YamlScalarNode)
                        .ToDictionary(pair => ((YamlScalarNode)pair.Key).Value ?? "", pair => ((YamlScalarNode)pair.Value).Value ?? "", StringComparer.Ordinal);
                    if (row.Count > 0)
                    {
                        rows.Add(row);
                    }
                    foreach (var child in mapping.Children.Values)
                    {
                        Walk(child);
                    }
                    break;
                case YamlSequenceNode sequence:
                    foreach (var child in sequence.Children)
                    {
                        Walk(child);
                    }
                    break;
            }
        }
        foreach (var document in stream.Documents)
        {
            Walk(document.RootNode);
        }
        return new MasterRows(rows);
    }

    /// <summary>A column's text; empty when the row lacks it.</summary>
    public static string Text(Dictionary<string, string> row, string column) => row.GetValueOrDefault(column) ?? string.Empty;

    /// <summary>A column's whole number; 0 when the row lacks it or it is not one.</summary>
    public static int Number(Dictionary<string, string> row, string column) =>
        int.TryParse(Text(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
