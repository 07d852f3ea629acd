namespace EventBattle.UI;

/// <summary>The event screen's tabs, numbered as the context's start tab.</summary>
public enum EventBattleType
{
    None = 0,
    Limited = 1,
    Daily = 2,
    Finish = 3,
}
