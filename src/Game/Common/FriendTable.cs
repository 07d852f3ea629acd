using Data.Player;
using WebAPI;

namespace Common;

/// <summary>The friend table refilled from a friend-list answer; an answer that failed leaves the table as it was.</summary>
public static class FriendTable
{
    /// <summary>Replaces the table by the answer's players; false, and nothing changed, for a failed or empty answer.</summary>
    public static bool Refill(Exception? error, GetFriendList.ResponseParams? response)
    {
        if (error is not null || response is not { error_code: 0, friend_list: { } list })
        {
            return false;
        }
        RecordTables.Replace(Friend.Manager, RecordKey.Entries(list).Select(entry => Friend.CreateFrom(entry.Id, entry.Data)));
        return true;
    }
}
