using System.Globalization;
using Data.Master;
using WebAPI;

namespace PVPTop;

/// <summary>How the ranking view asks for the league ranking and places its entries.</summary>
public static class PVPRanking
{
    /// <summary>The view asks from the top for the setting "RANKING_OFFSET" plus one positions.</summary>
    public static void FillRequest(GetPvpRankingList.RequestParams request)
    {
        ArgumentNullException.ThrowIfNull(request);
        request.index = 1;
        request.count = SettingValues.RankingOffset + 1;
    }

    /// <summary>The entries by position; a key that is not a positive whole number is skipped.</summary>
    public static IReadOnlyList<(int Position, GetPvpRankingList.RankingListItem Entry)> Positions(GetPvpRankingList.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var positions = new List<(int, GetPvpRankingList.RankingListItem)>();
        foreach (var (key, entry) in response.ranking_list ?? [])
        {
            if (int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var position) && position > 0)
            {
                positions.Add((position, entry));
            }
        }
        return positions;
    }

    /// <summary>The player's own position, or null when the player is not among the entries.</summary>
    public static int? OwnPosition(GetPvpRankingList.ResponseParams response, int playerId) =>
        Positions(response).Where(p => p.Entry.player_id == playerId).Select(p => (int?)p.Position).FirstOrDefault();
}
