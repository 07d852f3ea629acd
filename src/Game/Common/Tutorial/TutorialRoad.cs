using Data;

namespace Common.Tutorial;

/// <summary>How the tutorial's hub reads the step string: the first step not done, and whether a later tutorial battle is due.</summary>
public static class TutorialRoad
{
    /// <summary>The first step of the opening road the hub sends the player on from; 1 and 11 up are none of its.</summary>
    public const int FirstRoadStep = (int)TutorialStatus.TutorialDownload;

    public const int LastRoadStep = (int)TutorialStatus.Login;

    /// <summary>The first step not done within the string's length; null when the string is absent or every step of it is done.</summary>
    public static int? FirstOpenStep(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var length = player.TutorialStatus?.Length ?? 0;
        for (var step = 1; step <= length; step++)
        {
            if (!player.IsCompleted(step))
            {
                return step;
            }
        }
        return null;
    }

    /// <summary>The road step the hub routes to, or null when it routes nowhere.</summary>
    public static TutorialStatus? RoadStep(PlayerData player) =>
        FirstOpenStep(player) is { } step and >= FirstRoadStep and <= LastRoadStep ? (TutorialStatus)step : null;
}
