using Common;

namespace Battle.Practice;

/// <summary>The fixed values of every practice battle.</summary>
public static class PracticeStageData
{
    public const int PracticeStageID = 0;
    public const int PracticeChapterID = 0;
    public const int StageBackgroundMasterID = 11;
    public const BattleType PracticeBattleType = BattleType.Practice;
    public const StageType PracticeStageType = StageType.Normal;

    /// <summary>The AI row of the practice enemy.</summary>
    public const int PracticeEnemyAIID = 9000998;
}
