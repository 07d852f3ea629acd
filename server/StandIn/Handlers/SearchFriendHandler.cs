using Orvik.MsgPackEasy;
using Orvik.WebAPI;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Mode 1: the player whose id is <c>search_value</c> (100403 for an id no other player has); mode 2 (with 0):
/// other players in no relation with the player, to follow.
/// </summary>
public sealed class SearchFriendHandler(PlayerDatabase database, FriendBook friends)
    : ApiHandler<SearchFriend, SearchFriend.RequestParams, SearchFriend.ResponseParams>
{
    private const int ByIdMode = 1;
    private const int SuggestionMode = 2;

    /// <summary>
    /// The codec would read "12" or 1.5 as a number; a search value that did not arrive as a whole number in the
    /// 32-bit range is no search at all, refused as one.
    /// </summary>
    public override RequestBase? Decode(byte[] body)
    {
        if (base.Decode(body) is not SearchFriend.RequestParams request)
        {
            return null;
        }
        if (BattleFigures.Whole(MsgPack.Deserialize<SentSearchValue>(body).search_value) is not (>= int.MinValue and <= int.MaxValue))
        {
            request.search_mode = 0;
        }
        return request;
    }

    protected override SearchFriend.ResponseParams Handle(SearchFriend.RequestParams request, ApiCall call) => database.InTransaction(connection =>
    {
        var found = new OrderedDictionary<string, SearchFriend.FriendListItem>(StringComparer.Ordinal);
        switch (request.search_mode)
        {
            case ByIdMode when request.search_value == call.Player || !FriendBook.Exists(connection, request.search_value):
                throw ApiRefusal.Error(ErrorCodes.PlayerNotFound);
            case ByIdMode:
                found.Add(PlayerStateStore.Key(request.search_value), friends.Found(connection, request.search_value, call.Now));
                break;
            case SuggestionMode when request.search_value == 0:
                foreach (var other in friends.Suggestions(connection, call.Player))
                {
                    found.Add(PlayerStateStore.Key(other), friends.Found(connection, other, call.Now));
                }
                break;
            default:
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return new SearchFriend.ResponseParams { friend_list = found };
    });
}
