using System.Diagnostics.CodeAnalysis;
using WebAPI;

namespace Common;

/// <summary>
/// A PVP battle's log as the one compact JSON text it travels in (<see cref="Serialization{T}"/>). A text read back
/// comes from a server, so it is bounded and checked rather than trusted.
/// </summary>
public static class BattleLogText
{
    /// <summary>The longest log text read or stored.</summary>
    public const int MaxLength = FinishPvpBattle.MaxActionHistoryLength;

    public static string Write(List<BattleLogData> log) => new Serialization<BattleLogData>(log).ToJson();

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
            var read = Serialization<BattleLogData>.FromJson(text).ToList();
            if (read.Contains(null!))
            {
                return false;
            }
            log = read;
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
