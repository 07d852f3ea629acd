namespace Common;

/// <summary>A PVP battle's log: its entries in the order they were recorded.</summary>
public sealed class BattleLogData
{
    public List<BattleLogEntry> target { get; } = [];

    public void Add(BattleLogType type, ParameterType parameter, int value, TargetType side) =>
        target.Add(new BattleLogEntry { T = (int)type, P = (int)parameter, V = value, O = (int)side });
}
