using Engine;

namespace AssetBuilder.Fighters;

/// <summary>The colours of one figure: jacket or gi, trousers, trim (belt, collar, gloves, emblem), hair and skin.</summary>
public sealed record FighterLook(Color Top, Color Trousers, Color Trim, Color Hair, Color Skin)
{
    public static readonly Color Outline = new(0.11f, 0.09f, 0.13f);

    public static FighterLook FromHex(string top, string trousers, string trim, string hair, string skin) =>
        new(Parse(top), Parse(trousers), Parse(trim), Parse(hair), Parse(skin));

    private static Color Parse(string hex) =>
        Color.TryParseHtml(hex, out var color) ? color : throw new ArgumentException($"'{hex}' is not a #rrggbb colour.", nameof(hex));
}
