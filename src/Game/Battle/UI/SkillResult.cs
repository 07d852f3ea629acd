using System.Globalization;
using Battle.Controllers;
using Battle.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>One side's panel of the clash result: the card's cut-in and name, the cost it fought with, its level and attribute.</summary>
public sealed class SkillResult : Component
{
    [FileField] private RawImage cutinImage = null!;
    [FileField] private RawImage nameImage = null!;
    [FileField] private Text cost = null!;
    [FileField] private Text level = null!;
    [FileField] private List<GameObject> attributeImages = [];

    private readonly Color orange = new(1f, 0.37f, 0f, 1f);
    private BattleManager? manager;

    public Text? Cost => cost;

    public Text? Level => level;

    public IReadOnlyList<GameObject> AttributeImages => attributeImages;

    public RawImage? CutinImage => cutinImage;

    public void Initialize(BattleManager manager) => this.manager = manager;

    /// <summary>Shows one side of a clash; a cost raised in the clash shows orange, a lowered one blue.</summary>
    public void SetResult(SkillCalcData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Skill is not { } card)
        {
            return;
        }
        if (manager is not null)
        {
            BattlePictures.Show(cutinImage, manager.Assets, CardArtPaths.Cutin(card));
            BattlePictures.Show(nameImage, manager.Assets, CardArtPaths.CutinName(card));
        }
        cost.Content = data.BattleCost.ToString(CultureInfo.InvariantCulture);
        cost.Color = data.BattleCost > card.Cost ? orange : data.BattleCost < card.Cost ? new Color(0f, 0f, 1f, 1f) : Color.White;
        level.Content = card.Level.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < attributeImages.Count; i++)
        {
            attributeImages[i].SetActive((int)card.Attribute == i + 1);
        }
    }
}
