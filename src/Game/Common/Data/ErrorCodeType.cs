namespace Common.Data;

/// <summary>The server error codes the client names.</summary>
public enum ErrorCodeType
{
    UNKNOWN = -1,
    ERROR_CODE_INPUT_INCLUDE_NGWORD = 100012,
    ERROR_CODE_INVALID_PLATFORM_ID = 100019,
    ERROR_CODE_LIMIT_OVER_PLAYER_FOLLOW_LIST = 100407,
    ERROR_CODE_LIMIT_OVER_FRIEND_FOLLOW_LIST = 100408,
    ERROR_CODE_LIMIT_OVER_FRIEND_FOLLOWER_LIST = 100409,
    ERROR_CODE_ALREADY_RECEIVED_STAGE_MISSION_REWARD = 101120,
    ERROR_CODE_INVALID_RECEIPT = 101600,
    ERROR_CODE_USED_RECEIPT = 101601,

    /// <summary>A store purchase the server refused when crediting it (a limit forbade it) and refunded.</summary>
    ERROR_CODE_REFUNDED_PURCHASE = 101602,
}
