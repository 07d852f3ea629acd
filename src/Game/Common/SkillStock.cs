using System.Globalization;
using Data;
using Data.Master;

namespace Common;

/// <summary>
/// A card's stock towards its next level as its icon shows it: the stock against the copies the next level needs,
/// and whether the card can be levelled up now (the copies and the player's skill points both suffice). At its
/// rarity's cap the bare stock shows on a full bar, and the card is never ready.
/// </summary>
public readonly record struct SkillStock(string Text, float Fill, StockBarLook Look)
{
    public bool IsLevelUp => Look == StockBarLook.Ready;

    public static SkillStock Of(global::Data.Player.Skill skill, int skillPoint)
    {
        ArgumentNullException.ThrowIfNull(skill);
        var rarity = SkillBaseMaster.Manager.Get(skill.SkillID)?.Rarity ?? 0;
        if (skill.Level >= MaxLevelCalculator.GetMaxLevel(rarity))
        {
            return new(skill.Stock.ToString(CultureInfo.InvariantCulture), 1f, StockBarLook.LevelMax);
        }
        var need = NextLevelNeed(skill);
        var required = need?.RequiredNum ?? 0;
        var text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", skill.Stock, required);
        var fill = required == 0 ? 1f : skill.Stock / (float)required;
        var ready = need is not null && skill.Stock >= required && skillPoint >= need.Point;
        return new(text, fill, ready ? StockBarLook.Ready : StockBarLook.Filling);
    }

    /// <summary>What the card's next level takes, or none when the tables have no row for it.</summary>
    public static SkillExpPatternMaster? NextLevelNeed(global::Data.Player.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        return SkillBaseMaster.Manager.Get(skill.SkillID) is { } card && SkillRarityMaster.Manager.Get(card.Rarity) is { } rarity
            ? SkillExpPatternMaster.Manager.Get(rarity.ExpPatternID, skill.Level + 1)
            : null;
    }
}
