namespace Common;

/// <summary>One PVP battle-log entry: its kind, what its value counts, the value and the side.</summary>
public sealed class BattleLogEntry
{
    public int T { get; set; }

    public int P { get; set; }

    public int V { get; set; }

    public int O { get; set; }
}
