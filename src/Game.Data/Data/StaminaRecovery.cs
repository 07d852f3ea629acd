namespace Data;

/// <summary>
/// What a stamina potion restores, the one rule the stamina window and the server share: the small potion half the
/// maximum rounded up, the large one up to full, never past the maximum.
/// </summary>
public static class StaminaRecovery
{
    public const int SmallPotionID = 5102001;
    public const int LargePotionID = 5102002;

    /// <summary>Whether the item is one of the two stamina potions.</summary>
    public static bool IsPotion(int itemId) => itemId is SmallPotionID or LargePotionID;

    /// <summary>The stamina one potion of <paramref name="itemId"/> restores from <paramref name="ap"/> of <paramref name="maxAp"/>.</summary>
    public static int RecoveryNum(int itemId, int ap, int maxAp)
    {
        var wanted = itemId == SmallPotionID ? (maxAp + 1) / 2 : maxAp - ap;
        return Math.Max(0, Math.Min(wanted, maxAp - ap));
    }
}
