using System.Globalization;

namespace Orvik.AssetManagement;

/// <summary>
/// The pictures of the battle's hit and number effects, all in one bundle: the digits in their five colour sets,
/// the damage and chain captions, the plus sign, the knock flashes by weight, the sound words, the blood drop, the
/// rush bar's edge spark and the status-effect auras. The battle's interface names them by these paths.
/// </summary>
public static class BattleEffectPictures
{
    public const string Folder = "BattleUI/Effect/";

    public const int Digits = 10;
    public const int Weights = 4;
    public const int Words = 5;
    public const int CutinWords = 2;
    public const int BodyAuras = 8;
    public const int FootAuras = 2;

    /// <summary>The digits' colour sets, in the order of their colour type.</summary>
    public static readonly IReadOnlyList<string> DigitSets = ["Red", "Blue", "Green", "Header", "Common"];

    public static string Plus => Folder + "Plus.png";

    public static string Blood => Folder + "Blood.png";

    public static string RushEdge => Folder + "RushEdge.png";

    public static string Digit(string set, int number) => Numbered("Number_" + set, number);

    /// <summary>The damage caption, 0 on the enemy's side, 1 on the player's.</summary>
    public static string DamageCaption(int side) => Numbered("DamageCaption", side);

    /// <summary>The chain caption, 0 for an attack chain, 1 for a rush.</summary>
    public static string ChainCaption(int type) => Numbered("ChainCaption", type);

    /// <summary>The knock flash of a weight from 1 to 4.</summary>
    public static string Knock(int weight) => Numbered("Knock", weight);

    /// <summary>A blow's sound word, from 1.</summary>
    public static string Word(int number) => Numbered("Word", number);

    /// <summary>A cut-in's sound word, from 1.</summary>
    public static string CutinWord(int number) => Numbered("CutinWord", number);

    /// <summary>The aura around the body for a status change, by body effect type.</summary>
    public static string BodyAura(int type) => Numbered("BodyAura", type);

    /// <summary>The ring at the feet for a speed change, by foot effect type.</summary>
    public static string FootAura(int type) => Numbered("FootAura", type);

    /// <summary>Every picture of the bundle.</summary>
    public static IReadOnlyList<string> All() =>
    [
        Plus, Blood, RushEdge,
        .. DigitSets.SelectMany(set => Enumerable.Range(0, Digits).Select(number => Digit(set, number))),
        DamageCaption(0), DamageCaption(1), ChainCaption(0), ChainCaption(1),
        .. Enumerable.Range(1, Weights).Select(Knock),
        .. Enumerable.Range(1, Words).Select(Word),
        .. Enumerable.Range(1, CutinWords).Select(CutinWord),
        .. Enumerable.Range(0, BodyAuras).Select(BodyAura),
        .. Enumerable.Range(0, FootAuras).Select(FootAura),
    ];

    private static string Numbered(string name, int number) => string.Create(CultureInfo.InvariantCulture, $"{Folder}{name}_{number}.png");
}
