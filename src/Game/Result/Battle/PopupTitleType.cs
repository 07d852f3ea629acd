namespace Result.Battle;

/// <summary>The title of a clear-reward popup; it indexes the director's title pictures.</summary>
public enum PopupTitleType
{
    FirstClear = 0,
    BossClear = 1,
    EventPointReward = 2,
}
