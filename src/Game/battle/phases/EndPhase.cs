using Battle.Interface;

namespace Battle.Phases;

/// <summary>The battle's last phase, won or lost; its presentation tasks come with the end phase's own issue.</summary>
public class EndPhase(bool isWin) : Phase, IEndPhase
{
    public bool IsWin { get; } = isWin;

    /// <summary>Kept for the end phase's presentation; nothing in the battle reads it.</summary>
    public bool IsContinued { get; set; }
}
