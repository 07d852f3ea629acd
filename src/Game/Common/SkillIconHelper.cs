using Engine;
using Engine.Drawing;

namespace Common;

/// <summary>The card pictures of the screen: attribute marks and cost backs by attribute, card covers and menu frames by rarity.</summary>
public sealed class SkillIconHelper : Component
{
    /// <summary>By attribute, from 0.</summary>
    public List<Sprite> AttributeImages { get; set; } = [];

    /// <summary>By rarity, rarity 1 first.</summary>
    public List<Sprite> CoverImages { get; set; } = [];

    /// <summary>By rarity, rarity 1 first.</summary>
    public List<Sprite> MenuCoverImages { get; set; } = [];

    /// <summary>By attribute, from 0.</summary>
    public List<Sprite> CostBackImages { get; set; } = [];

    public Sprite? GetAttributeImage(int type) => At(AttributeImages, type);

    public Sprite? GetCoverImage(int rarity) => At(CoverImages, rarity - 1);

    public Sprite? GetMenuCoverImage(int rarity) => At(MenuCoverImages, rarity - 1);

    public Sprite? GetCostBackImage(int type) => At(CostBackImages, type);

    private static Sprite? At(List<Sprite> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;
}
