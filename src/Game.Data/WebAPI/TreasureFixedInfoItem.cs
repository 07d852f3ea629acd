namespace WebAPI;

/// <summary>A treasure box's guarantee: how many prizes of one rarity (2 R, 3 SR, 4 SSR) it gives at least.</summary>
public sealed class TreasureFixedInfoItem
{
    public int prize_rarity { get; set; }
    public int prize_fixed { get; set; }
}
