using System.Globalization;
using Common.Gasha;
using WebAPI;

namespace PVPTop.Api;

/// <summary>What an opened box hands the draw movie: its prizes, one per card or item, and the cards sold past the limit.</summary>
public static class BoxPrizes
{
    /// <summary>
    /// The prizes in the answer's order, entries of one prize id merged into the first, whose rarity and type stand.
    /// </summary>
    public static List<PrizeData> Merged(OpenTreasureBox.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var prizes = new List<PrizeData>();
        foreach (var entry in (response.get_prize_list ?? []).Values)
        {
            if (prizes.Find(prize => prize.PrizeId == entry.prize_id) is { } held)
            {
                held.Count += entry.count;
            }
            else
            {
                prizes.Add(new PrizeData { Rarity = entry.rarity, PrizeType = entry.prize_type, PrizeId = entry.prize_id, Count = entry.count });
            }
        }
        return prizes;
    }

    /// <summary>The cards sold, in the answer's order; none without the list. A key that is not a card id is an error.</summary>
    public static List<SellData> Sold(OpenTreasureBox.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var sold = new List<SellData>();
        foreach (var (key, value) in response.over_list ?? [])
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var skillId))
            {
                throw new InvalidDataException($"The sold card '{key}' of the box opening is not a card id.");
            }
            sold.Add(new SellData { SkillID = skillId, SellsValue = value });
        }
        return sold;
    }
}
