namespace Common.Data;

/// <summary>The text shown to the player for a server's error code; codes without a text of their own announce the return to the title.</summary>
public static class ErrorCode
{
    public const string GenericMessage = "エラーが発生しました。\nタイトルへ戻ります";

    public static string GetErrorMessage(int errorCode) => GetErrorMessage((ErrorCodeType)errorCode);

    /// <summary>True when the code has a text of its own, one a screen may show and stay; any other announces the return to the title.</summary>
    public static bool HasOwnMessage(int errorCode) => GetErrorMessage(errorCode) != GenericMessage;

    public static string GetErrorMessage(ErrorCodeType errorCode) => errorCode switch
    {
        ErrorCodeType.ERROR_CODE_INPUT_INCLUDE_NGWORD => "使用できない単語が使われています\n名前を変更してください",
        ErrorCodeType.ERROR_CODE_INVALID_PLATFORM_ID =>
            "このユーザーIDは他の端末へ引き継ぎ済みですので、\nプレイすることができません。\n新規にゲームを開始する場合、一度アプリケーションを\n削除し、再度インストールをお願いします。",
        ErrorCodeType.ERROR_CODE_LIMIT_OVER_PLAYER_FOLLOW_LIST => "自分のフォローリストがいっぱいです",
        ErrorCodeType.ERROR_CODE_LIMIT_OVER_FRIEND_FOLLOW_LIST => "相手のフォローリストが一杯です",
        ErrorCodeType.ERROR_CODE_LIMIT_OVER_FRIEND_FOLLOWER_LIST => "相手のフォロワーリストが一杯です",
        _ => GenericMessage,
    };
}
