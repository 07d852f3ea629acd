namespace ItemBox.UI;

/// <summary>The paged grid viewer of the Other tab's items.</summary>
public sealed class ItemBoxGashaViewer : ItemGridViewer;
