using Data;

namespace Common.Tutorial;

/// <summary>The player record's tutorial step string read and marked by <see cref="TutorialStatus"/>, the step's number.</summary>
public static class PlayerTutorialSteps
{
    /// <summary>Whether the tutorial step is done: its character is there and is not "0". No step string: nothing is done.</summary>
    public static bool IsCompleted(this PlayerData player, TutorialStatus status) => player.IsCompleted((int)status);

    /// <summary>Marks the step done in the local record only (see <see cref="PlayerData.MarkCompletedLocally"/>).</summary>
    public static void MarkCompletedLocally(this PlayerData player, TutorialStatus status) => player.MarkCompletedLocally((int)status);
}
