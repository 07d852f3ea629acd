namespace Common.BattleResult;

/// <summary>The special move that ended the battle, if one did.</summary>
public sealed class ResultFinishSkillData
{
    public string FinishSkillName { get; set; } = string.Empty;

    public bool IsEmpty => FinishSkillName.Length == 0;
}
