using System.Globalization;

namespace Orvik.AssetManagement;

/// <summary>
/// The pictures of the battle's card hand, special-move gauges and clash display, all in one bundle: card covers
/// by rarity, cost backs by attribute, the cost digits, the card's glow, the gauge's glow and marks, and the clash
/// modifiers' labels. The battle's interface names them by these paths.
/// </summary>
public static class BattleSkillPictures
{
    public const string Folder = "BattleUI/Skill/";

    public const int Rarities = 4;
    public const int Attributes = 4;
    public const int Digits = 10;

    /// <summary>The clash modifiers from the counter on, each with its label.</summary>
    public const int Labels = 5;

    public static string Glow => Folder + "Glow.png";

    public static string GaugeGlow => Folder + "GaugeGlow.png";

    public static string Mark => Folder + "Mark.png";

    /// <summary>A card's cover, rarity from 1.</summary>
    public static string Cover(int rarity) => Numbered("Cover", rarity);

    /// <summary>The disc behind a card's cost, attribute from 0 (none).</summary>
    public static string CostBack(int attribute) => Numbered("CostBack", attribute);

    public static string Digit(int number) => Numbered("Digit", number);

    /// <summary>A clash modifier's label, from 1 (the counter).</summary>
    public static string Label(int type) => Numbered("Label", type);

    /// <summary>Every picture of the bundle.</summary>
    public static IReadOnlyList<string> All() =>
    [
        Glow, GaugeGlow, Mark,
        .. Enumerable.Range(1, Rarities).Select(Cover),
        .. Enumerable.Range(0, Attributes).Select(CostBack),
        .. Enumerable.Range(0, Digits).Select(Digit),
        .. Enumerable.Range(1, Labels).Select(Label),
    ];

    private static string Numbered(string name, int number) => string.Create(CultureInfo.InvariantCulture, $"{Folder}{name}_{number}.png");
}
