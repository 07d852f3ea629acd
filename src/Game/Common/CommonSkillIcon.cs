using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Common;

/// <summary>A special-move card's face in battle: cover by rarity, art, cost on its attribute's back, and the effect icon slots.</summary>
public sealed class CommonSkillIcon : Component
{
    [FileField] private Image cover = null!;
    [FileField] private RawImage cutinImage = null!;
    [FileField] private Text cost = null!;
    [FileField] private List<Image> effectIcons = [];
    [FileField] private Image costBack = null!;

    public IReadOnlyList<Image> EffectIcons => effectIcons;

    public void SetCoverImage(Sprite? sprite) => cover.Sprite = sprite;

    public void SetCutinImage(Texture? texture) => cutinImage.Texture = texture;

    public void SetCost(int value) => cost.Content = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets the cost back; without a sprite the back is hidden.</summary>
    public void SetCostBack(Sprite? sprite)
    {
        costBack.Sprite = sprite;
        costBack.GameObject.SetActive(sprite is not null);
    }

    /// <summary>Slot i shows the list's entry i; slots beyond the list are hidden, entries beyond the slots left out.</summary>
    public void SetEffectIcons(IReadOnlyList<Sprite> sprites)
    {
        for (var i = 0; i < effectIcons.Count; i++)
        {
            var sprite = i < sprites.Count ? sprites[i] : null;
            effectIcons[i].Sprite = sprite;
            effectIcons[i].GameObject.SetActive(sprite is not null);
        }
    }

    protected override void OnDestroy() => cutinImage.Texture = null;
}
