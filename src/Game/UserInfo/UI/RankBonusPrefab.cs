using System.Globalization;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace UserInfo.UI;

/// <summary>One row of the rank bonus list: a rank and the first bonus that rises from the rank below, two lines high for the pair bonuses.</summary>
public sealed class RankBonusPrefab : Component
{
    public const float TwoLineTextHeight = 80f;

    [FileField] private Text levelText = null!;
    [FileField] private Text bonusText = null!;
    [FileField] private LayoutElement element = null!;

    public string LevelText => levelText.Content;

    public string BonusText => bonusText.Content;

    public void Initialize(int level)
    {
        levelText.Content = "Lv." + level.ToString(CultureInfo.InvariantCulture);
        SelectText(level);
    }

    public void SelectText(int level)
    {
        if (UserRankMaster.Manager.Get(level - 1) is not { } before || UserRankMaster.Manager.Get(level) is not { } after
            || RankBonuses.RisenBetween(before, after).Cast<RankBonus?>().FirstOrDefault() is not { } bonus)
        {
            return;
        }
        bonusText.Content = RankBonuses.ProfileText(bonus, after);
        if (RankBonuses.IsTwoLines(bonus) && GameObject.RectTransform is { } rect)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = TwoLineTextHeight };
            element.PreferredHeight = TwoLineTextHeight;
        }
    }
}
