namespace ItemBox.UI;

/// <summary>The page counter of the Other tab's grid viewer.</summary>
public sealed class ItemBoxGashaPageManager : ItemPageCounter
{
    protected override IReadOnlyList<int> Categories { get; } = [(int)DetailType.Gasha, (int)DetailType.Other];
}
