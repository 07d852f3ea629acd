using System.Globalization;
using YamlDotNet.Serialization;

namespace AssetBuilder.Building;

/// <summary>The rows of one master table file of the sample data, each a map of column to text, in file order.</summary>
internal sealed class MasterRows(IReadOnlyList<Dictionary<string, string>> rows)
{
    private static readonly IDeserializer Reader = new DeserializerBuilder().Build();

    public IReadOnlyList<Dictionary<string, string>> Rows { get; } = rows;

    public static MasterRows Read(string folder, string table)
    {
        var file = Path.Combine(folder, table + ".yaml");
        var rows = Reader.Deserialize<List<Dictionary<string, string>>?>(File.ReadAllText(file)) ?? [];
        return new MasterRows(rows);
    }

    public static string Text(Dictionary<string, string> row, string column) => row.GetValueOrDefault(column) ?? string.Empty;

    public static int Number(Dictionary<string, string> row, string column) =>
        int.TryParse(Text(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
