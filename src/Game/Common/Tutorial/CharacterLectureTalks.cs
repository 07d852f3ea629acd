using Data;
using Navigation;

namespace Common.Tutorial;

/// <summary>
/// The talks of the fighter screen's first-visit lecture, in play order, for the lecture steps the player has not
/// done and the parts switched on. The talk that moves to the lecture's fighter comes at most once, and only when
/// the screen opened on another fighter. A rank-1 player's rank-up talk comes right after the build-up that ranks the
/// player up: the one-point build-up's, or the second build-up's when the first is done.
/// </summary>
public static class CharacterLectureTalks
{
    public static List<int> Create(PlayerData player, int startCharacterId, TutorialPartsIDs parts, TutorialTalkIDs talks)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(talks);
        var list = new List<int>();
        var isCharacterChange = true;
        var rankUpDue = player.Level == 1;
        void Add(bool on, int talk)
        {
            if (on)
            {
                list.Add(talk);
            }
        }
        void CharacterChange()
        {
            if (startCharacterId != CharacterSceneContext.LectureCharacterID && parts.CHARACTER_CHANGE && isCharacterChange)
            {
                list.Add(talks.CharacterChange);
                isCharacterChange = false;
            }
        }
        if (!player.IsCompleted(TutorialStatus.CharacterBuildup))
        {
            Add(parts.CHARACTER_START, talks.Character_Start);
            CharacterChange();
            Add(parts.CHARACTER_PARAMETOR, talks.Character_LectureParameter);
            if (parts.CHARACTER_BUILDUP_01)
            {
                list.Add(talks.Character_LectureBuildUp01);
                Add(rankUpDue, talks.RankUp);
                rankUpDue = false;
            }
        }
        if (!player.IsCompleted(TutorialStatus.CharacterLimitBuildup))
        {
            CharacterChange();
            if (parts.CHARACTER_BUILDUP_02)
            {
                list.Add(talks.Character_LectureBuildUp02);
                Add(rankUpDue, talks.RankUp);
            }
        }
        if (!player.IsCompleted(TutorialStatus.CharacterLevelUp))
        {
            CharacterChange();
            Add(parts.CHARACTER_LIMIT_BREAK, talks.Character_LectureLimitBreak);
        }
        if (!player.IsCompleted(TutorialStatus.Character))
        {
            Add(parts.CHARACTER_END, talks.Character_End);
        }
        return list;
    }
}
