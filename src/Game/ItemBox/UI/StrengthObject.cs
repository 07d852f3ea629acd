namespace ItemBox.UI;

/// <summary>A page of the build-up materials' grid viewer: nothing is selected as it is built.</summary>
public sealed class StrengthObject : ItemGridPage
{
    protected override IReadOnlyList<int> Categories { get; } = [(int)DetailType.Strength];

    protected override bool SelectsFirstBanner => false;

    public void SelectImageOff() => ClearSelectImage();

    protected override void OnSlideBegin() => SelectImageOff();
}
