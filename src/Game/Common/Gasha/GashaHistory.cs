using WebAPI;

namespace Common.Gasha;

/// <summary>The lobby's view of the latest draw: the copies and the points of each card added up, shown rarest first.</summary>
public static class GashaHistory
{
    /// <summary>Adds each prize's count to <paramref name="prizeTable"/> and each surplus card's points to <paramref name="sellTable"/>, by card id.</summary>
    public static void Fold(GetGashaLatestResult.ResponseParams answer, Dictionary<int, int> prizeTable, Dictionary<int, int> sellTable)
    {
        ArgumentNullException.ThrowIfNull(answer);
        ArgumentNullException.ThrowIfNull(prizeTable);
        ArgumentNullException.ThrowIfNull(sellTable);
        foreach (var prize in answer.get_prize_list?.Values ?? Enumerable.Empty<GetGashaLatestResult.GetPrizeListItem>())
        {
            prizeTable[prize.prize_id] = prizeTable.GetValueOrDefault(prize.prize_id) + prize.count;
        }
        foreach (var sale in answer.over_list?.Values ?? Enumerable.Empty<GetGashaLatestResult.OverListItem>())
        {
            sellTable[sale.prize_id] = sellTable.GetValueOrDefault(sale.prize_id) + sale.sales_value;
        }
    }

    /// <summary>
    /// One line per card drawn, the rarest first and equal rarities by ascending card id, each with the points its
    /// surplus brought; points of a card not among the prizes are not shown.
    /// </summary>
    public static List<GashaHistoryLine> Lines(IReadOnlyDictionary<int, int> prizeTable, IReadOnlyDictionary<int, int> sellTable, Func<int, int> rarityOf)
    {
        ArgumentNullException.ThrowIfNull(prizeTable);
        ArgumentNullException.ThrowIfNull(sellTable);
        ArgumentNullException.ThrowIfNull(rarityOf);
        return
        [
            .. prizeTable.OrderByDescending(prize => rarityOf(prize.Key)).ThenBy(prize => prize.Key)
                .Select(prize => new GashaHistoryLine { PrizeId = prize.Key, Count = prize.Value, SalesValue = sellTable.TryGetValue(prize.Key, out var sold) ? sold : null }),
        ];
    }
}
