/// <summary>
/// What the local notices are scheduled from, answered by the game: whether a player is signed in, the moment the
/// stamina is full again, and which notices the player switched on in the device options.
/// </summary>
public interface ILocalNoticeFacts
{
    bool HasPlayer { get; }

    /// <summary>The moment the stamina is full again, in Unix seconds.</summary>
    int StaminaRecoveryTime { get; }

    bool StaminaNoticeOn { get; }

    bool TreasureNoticeOn { get; }
}
