namespace WebAPI;

/// <summary>
/// The short form of another player's PVP record, without the league, as the PVP finish, forced-quit and ranking calls
/// carry it; the friend list's record is the long form.
/// </summary>
public sealed class ShortPvpRecord
{
    public int league_point { get; set; }
    public int duel_total { get; set; }
    public int duel_wins { get; set; }
}
