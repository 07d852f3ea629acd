namespace AssetBuilder.Drawing;

/// <summary>The one palette of the placeholder art: night blue grounds, warm gold trim, ivory type, a hue per fighter.</summary>
internal static class Palette
{
    public static readonly Rgba Night = Rgba.Hex("#141a2e");
    public static readonly Rgba Dusk = Rgba.Hex("#27335a");
    public static readonly Rgba Gold = Rgba.Hex("#e8b64c");
    public static readonly Rgba PaleGold = Rgba.Hex("#f7dc9a");
    public static readonly Rgba Ivory = Rgba.Hex("#fbf6ea");
    public static readonly Rgba Ink = Rgba.Hex("#0b0f1c");
    public static readonly Rgba Shadow = Rgba.Hex("#00000066");

    /// <summary>
    /// The 小判 coin as the interface draws it before the currency held and a gacha's price: a warm orange face, its
    /// shade and a pale rim (the game's theme holds the same three).
    /// </summary>
    public static readonly Rgba KobanFace = Rgba.Hex("#ffa447");
    public static readonly Rgba KobanShade = Rgba.Hex("#e2551c");
    public static readonly Rgba KobanRim = Rgba.Hex("#ffe0b0");

    /// <summary>Card and item rarities N, R, SR, SSR (and beyond, for treasure boxes).</summary>
    public static readonly Rgba[] Rarity =
    [
        Rgba.Hex("#9aa3b5"), Rgba.Hex("#5fa8d3"), Rgba.Hex("#c77dff"), Rgba.Hex("#f2c14e"), Rgba.Hex("#ff7b54"), Rgba.Hex("#7bd389"),
    ];

    /// <summary>
    /// The battle's number colours by digit set: the enemy's damage, the player's, chains, the header's and the plain
    /// ones; light enough to read over the night-blue stage and drawn inside a pale rim.
    /// </summary>
    public static readonly Rgba[] Digits = [Rgba.Hex("#ff7a66"), Rgba.Hex("#6cb8ff"), Rgba.Hex("#7ee872"), Gold, Ivory];

    /// <summary>A status effect that helps its bearer (a raise), and one that lowers or harms.</summary>
    public static readonly Rgba Raise = Rgba.Hex("#e8833a");
    public static readonly Rgba Lower = Rgba.Hex("#4a6fd8");

    /// <summary>Attribute colours: none, blue, red, green.</summary>
    public static readonly Rgba[] Attribute = [Rgba.Hex("#8d99ae"), Rgba.Hex("#4c8bf5"), Rgba.Hex("#e5484d"), Rgba.Hex("#3fb37f")];

    private static readonly Rgba[] hues =
    [
        Rgba.Hex("#d9534f"), Rgba.Hex("#3f88c5"), Rgba.Hex("#8e6c8a"), Rgba.Hex("#f0a202"),
        Rgba.Hex("#44af69"), Rgba.Hex("#2ec4b6"), Rgba.Hex("#c05299"), Rgba.Hex("#7a8b99"),
    ];

    /// <summary>A colour for a number, the same on every run.</summary>
    public static Rgba Hue(int id) => hues[(int)((uint)id % (uint)hues.Length)];

    /// <summary>
    /// A fighter's own colour, the same for an id on every run. The series (the player's fighters 1000xx, the enemies
    /// 2000xx …) shifts the colour, so an enemy never wears the colour of the player's fighter of the same number.
    /// </summary>
    public static Rgba FighterHue(int fighterId)
    {
        var id = (uint)fighterId;
        return Hue((int)((id % 100000) + (3 * (id / 100000))));
    }

    /// <summary>A colour for a name, the same on every run (string hash codes change between runs, so this sums characters).</summary>
    public static Rgba Hue(string name) => Hue(name.Aggregate(17, (sum, c) => unchecked((sum * 31) + c)));
}
