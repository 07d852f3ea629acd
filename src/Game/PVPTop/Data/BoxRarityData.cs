namespace PVPTop.Data;

/// <summary>The rarity of a treasure box as the server sends it; the code handles rarities as plain numbers.</summary>
public enum BoxRarityData
{
    N = 1,
    R = 2,
    SR = 3,
    SSR = 4,
    UR = 5,
    NR = 6,
}
