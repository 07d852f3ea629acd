using CommonUI;
using DataUtility;

namespace Achievement.UI;

/// <summary>The lines of the receive-all window for what a claim granted: each reward's display name, and no count for a title.</summary>
public static class AllGetLines
{
    public static List<AllGetDispData> Of(IEnumerable<(int Category, int? Id, string? Name, int Num)> granted) =>
        [.. granted.Select(entry => new AllGetDispData
        {
            Name = RewardData.GetCommonData((RewardData.CategoryType)entry.Category, entry.Id, entry.Name).Name,
            Num = RewardSlotView.IsTitle(entry.Category) ? -1 : entry.Num,
        })];
}
