using System.Security.Cryptography;
using Data;
using StandIn.Data;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The master tables the server offers, read from their YAML files in a folder: a table is offered while its file is
/// there, and its stamp is taken from the file's bytes, so an edited file is a changed table and an untouched one is
/// not. Files are looked at on every call; a table's rows are parsed again only when its stamp has changed.
/// </summary>
/// <remarks>
/// The tables and their labels are those of the game's <see cref="MasterCatalog"/>. The sample data has no stage or
/// chapter table, so those two are offered only when a folder holds their files.
/// </remarks>
public sealed class MasterTableFiles(string folder)
{
    private const int StampLength = 16;

    private readonly Lock gate = new();
    private readonly Dictionary<string, (string Stamp, object Value)> parsed = new(StringComparer.Ordinal);

    private readonly SampleMasterRows source = new(folder);

    /// <summary>The folder of the YAML files.</summary>
    public string Folder => source.Folder;

    /// <summary>Every table whose file is there, in the catalog's order, with the stamp of the file's content.</summary>
    public OrderedDictionary<string, GetMasterLastUpdated.MasterInfoItem> LastUpdated()
    {
        var info = new OrderedDictionary<string, GetMasterLastUpdated.MasterInfoItem>(StringComparer.Ordinal);
        foreach (var entry in MasterCatalog.Entries)
        {
            if (Read(entry) is { } content)
            {
                info.Add(entry.Label, new GetMasterLastUpdated.MasterInfoItem { last_updated = Stamp(content) });
            }
        }
        return info;
    }

    /// <summary>The tables asked for by key; a key the server does not offer (now) is left out of the answer.</summary>
    public GetMasterData.MasterInfo Answer(IEnumerable<string> keys)
    {
        var asked = new HashSet<string>(keys, StringComparer.Ordinal);
        var answer = new GetMasterData.MasterInfo();
        foreach (var entry in MasterCatalog.Entries)
        {
            if (asked.Contains(entry.Label) && Read(entry) is { } content)
            {
                entry.Assign(answer, Rows(entry, Stamp(content)));
            }
        }
        return answer;
    }

    private object Rows(MasterCatalogEntry entry, string stamp)
    {
        lock (gate)
        {
            if (parsed.TryGetValue(entry.Label, out var known) && known.Stamp == stamp)
            {
                return known.Value;
            }
        }
        var value = entry.ReadAnswerValue(source);
        lock (gate)
        {
            parsed[entry.Label] = (stamp, value);
        }
        return value;
    }

    private byte[]? Read(MasterCatalogEntry entry)
    {
        var path = Path.Combine(Folder, SampleMasterRows.FileName(entry));
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    private static string Stamp(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content))[..StampLength];
}
