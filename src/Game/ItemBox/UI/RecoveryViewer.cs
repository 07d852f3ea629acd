namespace ItemBox.UI;

/// <summary>The paged grid viewer of the recovery items.</summary>
public sealed class RecoveryViewer : ItemGridViewer;
