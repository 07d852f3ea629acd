using System.Globalization;
using Common;
using Common.Data;
using Engine.UI;
using Orvik.AssetManagement;

namespace CharacterScene;

/// <summary>
/// The item of one stat's build-up row: its id, the count one step takes (at least 1), the raw points a step adds
/// and the count held, with the texts every build-up row shows of them.
/// </summary>
internal readonly record struct BuildupRowItem(int ItemId, int RequiredCount, int UpPoint, int Held)
{
    public static BuildupRowItem Of(CharacterBuildupData record, ItemType type)
    {
        var item = BuildupRules.RecordItem(record, type);
        return new BuildupRowItem(item.ItemID, Math.Max(1, item.RequireNum), BuildupRules.StepValue(type), item.Num);
    }

    /// <summary>The item's icon and the count one step takes.</summary>
    public void ShowItem(IViewAssetLoader assets, RawImage? itemIcon, Text? requiredCountText)
    {
        itemIcon?.Texture = assets.GetTexture(AssetPathGetting.GetItemIcon(ItemId));
        requiredCountText?.Content = Number(RequiredCount);
    }

    /// <summary>Shows the steps, the items they use and those left (red once short of a step); returns the items used.</summary>
    public int ShowSteps(int steps, Text? useItemCountText, Text? upText, Text? itemTotalCountText)
    {
        var usingCount = RequiredCount * steps;
        useItemCountText?.Content = Number(usingCount);
        upText?.Content = Number(steps);
        var left = Held - usingCount;
        if (itemTotalCountText is not null)
        {
            itemTotalCountText.Content = Number(left);
            ThemedText.Tint(itemTotalCountText, left < RequiredCount ? GameTheme.Exhausted : GameTheme.Plain);
        }
        return usingCount;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
