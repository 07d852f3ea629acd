using System.Globalization;
using Common.BattleResult;
using Data;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Result.PVPBattle;

/// <summary>
/// The league points a PVP battle won or lost and the new total; a finished battle (not a forced quit) also writes
/// the total and the duel counts into the player's own profile record, when one is stored.
/// </summary>
public sealed class LeaguePointController : Component
{
    [FileField] private Text deltaPointText = null!;
    [FileField] private Text totalPointText = null!;

    public string Delta => deltaPointText.Content;

    public string Total => totalPointText.Content;

    /// <summary>"0 pt" for no change, otherwise the sign, a blank and the points with thousands separators.</summary>
    public static string DeltaText(int delta) => delta == 0
        ? "0 pt"
        : string.Format(CultureInfo.InvariantCulture, "{0} {1:#,0} pt", delta > 0 ? "+" : "-", Math.Abs((long)delta));

    public static string TotalText(int total) => string.Format(CultureInfo.InvariantCulture, "{0:#,0} pt", total);

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var (delta, total) = (0, 0);
        switch (data.Type)
        {
            case ResultType.PVPBattle when data.FinishBattleData.PVPResult is { ranking_info: { } ranking } result:
                (delta, total) = (ranking.changed_point, ranking.total_point);
                Record(total, result.final_status == 1);
                break;
            case ResultType.PVPForceQuit when data.FinishBattleData.ForceQuitPVPResult?.ranking_info is { } ranking:
                (delta, total) = (ranking.changed_point, ranking.total_point);
                break;
        }
        deltaPointText.Content = DeltaText(delta);
        totalPointText.Content = TotalText(total);
    }

    private static void Record(int total, bool isWin)
    {
        if (PlayerData.Manager.Get() is not { } player || Profile.Manager.Get(player.PlayerID) is not { } profile)
        {
            return;
        }
        profile.Record.LeaguePoint = total;
        profile.Record.DuelTotal++;
        if (isWin)
        {
            profile.Record.DuelWins++;
        }
    }
}
