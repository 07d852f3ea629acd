using DataUtility;
using WebAPI;

namespace EventBattle.UI;

/// <summary>One reward of a point or ranking reward, as the reward lists show it.</summary>
public sealed class RewardListItem
{
    public int? ID { get; set; }

    /// <summary>A category of <see cref="RewardData.CategoryType"/>.</summary>
    public int Category { get; set; }

    public string? Name { get; set; }

    public int Num { get; set; }

    public static RewardListItem From(RewardItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new RewardListItem { ID = item.item_id, Category = item.item_category, Name = item.item_name, Num = item.item_num };
    }

    /// <summary>The rewards of an answer's list; an absent list reads as none.</summary>
    public static List<RewardListItem> ListOf(IEnumerable<RewardItem>? items) => [.. (items ?? []).Select(From)];

    public RewardData.CommonData GetCommonData() => RewardData.GetCommonData((RewardData.CategoryType)Category, ID, Name);
}
