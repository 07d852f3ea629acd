namespace Common.Tutorial;

/// <summary>The lecture pictures of the second tutorial battle, by the window that shows them.</summary>
public static class TutorialBattleDescriptionData
{
    /// <summary>The attack-turn window.</summary>
    public static List<string> GetLectureTurnList() => ["TutorialBattle02_Turn01"];

    /// <summary>The skill-clash window.</summary>
    public static List<string> GetLectureSkillBattleList() =>
        ["TutorialBattle02_SkillBattle01", "TutorialBattle02_SkillBattle02", "TutorialBattle02_SkillBattle03", "TutorialBattle02_SkillBattle04"];

    /// <summary>The step-up window at the end of the lecture part.</summary>
    public static List<string> GetLectureSkillStepupList() => ["TutorialBattle02_SkillStepup01", "TutorialBattle02_SkillStepup02"];

    /// <summary>Every picture of the three windows, in the order they are loaded.</summary>
    public static IEnumerable<string> GetLecturePictures() =>
        GetLectureTurnList().Concat(GetLectureSkillBattleList()).Concat(GetLectureSkillStepupList());
}
