namespace Common.Data;

/// <summary>What a quick battle hands to the result screen: the stage, how many battles and the stage kind.</summary>
public sealed class StoryResultData
{
    /// <summary>The <see cref="StageMasterType"/> of a story stage.</summary>
    public const int StoryStage = 1;

    public int StageID { get; set; }

    /// <summary>1, or 10 for the ten-battle button.</summary>
    public int BattleCount { get; set; }

    public int StageMasterType { get; set; }
}
