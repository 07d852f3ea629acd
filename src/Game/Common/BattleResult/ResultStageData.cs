using Result.Common;

namespace Common.BattleResult;

/// <summary>The stage line of the result header.</summary>
public sealed class ResultStageData
{
    public StoryType StoryType { get; set; }

    /// <summary>Carried for the callers; the header shows no difficulty.</summary>
    public bool IsHard { get; set; }

    public bool IsBossStage { get; set; }

    public string InfoText { get; set; } = string.Empty;
}
