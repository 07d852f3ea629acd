namespace Achievement;

public enum MissionClaimOutcome
{
    Received,

    /// <summary>The renewal dialog takes the player back to the title.</summary>
    MissionsRenewed,

    /// <summary>The error goes to the application's error event.</summary>
    Failed,
}
