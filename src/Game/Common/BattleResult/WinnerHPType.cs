namespace Common.BattleResult;

/// <summary>How much strength the winner kept, which picks the win banner.</summary>
public enum WinnerHPType
{
    Low = 0,
    Normal = 1,
    High = 2,
    SuperHigh = 3,
}
