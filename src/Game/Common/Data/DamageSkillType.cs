namespace Common.Data;

/// <summary>The one-character names of the card types by code.</summary>
public static class DamageSkillType
{
    public const string AttackName = "攻";
    public const string BuffName = "増";
    public const string DebuffName = "減";

    /// <summary>The name of codes 1 to 3, else the empty text.</summary>
    public static string GetSkillTypeName(int type) => type switch
    {
        1 => AttackName,
        2 => BuffName,
        3 => DebuffName,
        _ => string.Empty,
    };
}
