namespace ItemBox.UI;

/// <summary>The page counter of the recovery items' grid viewer.</summary>
public sealed class RecoveryPageManager : ItemPageCounter
{
    protected override IReadOnlyList<int> Categories { get; } = [(int)DetailType.Recovery];
}
