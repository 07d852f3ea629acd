using System.Globalization;
using Orvik.GameData;
using WebAPI;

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

    /// <summary>The box of one slot of the slot list, every field copied; an absent guarantee list is empty.</summary>
    public static TreasureBox CreateFrom(int slotId, GetTreasureBoxSlot.TreasureBoxSlotItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new TreasureBox
        {
            SlotID = slotId,
            PatternID = data.pattern_id,
            PatternNo = data.pattern_no,
            Rarity = data.rarity,
            LeagueName = data.league_name,
            Name = data.name,
            GetCount = data.get_count,
            UnlockDate = data.unlock_date,
            FixedInfo = [.. (data.fixed_info ?? []).Select(info => new FixedInfoItem { PrizeRarity = info.prize_rarity, PrizeFixed = info.prize_fixed })],
        };
    }

    /// <summary>
    /// Replaces the player's boxes with the slot list: one box per slot whose record is present, in the slot its key
    /// names. A key that is not a slot number is an error and leaves the boxes as they were.
    /// </summary>
    public static void StoreFrom(GetTreasureBoxSlot.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var boxes = new List<TreasureBox>();
        foreach (var (key, slot) in response.treasure_box_slot ?? [])
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var slotId))
            {
                throw new InvalidDataException($"The treasure-box slot key '{key}' is not a slot number.");
            }
            if (slot is not null)
            {
                boxes.Add(CreateFrom(slotId, slot));
            }
        }
        RecordTables.Replace(Manager, boxes);
    }

    public sealed class FixedInfoItem
    {
        public int PrizeRarity { get; set; }

        public int PrizeFixed { get; set; }
    }
}
