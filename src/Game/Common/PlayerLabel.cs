using System.Globalization;
using System.Text;

namespace Common;

/// <summary>
/// How a player is named where the game shows one player alone: the name, or for a player who has not chosen one
/// yet the id the rankings and the title screen show ("ID:123").
/// </summary>
public static class PlayerLabel
{
    public const string IdFormat = "ID:{0}";

    private static readonly CompositeFormat idFormat = CompositeFormat.Parse(IdFormat);

    /// <summary>The name when it has something besides blanks, else the player's id.</summary>
    public static string Of(string? name, int playerId) =>
        string.IsNullOrWhiteSpace(name) ? Id(playerId) : name;

    /// <summary>The player's id as the rankings show it.</summary>
    public static string Id(int playerId) => string.Format(CultureInfo.InvariantCulture, idFormat, playerId);
}
