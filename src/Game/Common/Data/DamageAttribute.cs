namespace Common.Data;

/// <summary>The names of the card attributes by code.</summary>
public static class DamageAttribute
{
    public const string NoneName = "特殊";
    public const string BlueName = "武技";
    public const string RedName = "暴力";
    public const string GreenName = "卑劣";

    /// <summary>The name of codes 0 to 3, else the empty text.</summary>
    public static string GetAttributeName(int type) => type switch
    {
        0 => NoneName,
        1 => BlueName,
        2 => RedName,
        3 => GreenName,
        _ => string.Empty,
    };
}
