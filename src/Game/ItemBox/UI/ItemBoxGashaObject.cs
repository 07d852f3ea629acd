namespace ItemBox.UI;

/// <summary>A page of the Other tab's grid viewer: nothing is selected as it is built, and a change of tab deselects.</summary>
public sealed class ItemBoxGashaObject : ItemGridPage
{
    protected override IReadOnlyList<int> Categories { get; } = [(int)DetailType.Gasha, (int)DetailType.Other];

    protected override bool SelectsFirstBanner => false;

    public override void Initialize(ItemBoxScene owner)
    {
        base.Initialize(owner);
        ItemWindow?.ChangeWindowEvent.AddListener(SelectImageOff);
    }

    public void SelectImageOff() => ClearSelectImage();

    protected override void OnSlideBegin() => SelectImageOff();

    protected override void OnDestroy()
    {
        ItemWindow?.ChangeWindowEvent.RemoveListener(SelectImageOff);
        base.OnDestroy();
    }
}
