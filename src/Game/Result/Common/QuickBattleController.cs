using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace Result.Common;

/// <summary>The number of battles a quick battle settled, as a digit picture.</summary>
public sealed class QuickBattleController : Component
{
    [FileField] private Image numberImage = null!;
    [FileField] private List<Sprite> numberResources = [];

    /// <summary>The digit picture shown, as the layout names it.</summary>
    public Sprite? LayoutSprite { get; private set; }

    /// <summary>Shows <paramref name="count"/>; a count below 1 or past the pictures shows the first.</summary>
    public void Initialize(int count, IAssetLoader? assets)
    {
        if (numberResources.Count == 0)
        {
            return;
        }
        var index = count - 1;
        LayoutSprite = numberResources[index >= 0 && index < numberResources.Count ? index : 0];
        numberImage.Sprite = ResultArt.Take(assets, LayoutSprite);
    }
}
