using System.Globalization;
using Data.Player;

namespace FriendScene;

/// <summary>
/// The friend lists' order: by the key descending, entries of equal keys in the reverse of their list order (a
/// stable ascending sort, reversed). Login dates compare as dates; an entry without one, or with one that cannot be
/// read, comes after every dated entry.
/// </summary>
public static class FriendOrder
{
    public const string LoginDateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The order after <paramref name="current"/>: login, rank, level, league points, and round again.</summary>
    public static FriendSortData Next(FriendSortData current) => (FriendSortData)(((int)current + 1) % 4);

    public static string Label(FriendSortData order) => order switch
    {
        FriendSortData.Login => "ログイン順",
        FriendSortData.Rank => "ランク順",
        FriendSortData.Level => "レベル順",
        _ => "ポイント順",
    };

    public static List<T> Sorted<T>(IEnumerable<T> items, Func<T, Friend> record, FriendSortData order)
    {
        var sorted = order == FriendSortData.Login
            ? items.OrderBy(item => LoginOf(record(item))).ToList()
            : items.OrderBy(item => NumberKey(record(item), order)).ToList();
        sorted.Reverse();
        return sorted;
    }

    private static DateTime LoginOf(Friend friend) =>
        DateTime.TryParseExact(friend.LastLoginDate, LoginDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;

    private static int NumberKey(Friend friend, FriendSortData order) => order switch
    {
        FriendSortData.Rank => friend.Rank,
        FriendSortData.Level => friend.Character.CharacterLevel,
        _ => friend.Record.LeaguePoint,
    };
}
