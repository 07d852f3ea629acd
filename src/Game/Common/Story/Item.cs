namespace Common.Story;

/// <summary>
/// A stage's drop item or a mission's reward. A drop carries the server's count and the player's holding; a reward
/// carries its count in <see cref="num"/> and 0 in <see cref="item_num"/>.
/// </summary>
public sealed class Item
{
    /// <summary>A reward category (<see cref="DataUtility.RewardData.CategoryType"/>; 8 is an item).</summary>
    public int item_type { get; set; }

    public int? item_id { get; set; }

    public int num { get; set; }

    public int item_num { get; set; }
}
