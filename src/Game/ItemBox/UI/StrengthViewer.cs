namespace ItemBox.UI;

/// <summary>The paged grid viewer of the build-up materials.</summary>
public sealed class StrengthViewer : ItemGridViewer;
