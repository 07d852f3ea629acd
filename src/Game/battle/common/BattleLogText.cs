using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Common;

/// <summary>
/// A PVP battle's log as the one compact JSON text it travels in, <c>{"target":[{"T":…,"P":…,"V":…,"O":…},…]}</c>,
/// kinds as their numbers. A text read back comes from a server, so it is bounded and checked.
/// </summary>
public static class BattleLogText
{
    /// <summary>The longest log text read or stored; a whole battle's log is far shorter.</summary>
    public const int MaxLength = 256 * 1024;

    private static readonly JsonSerializerOptions options = new() { WriteIndented = false };

    public static string Write(List<BattleLogData> log) => JsonSerializer.Serialize(new Serialization<BattleLogData>(log), options);

    /// <summary>Reads a log text; false for none, an oversized one, or one that is not a wrapped list of entries.</summary>
    public static bool TryRead(string? text, [MaybeNullWhen(false)] out List<BattleLogData> log)
    {
        log = null;
        if (string.IsNullOrEmpty(text) || text.Length > MaxLength)
        {
            return false;
        }
        try
        {
            log = JsonSerializer.Deserialize<Serialization<BattleLogData>>(text, options)?.ToList();
        }
        catch (JsonException)
        {
            return false;
        }
        if (log is null || log.Contains(null!))
        {
            log = null;
            return false;
        }
        return true;
    }
}
