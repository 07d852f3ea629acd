namespace StandIn.Api;

/// <summary>The server's error codes. Those the client has messages for keep its numbers.</summary>
public static class ErrorCodes
{
    /// <summary>No token, or not the latest token of its player, or a player id that is not the token's.</summary>
    public const int InvalidSession = 100002;

    /// <summary>A nonce that was never issued, has expired or was used already.</summary>
    public const int InvalidNonce = 100004;

    /// <summary>An unknown player or a login hash that does not match.</summary>
    public const int InvalidLogin = 100005;

    /// <summary>A transfer code that is unknown, used or expired, or a password that does not match it.</summary>
    public const int InvalidTransfer = 100006;

    /// <summary>A password that is not 8 to 20 printable one-byte characters.</summary>
    public const int InvalidPassword = 100007;

    /// <summary>A required field is missing or malformed.</summary>
    public const int InvalidRequest = 100008;

    /// <summary>A name that holds a refused word.</summary>
    public const int RefusedWord = 100012;

    /// <summary>The account has moved to another device.</summary>
    public const int PlatformMismatch = 100019;

    /// <summary>Fewer of an item held than a use asks for.</summary>
    public const int ItemShortage = 101300;

    /// <summary>An item that cannot be used this way (or at all), such as a stamina item while stamina is full.</summary>
    public const int ItemNotUsable = 101301;

    /// <summary>Every treasure-box slot is taken.</summary>
    public const int TreasureSlotsFull = 101302;

    /// <summary>A box past its unlock date (or unlocked at once) is opened, not unlocked or bought open again.</summary>
    public const int TreasureAlreadyUnlocked = WebAPI.ExchangeStones.BoxAlreadyUnlockedError;

    /// <summary>Another box of the player is unlocking by time; one unlocks at a time.</summary>
    public const int TreasureUnlockBusy = 101304;

    /// <summary>The box's unlock has been started already.</summary>
    public const int TreasureUnlockStarted = 101305;

    /// <summary>The box's unlock date has not come.</summary>
    public const int TreasureStillLocked = 101306;

    /// <summary>The slot holds no box.</summary>
    public const int TreasureSlotEmpty = 101307;

    /// <summary>Less stamina than the stage costs.</summary>
    public const int StaminaShortage = WebAPI.BeginBattle.StaminaShortageError;

    /// <summary>No unfinished battle, or none of the stage named.</summary>
    public const int NoUnfinishedBattle = 101401;

    /// <summary>Goods that are unknown or not on sale at this moment.</summary>
    public const int GoodsNotOnSale = 101500;

    /// <summary>Goods limited in number that the player has bought as often as the sale allows.</summary>
    public const int GoodsSoldOut = 101606;

    /// <summary>
    /// Goods that would take the player past a possession limit; the shop shows this code as its limit notice, so it
    /// is the sold-out code.
    /// </summary>
    public const int GoodsBeyondHolding = GoodsSoldOut;

    /// <summary>Less premium currency held than the price.</summary>
    public const int StoneShortage = 101502;

    /// <summary>A store receipt whose signature does not hold, or that names another purchase or pack.</summary>
    public const int InvalidReceipt = 101600;

    /// <summary>A store receipt whose purchase was credited already.</summary>
    public const int ReceiptUsed = 101601;

    /// <summary>
    /// A store purchase refused when it was credited, and refunded: its sale had ended, it was sold out for the
    /// player, or a minor's monthly limit or the holding limit forbade it. Its transaction is marked, never credited.
    /// </summary>
    public const int ChargesRefunded = 101602;

    /// <summary>A stage the player has not opened yet.</summary>
    public const int StageNotOpen = WebAPI.BeginBattle.StageNotOpenError;

    /// <summary>An event stage the player has opened whose event is not open now: ended, or another weekday's.</summary>
    public const int EventClosed = WebAPI.BeginBattle.EventClosedError;

    /// <summary>A weekday stage not opened with a key once the game day's weekday battles are used up.</summary>
    public const int ChallengesUsedUp = WebAPI.BeginBattle.ChallengesUsedUpError;

    /// <summary>A battle begun on a stage id that names no battle stage of the table asked (a talk stage has none).</summary>
    public const int UnknownStage = 101107;

    /// <summary>A battle finished that was never begun, or begun on another stage or with another fighter.</summary>
    public const int BattleNotBegun = 101101;

    /// <summary>A quick battle of a stage the player has not cleared, or ten of one without all three of its stars.</summary>
    public const int StageNotCleared = 101103;

    /// <summary>A battle with a supporter when the player's supporter battles of the game day are used up.</summary>
    public const int RentalsUsedUp = 101104;

    /// <summary>A chapter treasure whose stars the player has not reached.</summary>
    public const int TreasureNotReached = 101102;

    /// <summary>A present asked for that was received already; the answer still carries the box.</summary>
    public const int PresentReceived = 101411;

    /// <summary>A daily mission of an earlier game day: the day's missions were renewed since the list was loaded.</summary>
    public const int MissionsRenewed = 100020;

    /// <summary>An achievement step or a daily mission whose reward cannot be claimed now (not reached, or received already).</summary>
    public const int RewardNotClaimable = 101700;

    /// <summary>A gacha that is unknown or not open at this moment.</summary>
    public const int GashaNotOpen = 101800;

    /// <summary>A gacha limited in uses that the player has drawn as often as it allows.</summary>
    public const int GashaUsedUp = 101801;

    /// <summary>A redraw of a held result that has been redrawn as often as its gacha allows.</summary>
    public const int NoRedrawLeft = 101802;

    /// <summary>No player has the id asked for (a search, or a follow change).</summary>
    public const int PlayerNotFound = 100403;

    /// <summary>A follow the player's own follow list has no room for ("FRIEND_LIMIT_FOLLOW").</summary>
    public const int FollowListFull = 100407;

    /// <summary>A follow the other player's follower list has no room for ("FRIEND_LIMIT_FOLLOWER").</summary>
    public const int OtherFollowerListFull = 100409;
}
