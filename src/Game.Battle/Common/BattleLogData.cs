namespace Common;

/// <summary>One entry of a PVP battle's log: what happened, how to read its value, the value and whom it concerns.</summary>
public sealed class BattleLogData
{
    public BattleLogType T { get; set; }

    public ParameterType P { get; set; }

    public int V { get; set; }

    public TargetType O { get; set; }
}
