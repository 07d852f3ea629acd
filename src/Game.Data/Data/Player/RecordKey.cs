using System.Globalization;

namespace Data.Player;

/// <summary>The ids that server lists carry as their map keys, in decimal.</summary>
public static class RecordKey
{
    public static int Parse(string key) =>
        int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw new InvalidDataException($"The list key \"{key}\" is not a decimal id.");

    /// <summary>The entries of a server list with their keys read as ids, in wire order; an empty entry is refused.</summary>
    public static IEnumerable<(int Id, T Data)> Entries<T>(OrderedDictionary<string, T>? list)
        where T : class
    {
        foreach (var (key, data) in list ?? [])
        {
            yield return (Parse(key), data ?? throw new InvalidDataException($"The list entry \"{key}\" is empty."));
        }
    }
}
