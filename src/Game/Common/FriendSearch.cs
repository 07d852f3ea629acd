using System.Globalization;
using Common.Data;
using WebAPI;

namespace Common;

/// <summary>The search by player id of the friend screen: what a typed text leads to, and what an answer shows.</summary>
public static class FriendSearch
{
    /// <summary>The server's refusal when no player has the id searched.</summary>
    public const int NotFoundErrorCode = 100403;

    public const int ByIdMode = 1;

    public const int SuggestionMode = 2;

    public const string OwnIdMessage = "自分のIDを検索することはできません";

    public const string NotFoundMessage = "該当するユーザーが見つかりませんでした";

    /// <summary>
    /// What the typed text leads to. The own id is refused as text, so with a leading zero it is sent; a text that is
    /// not a decimal 32-bit integer finds nobody without asking the server.
    /// </summary>
    public static FriendSearchInput Read(string typed, int ownPlayerId, out int searched)
    {
        searched = 0;
        if (typed == ownPlayerId.ToString(CultureInfo.InvariantCulture))
        {
            return FriendSearchInput.OwnId;
        }
        if (typed.Length == 0)
        {
            return FriendSearchInput.Empty;
        }
        return int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out searched)
            ? FriendSearchInput.Send
            : FriendSearchInput.NotANumber;
    }

    public static FriendSearchOutcome Outcome(Exception? error, SearchFriend.ResponseParams? response) =>
        CallAnswer.IsRefusal(error, NotFoundErrorCode) ? FriendSearchOutcome.NotFound
        : error is not null || response is null ? FriendSearchOutcome.Failed
        : response.friend_list is null ? FriendSearchOutcome.Nothing
        : FriendSearchOutcome.Found;
}
