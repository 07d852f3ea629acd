using Engine.Content;
using Engine.UI;
using Color = Engine.Color;

namespace Story.UI;

/// <summary>The icon of a normal battle stage: open or locked, with up to three stars and the chain to the next stage.</summary>
public sealed class StageButton : StageIcon
{
    [FileField] private Graphic onImage = null!;
    [FileField] private Graphic offImage = null!;
    [FileField] private Graphic star1 = null!;
    [FileField] private Graphic star2 = null!;
    [FileField] private Graphic star3 = null!;
    [FileField] private RectTransform chainTransform = null!;
    [FileField] private Graphic chainImage = null!;

    public Graphic? OnImage => onImage;

    public Graphic? OffImage => offImage;

    public IReadOnlyList<Graphic?> Stars => [star1, star2, star3];

    public void SetUp(bool open, int stars)
    {
        IsOpen = open;
        onImage.GameObject.SetActive(open);
        offImage.GameObject.SetActive(!open);
        if (open)
        {
            ShowStars(stars, star1, star2, star3);
        }
    }

    public RectTransform? GetChainTransform() => chainTransform;

    public override void SetColor(Color color) => Tint(color, onImage, offImage, star1, star2, star3, chainImage);
}
