using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.Versus;

/// <summary>The player's honorary title on a plate of its rarity.</summary>
public sealed class CharacterTitle : Component
{
    [FileField] private Image coverImage = null!;
    [FileField] private Text text = null!;
    [FileField] private List<Sprite> coverSprites = [];

    public Text? Label => text;

    public Image? Cover => coverImage;

    /// <summary>The plate of a rarity: the first below 1, the last past the plates there are.</summary>
    public static int CoverIndex(int rarity, int covers) => rarity < 1 ? 0 : Math.Min(rarity, covers) - 1;

    public void Initialize(int rarity, string title)
    {
        if (coverSprites.Count > 0)
        {
            coverImage.Sprite = coverSprites[CoverIndex(rarity, coverSprites.Count)];
        }
        text.Content = title;
    }
}
