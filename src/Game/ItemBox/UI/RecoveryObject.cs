namespace ItemBox.UI;

/// <summary>A page of the recovery items' grid viewer: its first banner is selected as it is built, and a slide hides the details.</summary>
public sealed class RecoveryObject : ItemGridPage
{
    protected override IReadOnlyList<int> Categories { get; } = [(int)DetailType.Recovery];

    protected override bool SelectsFirstBanner => true;

    /// <summary>Hides the detail panels and deselects the banner selected here.</summary>
    public void ClearWhenScroll()
    {
        DetailWindow?.CloseDetailWindow();
        ClearSelectImage();
    }

    public void OpenFirstItem()
    {
        if (ItemBannerList.Count > 0)
        {
            OnClickItem(ItemBannerList[0]);
        }
    }

    protected override void OnSlideBegin() => ClearWhenScroll();
}
