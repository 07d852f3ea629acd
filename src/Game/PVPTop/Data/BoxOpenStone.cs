using Data.Master;

namespace PVPTop.Data;

/// <summary>The premium currency that unlocks a treasure box at once; it falls as the box's remaining time falls.</summary>
public static class BoxOpenStone
{
    /// <summary>The price of the slot's box now; 0 for an empty slot.</summary>
    public static int GetBoxStoneCount(Box.Box box)
    {
        ArgumentNullException.ThrowIfNull(box);
        return box.BoxData is { } data ? GetBoxStoneCount(data.Rarity, box.RemainingTime) : 0;
    }

    /// <summary>The price of a box of <paramref name="rarity"/> with <paramref name="remaining"/> left.</summary>
    public static int GetBoxStoneCount(int rarity, TimeSpan remaining) => SettingValues.TreasureBoxUnlockCost(rarity, remaining.TotalSeconds);
}
