using Engine;
using Engine.Content;
using Engine.UI;

namespace Common;

/// <summary>
/// An honorary title's name on the background of its rarity: 2 R, 3 SR, 4 SSR, and the N background for any other
/// value. The rarity's mark stands at the plate's left.
/// </summary>
public sealed class TitlePlate : Component
{
    [FileField] private Image background = null!;
    [FileField] private Text rarityMark = null!;
    [FileField] private Text nameText = null!;

    /// <summary>The background drawn: "N", "R", "SR" or "SSR".</summary>
    public string Background { get; private set; } = Look(0);

    public string TitleName => nameText.Content;

    /// <summary>The background of a rarity.</summary>
    public static string Look(int rarity) => rarity switch
    {
        2 => "R",
        3 => "SR",
        4 => "SSR",
        _ => "N",
    };

    /// <summary>Every background look, lowest rarity first.</summary>
    public static IReadOnlyList<string> Looks { get; } = ["N", "R", "SR", "SSR"];

    /// <summary>Shows the name on the plate picture of the rarity's look, found through the running world's lookup.</summary>
    public void Show(int rarity, string? name)
    {
        Background = Look(rarity);
        if (AssetLookup.Find(Orvik.AssetManagement.AssetPathGetting.GetTitlePlate(Background), typeof(Engine.Drawing.Sprite)) is Engine.Drawing.Sprite plate)
        {
            background.Sprite = plate;
            background.Color = GameTheme.Plain;
        }
        rarityMark.Content = Background;
        nameText.Content = name ?? string.Empty;
    }
}
