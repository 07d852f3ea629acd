namespace ItemBox.UI;

/// <summary>The page counter of the build-up materials' grid viewer.</summary>
public sealed class StrengthPageManager : ItemPageCounter
{
    protected override IReadOnlyList<int> Categories { get; } = [(int)DetailType.Strength];
}
