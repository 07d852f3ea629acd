using System.Globalization;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace CharacterScene;

/// <summary>One item hint of the lecture's one-point build-up: a stat's item icon, the count held and the count one step takes.</summary>
public sealed class TutorialItemDetail : Component
{
    [FileField] private RawImage itemIcon = null!;
    [FileField] private Text requiredCountText = null!;
    [FileField] private Text itemTotalCountText = null!;

    public string ItemTotalCount => itemTotalCountText.Content;

    public string RequiredCount => requiredCountText.Content;

    /// <summary>Fills the hint from the fighter's record; a fighter without one leaves it as it was.</summary>
    public void ChangeItem(IViewAssetLoader assets, ItemType type, int characterId)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (CharacterBuildupData.Manager.Get(characterId) is not { } record)
        {
            return;
        }
        var item = BuildupRules.RecordItem(record, type);
        itemIcon.Texture = assets.GetTexture(AssetPathGetting.GetItemIcon(item.ItemID));
        itemTotalCountText.Content = item.Num.ToString(CultureInfo.InvariantCulture);
        requiredCountText.Content = item.RequireNum.ToString(CultureInfo.InvariantCulture);
    }
}
