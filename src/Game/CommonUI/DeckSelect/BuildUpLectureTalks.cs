using Common.Tutorial;
using Data;

namespace CommonUI.DeckSelect;

/// <summary>
/// The talks of the PVP deck's card build-up lecture, in play order, for the parts switched on: the opening, the
/// fighter change when the player is not on the lecture's fighter, the card detail and its level-up, the rank-up at
/// rank 1 and the closing talk.
/// </summary>
public static class BuildUpLectureTalks
{
    public static List<int> Create(PlayerData player, TutorialPartsIDs parts, TutorialTalkIDs talks)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(talks);
        var list = new List<int>();
        void Add(bool on, int talk)
        {
            if (on)
            {
                list.Add(talk);
            }
        }
        Add(parts.SKILL_START, talks.Skill_Start);
        Add(player.SelectedCharacterID != TutorialBuildUpViewer.VornID && parts.CHARACTER_CHANGE, talks.CharacterChange);
        Add(parts.SKILL_BUILDUP_START, talks.Skill_BuildUpStart);
        Add(parts.SKILL_DETAIL, talks.Skill_LectureDetail);
        Add(parts.SKILL_BUILDUP_DETAIL, talks.Skill_LectureBuildUpDetail);
        Add(parts.USER_RANK_UP && player.Level == 1, talks.RankUp);
        Add(parts.SKILL_BUILDUP_RESULT, talks.Skill_LectureBuildUpResult);
        Add(parts.PVP_BUILDUP_END, talks.PVP_BuildUpEnd);
        return list;
    }
}
