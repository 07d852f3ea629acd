using Data.Player;
using WebAPI;

namespace PVPBase.Data;

/// <summary>How the PVP result screens read the server's answer to a finish call.</summary>
public static class PVPResultReading
{
    /// <summary>Filled slots above which a won box has no room.</summary>
    private const int MaxTreasureCount = 3;

    /// <summary>The outcome shown is the server's verdict, whatever this client decided.</summary>
    public static bool IsWin(FinishPvpBattle.ResultInfo result) => result.final_status == FinishPvpBattleData.Won;

    /// <summary>After a win, a box was won into full slots when more than three are filled.</summary>
    public static bool ShowsFullSlotsNotice(FinishPvpBattle.ResultInfo result) =>
        IsWin(result) && (result.treasure_box_slot?.Count ?? 0) > MaxTreasureCount;

    /// <summary>The stored profile takes the new league points and counts the battle, and the win by the server's verdict.</summary>
    public static void ApplyToProfile(Profile profile, FinishPvpBattle.ResultInfo result)
    {
        ArgumentNullException.ThrowIfNull(profile);
        ArgumentNullException.ThrowIfNull(result);
        if (result.ranking_info is { } ranking)
        {
            profile.Record.LeaguePoint = ranking.total_point;
        }
        profile.Record.DuelTotal++;
        if (IsWin(result))
        {
            profile.Record.DuelWins++;
        }
    }
}
