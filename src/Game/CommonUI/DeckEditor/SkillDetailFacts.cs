using System.Globalization;
using Common;
using Data;
using Data.Master;

namespace CommonUI.DeckEditor;

/// <summary>
/// What the skill screen's card detail shows of one owned card: its power now and at the next level, whether the
/// next level is offered, what that level costs in skill points and how the level-up button looks. The arrows and
/// the point line follow the rarity table's level limit, the button the settings' cap, as the icon's readiness does.
/// </summary>
public sealed record SkillDetailFacts(string Power, string? NextPower, int? NextLevel, string? PointText, bool PointShort, LevelUpButtonLook Button)
{
    public const string NoPower = "--";

    public static SkillDetailFacts Of(Data.Player.Skill skill, bool isLevelUp, int skillPoint)
    {
        ArgumentNullException.ThrowIfNull(skill);
        var card = SkillBaseMaster.Manager.Get(skill.SkillID);
        var rarity = card is null ? null : SkillRarityMaster.Manager.Get(card.Rarity);
        var belowTable = rarity is not null && skill.Level < rarity.MaxLevel;
        var showNext = belowTable && isLevelUp;
        var isPower = card?.Type == 1;
        var power = isPower ? PowerAt(skill.SkillID, skill.Level) : NoPower;
        var nextPower = isPower && showNext ? PowerAt(skill.SkillID, skill.Level + 1) : null;
        var need = belowTable ? SkillStock.NextLevelNeed(skill) : null;
        var pointText = belowTable ? string.Format(CultureInfo.InvariantCulture, "{0:#,0}pt", need?.Point ?? 0) : null;
        var cap = MaxLevelCalculator.GetMaxLevel(card?.Rarity ?? 0);
        var button = isLevelUp ? LevelUpButtonLook.Ready : skill.Level >= cap ? LevelUpButtonLook.Hidden : LevelUpButtonLook.Short;
        return new(power, nextPower, showNext ? skill.Level + 1 : null, pointText, belowTable && skillPoint < (need?.Point ?? 0), button);
    }

    /// <summary>A card's power (its first parameter) at a level, in figures.</summary>
    public static string PowerAt(int skillId, int level) =>
        BuildUpSkillCalculator.GetSkillPower(skillId, 1, level).ToString(CultureInfo.InvariantCulture);
}
