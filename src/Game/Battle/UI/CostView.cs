using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.UI;

/// <summary>One cost as a digit sprite, as the cut-ins show it.</summary>
public sealed class CostView : Component
{
    [FileField] private Image costImage = null!;
    [FileField] private List<Sprite> costSprites = [];

    public Image? CostImage => costImage;

    public void SetCost(int cost) => costImage.Sprite = NumberSprites.Of(costSprites, cost);
}
