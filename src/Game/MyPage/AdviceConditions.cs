using Common.Data;
using Data;
using Data.Master;
using Data.Player;
using Navigation;

namespace MyPage;

/// <summary>
/// Whether an advice applies to the player now. Advice leading to the PVP top is dropped while PVP is locked;
/// otherwise every condition must hold. Kinds not listed here hold always; the retired kinds never do.
/// </summary>
public static class AdviceConditions
{
    public static bool Check(Advice advice, MyPageData myPageData, MypageBadgeData badges)
    {
        ArgumentNullException.ThrowIfNull(advice);
        ArgumentNullException.ThrowIfNull(myPageData);
        ArgumentNullException.ThrowIfNull(badges);
        if (advice.Sequence == MypageSceneContext.SequenceNamePvP && !myPageData.PvPPossibleFlag)
        {
            return false;
        }
        return advice.ConditionList.All(condition => Holds(condition, badges));
    }

    private static bool Holds(Advice.ConditionListItem condition, MypageBadgeData badges)
    {
        var player = PlayerData.Manager.Get();
        return condition.Type switch
        {
            3 => badges.PresentNum > 0,
            4 => badges.ClearedAchievementCount > 0,
            5 => player is { MaxAP: > 0 } && (float)player.AP / player.MaxAP * 100f >= condition.Value,
            9 => badges.RemainEventBattleNum > 0,
            13 => player is not null && player.Stones >= condition.Value,
            14 => player is not null && player.Stones < condition.Value,
            15 => FightersReadyToLevelUp() >= condition.Value,
            16 => Skill.Manager.GetAll().Count(card => card.IsNew) >= condition.Value,
            17 => badges.NewCollectionNum >= condition.Value,
            6 or 7 or 8 or 10 or 11 or 18 => false,
            _ => true,
        };
    }

    /// <summary>Owned fighters, counted per fighter-master row, whose fetched level-up record says they can level up.</summary>
    private static int FightersReadyToLevelUp() =>
        CharacterStatusMaster.Manager.GetAll().Sum(row =>
            Character.Manager.GetAll().Count(owned => owned.CharacterID == row.CharacterID
                && CharacterLevelUpData.Manager.Get(owned.CharacterID) is { } levelUp
                && LevelUpCharacterCalculator.IsLevelUp(levelUp)));
}
