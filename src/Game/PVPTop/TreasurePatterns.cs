using WebAPI;

namespace PVPTop;

/// <summary>The order of the reward view's box kinds.</summary>
public static class TreasurePatterns
{
    /// <summary>
    /// By rarity, then by number within the pattern, both ascending; then the last kind moves to the second place, so
    /// the rarest box stands beside the commonest.
    /// </summary>
    public static IReadOnlyList<GetTreasurePatternList.TreasureListItem> InViewOrder(GetTreasurePatternList.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var kinds = (response.treasure_list?.Values ?? Enumerable.Empty<GetTreasurePatternList.TreasureListItem>())
            .OrderBy(kind => kind.rarity)
            .ThenBy(kind => kind.treasure_prize_no)
            .ToList();
        if (kinds.Count > 2)
        {
            var last = kinds[^1];
            kinds.RemoveAt(kinds.Count - 1);
            kinds.Insert(1, last);
        }
        return kinds;
    }
}
