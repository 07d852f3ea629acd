namespace Result.Battle;

/// <summary>One mission of the stage as the result shows it.</summary>
public sealed record MissionData(string MissionText, MissionStatusType StatusType);
