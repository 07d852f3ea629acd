namespace Result.Battle;

/// <summary>A stage mission's state in the finish answer.</summary>
public enum MissionStatusType
{
    Failure = 0,
    AlreadyCleared = 1,
    NewCleared = 2,
}
