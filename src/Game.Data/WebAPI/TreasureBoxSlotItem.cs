namespace WebAPI;

/// <summary>An occupied treasure-box slot in the short shape the PVP finish, forced-quit and tutorial calls answer with.</summary>
public sealed class TreasureBoxSlotItem
{
    public int pattern_id { get; set; }
    public int pattern_no { get; set; }

    /// <summary>Box rarity: 1 N, 2 R, 3 SR, 4 SSR, 5 UR, 6 NR.</summary>
    public int rarity { get; set; }

    /// <summary>When unlocking ends; empty while it has not started.</summary>
    public string? unlock_date { get; set; }
}
