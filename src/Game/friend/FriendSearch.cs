using Common.Data;
using Orvik.WebAPI;
using WebAPI;

namespace Common;

/// <summary>The search by player id of the friend screen.</summary>
public static class FriendSearch
{
    /// <summary>The server's refusal when no player has the id searched.</summary>
    public const int NotFoundErrorCode = 100403;

    public const int ByIdMode = 1;

    public const string OwnIdMessage = "自分のIDを検索することはできません";

    public const string NotFoundMessage = "該当するユーザーが見つかりませんでした";

    public const string CommunicationMessage = "通信エラーが発生しました。";

    /// <summary>The request for a typed id, or null when nothing is to be sent: empty text, not a number, or the player's own id.</summary>
    public static SearchFriend.RequestParams? ById(string typed, int ownPlayerId)
    {
        if (!int.TryParse(typed, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) || id == ownPlayerId)
        {
            return null;
        }
        return new SearchFriend.RequestParams { search_mode = ByIdMode, search_value = id };
    }

    /// <summary>Whether the typed text is the player's own id, which is refused with <see cref="OwnIdMessage"/>.</summary>
    public static bool IsOwnId(string typed, int ownPlayerId) =>
        int.TryParse(typed, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) && id == ownPlayerId;

    public static FriendSearchOutcome Outcome(Exception? error, SearchFriend.ResponseParams? response) =>
        CallAnswer.IsRefusal(error, NotFoundErrorCode) ? FriendSearchOutcome.NotFound
        : error is WebAPIException { Type: WebAPIExceptionType.ErrorAction } ? FriendSearchOutcome.CommunicationError
        : error is not null || response is null ? FriendSearchOutcome.Failed
        : response.friend_list is null ? FriendSearchOutcome.Nothing
        : FriendSearchOutcome.Found;
}
