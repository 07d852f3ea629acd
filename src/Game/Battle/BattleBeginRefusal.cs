using System.Collections;
using Common;
using Orvik.WebAPI;
using WebAPI;

namespace Battle;

/// <summary>
/// A battle start the server refused for a reason the player can act on: too little stamina, a stage not opened yet,
/// an event not open now, a weekday's battles used up. The screen that began it keeps the player on its stage window
/// and tells the reason; any other failure goes to the error event.
/// </summary>
public sealed class BattleBeginRefusal
{
    public static readonly BattleBeginRefusal StaminaShortage = new(BeginBattle.StaminaShortageError, "スタミナが足りません");

    public static readonly BattleBeginRefusal StageNotOpen = new(BeginBattle.StageNotOpenError, "このステージはまだ開放されていません");

    public static readonly BattleBeginRefusal EventClosed = new(BeginBattle.EventClosedError, "このイベントは現在開催されていません");

    public static readonly BattleBeginRefusal ChallengesUsedUp = new(BeginBattle.ChallengesUsedUpError, "本日の挑戦回数が残っていません");

    private static readonly BattleBeginRefusal[] known = [StaminaShortage, StageNotOpen, EventClosed, ChallengesUsedUp];

    private BattleBeginRefusal(int errorCode, string message)
    {
        ErrorCode = errorCode;
        Message = message;
    }

    /// <summary>The server's error code of the refusal.</summary>
    public int ErrorCode { get; }

    /// <summary>What the player is told.</summary>
    public string Message { get; }

    /// <summary>
    /// Tells the player on the screen that began the battle: too little stamina (the client's count was behind the
    /// server's) reads the player record again and opens the screen's stamina window, as its own check does; any other
    /// refusal says why in a dialog.
    /// </summary>
    public IEnumerator Tell(Action openStaminaWindow)
    {
        ArgumentNullException.ThrowIfNull(openStaminaWindow);
        if (this == StaminaShortage)
        {
            yield return PlayerReload.Run(openStaminaWindow);
            yield break;
        }
        DialogOpenHelper.OpenOKDialog(string.Empty, Message, null);
    }

    /// <summary>The refusal a begin call's error stands for, or none for any other failure.</summary>
    public static BattleBeginRefusal? Of(Exception? error) =>
        error is WebAPIException { Type: WebAPIExceptionType.ErrorAction } refused ? Array.Find(known, refusal => refusal.ErrorCode == refused.ErrorCode) : null;
}
