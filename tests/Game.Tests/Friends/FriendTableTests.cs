/*
 * Runs FriendTable.Refill against the shared Friend.Manager table, which starts with player 1
 * only. A good answer leaves only player 7, whose id comes from the list's text key, while each of
 * the three failures returns false and leaves player 1 in place.
 */
using Common;
using Data.Player;
using Orvik.WebAPI;
using WebAPI;

namespace Game.Tests.Friends;

public sealed class FriendTableTests : WorldTest
{
    public static TheoryData<string, bool> Answers => new()
    {
        { "answered", true },
        { "transport", false },
        { "refused", false },
        { "no list", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_friend_list_answer_replaces_the_table_and_a_failed_one_keeps_it(string answer, bool replaced)
    {
        Friend.Manager.Add(new Friend { FriendID = 1, FriendState = 2 });
        var list = new OrderedDictionary<string, GetFriendList.FriendListItem>(StringComparer.Ordinal) { ["7"] = new() { name = "ミオ", friend_state = 3 } };
        Exception? error = answer switch
        {
            "transport" => new WebAPIException(WebAPIExceptionType.RequestError, 0),
            "refused" => new WebAPIException(WebAPIExceptionType.ErrorAction, 100008),
            _ => null,
        };
        // The transport and refused cases still carry a usable list, so the error has to win over
        // it. In the "no list" case there is no exception and the code is 0, so the null list
        // alone marks the failure.
        var response = new GetFriendList.ResponseParams { friend_list = answer == "no list" ? null : list, error_code = answer == "refused" ? 100008 : 0 };

        Assert.Equal(replaced, FriendTable.Refill(error, response));

        Assert.Equal(replaced ? [7] : [1], Friend.Manager.GetAll().Select(friend => friend.FriendID));
    }
}
