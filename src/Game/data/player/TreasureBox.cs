using Orvik.GameData;

namespace Data.Player;

/// <summary>A PVP treasure-box slot of the player; the PVP top screen fills the table from the treasure-box slot list.</summary>
public sealed class TreasureBox : IndexableDataObject<TreasureBox, int>
{
    public override int IndexKey => SlotID;

    public int SlotID { get; set; }

    public int PatternID { get; set; }

    public int PatternNo { get; set; }

    public int Rarity { get; set; }

    public string? LeagueName { get; set; }

    public string? Name { get; set; }

    public int GetCount { get; set; }

    public string? UnlockDate { get; set; }

    /// <summary>The guaranteed prizes, in order; empty, never absent.</summary>
    public List<FixedInfoItem> FixedInfo { get; set; } = [];

    public sealed class FixedInfoItem
    {
        public int PrizeRarity { get; set; }

        public int PrizeFixed { get; set; }
    }
}
