namespace Data;

/// <summary>
/// One entry of the master-data update log: a server key and the stamp of the cached copy. Laid out as an entry of
/// a serialized map (key 1, value 2), but a missing stamp stays missing instead of reading back as an empty text.
/// </summary>
internal sealed class UpdateLogEntry
{
    public string Key { get; set; } = string.Empty;

    public string? Stamp { get; set; }
}
