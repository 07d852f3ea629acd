using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace PVPTop;

/// <summary>One row of a box's fixed prizes: the card rarity's mark and how many of the box's cards it is sure to give.</summary>
public sealed class RewardRarity : Component
{
    [FileField] private Image rarityImage = null!;
    [FileField] private Text countText = null!;
    [FileField] private Sprite rarityRImage = null!;
    [FileField] private Sprite raritySRImage = null!;
    [FileField] private Sprite raritySSRImage = null!;

    public Image? RarityImage => rarityImage;

    public string CountText => countText.Content;

    /// <summary>The mark of rarity 2, 3 or 4; any other rarity keeps the template's.</summary>
    public void Initialize(int rarity, int count)
    {
        var mark = rarity switch
        {
            4 => raritySSRImage,
            3 => raritySRImage,
            2 => rarityRImage,
            _ => null,
        };
        if (mark is not null)
        {
            rarityImage.Sprite = mark;
        }
        countText.Content = count.ToString(CultureInfo.InvariantCulture);
    }
}
