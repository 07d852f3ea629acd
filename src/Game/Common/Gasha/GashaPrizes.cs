using System.Globalization;
using WebAPI;

namespace Common.Gasha;

/// <summary>The prize and sale lists of the draw movie, built from a draw's or a treasure box's answer.</summary>
public static class GashaPrizes
{
    /// <summary>The gacha type whose prizes are listed one by one, never merged.</summary>
    public const int ListedOneByOneType = 2;

    /// <summary>
    /// The prizes in reveal order: a prize whose id is already listed adds its count to the first such row (except for
    /// a gacha of <see cref="ListedOneByOneType"/>), then the first of the rarest moves to the front.
    /// </summary>
    public static List<PrizeData> FromDraw(int gashaType, IEnumerable<ExecGasha.GetPrizeListItem>? prizes)
    {
        var rows = new List<PrizeData>();
        foreach (var prize in prizes ?? [])
        {
            var same = gashaType == ListedOneByOneType ? null : rows.Find(row => row.PrizeId == prize.prize_id);
            if (same is not null)
            {
                same.Count += prize.count;
            }
            else
            {
                rows.Add(new PrizeData { Rarity = prize.rarity, PrizeType = prize.prize_type, PrizeId = prize.prize_id, Count = prize.count });
            }
        }
        MoveRarestToFront(rows);
        return rows;
    }

    /// <summary>A treasure box's prizes, always merged by prize id.</summary>
    public static List<PrizeData> FromTreasureBox(IEnumerable<ExecGasha.GetPrizeListItem>? prizes) => FromDraw(0, prizes);

    /// <summary>The cards sold at once, in wire order; none without a list.</summary>
    public static List<SellData> Sold(OrderedDictionary<string, int>? overList) =>
        [.. (overList ?? []).Select(entry => new SellData { SkillID = int.Parse(entry.Key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), SellsValue = entry.Value })];

    /// <summary>The result view's order: rarest first, then by prize id, ties keeping the reveal order.</summary>
    public static List<PrizeData> ResultOrder(IEnumerable<PrizeData> revealed) =>
        [.. revealed.OrderByDescending(prize => prize.Rarity).ThenBy(prize => prize.PrizeId)];

    /// <summary>The first row strictly rarer than every earlier one (and above 0) moves to index 0.</summary>
    public static void MoveRarestToFront(List<PrizeData> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        PrizeData? best = null;
        foreach (var row in rows)
        {
            if (row.Rarity > (best?.Rarity ?? 0))
            {
                best = row;
            }
        }
        if (best is not null)
        {
            rows.Remove(best);
            rows.Insert(0, best);
        }
    }
}
