using WebAPI;

namespace Gasha;

/// <summary>The lobby's view of the latest draw: one line per prize, its counts and its sales values added up.</summary>
public static class GashaHistory
{
    /// <summary>The lines in the order their prizes first appear among the prizes, then among the sales.</summary>
    public static List<GashaHistoryLine> Lines(GetGashaLatestResult.ResponseParams answer)
    {
        var lines = new List<GashaHistoryLine>();
        foreach (var prize in answer.get_prize_list?.Values ?? Enumerable.Empty<GetGashaLatestResult.GetPrizeListItem>())
        {
            Line(lines, prize.prize_id).Count += prize.count;
        }
        foreach (var sale in answer.over_list?.Values ?? Enumerable.Empty<GetGashaLatestResult.OverListItem>())
        {
            Line(lines, sale.prize_id).SalesValue += sale.sales_value;
        }
        return lines;
    }

    private static GashaHistoryLine Line(List<GashaHistoryLine> lines, int prizeId)
    {
        if (lines.Find(line => line.PrizeId == prizeId) is { } line)
        {
            return line;
        }
        line = new GashaHistoryLine { PrizeId = prizeId };
        lines.Add(line);
        return line;
    }
}
