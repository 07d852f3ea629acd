using Data;

namespace StandIn.Data;

/// <summary>The rows of the master tables in a folder of YAML files, one file per table named after its answer field.</summary>
public sealed class SampleMasterRows(string folder) : IMasterRowSource
{
    /// <summary>The folder of the YAML files.</summary>
    public string Folder { get; } = folder;

    /// <summary>The sample files of the server's own data folder, or of the data folder <paramref name="root"/>.</summary>
    public static SampleMasterRows Of(string? root = null) => new(Path.Combine(root ?? SampleData.Root, "master"));

    public static string FileName(MasterCatalogEntry entry) => $"{entry.Field}.yaml";

    /// <summary>Whether the folder holds the table's file.</summary>
    public bool Holds(MasterCatalogEntry entry) => File.Exists(Path.Combine(Folder, FileName(entry)));

    public IReadOnlyList<TItem> Rows<TItem>(string field) => SampleData.LoadList<TItem>($"{field}.yaml", Folder);

    public IReadOnlyList<KeyValuePair<string, IReadOnlyList<TItem>>> Groups<TItem>(string field) =>
        SampleData.LoadGroups<TItem>($"{field}.yaml", Folder)
            .Select(group => KeyValuePair.Create(group.Key, (IReadOnlyList<TItem>)group.Value))
            .ToList();
}
