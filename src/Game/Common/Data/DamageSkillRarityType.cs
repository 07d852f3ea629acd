namespace Common.Data;

/// <summary>The names of the card rarities by code.</summary>
public static class DamageSkillRarityType
{
    public const string NormalName = "N";
    public const string RareName = "R";
    public const string SuperRareName = "SR";
    public const string DoubleSuperRareName = "SSR";

    /// <summary>The name of codes 1 to 4, else the empty text.</summary>
    public static string GetSkillRarityName(int type) => type switch
    {
        1 => NormalName,
        2 => RareName,
        3 => SuperRareName,
        4 => DoubleSuperRareName,
        _ => string.Empty,
    };
}
