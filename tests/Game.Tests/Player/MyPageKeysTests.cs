/*
 * Checks how MyPageKeys chooses what a home page refresh has to fetch. Changed takes one group of
 * keys and the server's update list, and returns the keys of that group whose flag is 1, in the
 * order of the group. The theory runs one list through the three groups, and the fact uses
 * reflection to tie the key names to the properties of the answer classes.
 */
using Data;
using WebAPI;

namespace Game.Tests.Player;

public sealed class MyPageKeysTests
{
    /// <summary>
    /// Each row is a list followed by the keys expected from Update, Information and Batch. In the
    /// first row item_info comes out before deck_info although the list has them the other way
    /// round. The last row shows that a flagged key belonging to no group is passed over without an
    /// error.
    /// </summary>
    public static TheoryData<(string Key, int Flag)[], string[], string[], string[]> Lists => new()
    {
        // The list names its keys out of group order; only a flag of exactly 1 selects.
        {
            [("deck_info", 1), ("present_count", 1), ("item_info", 1), ("login_bonus_info", 1), ("friend_info", 2), ("player_info", 0), ("rental_skill_point_info", 1)],
            ["rental_skill_point_info", "login_bonus_info"],
            ["item_info", "deck_info"],
            ["present_count"]
        },
        { [("item_info", 2), ("present_count", 0)], [], [], [] },
        { [], [], [], [] },
        { [("unknown_info", 1), ("admin_present_info", 1)], ["admin_present_info"], [], [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_refresh_keeps_the_changed_keys_of_each_group_in_group_order(
        (string Key, int Flag)[] entries, string[] update, string[] information, string[] batch)
    {
        var list = new OrderedDictionary<string, GetMypageUpdateList.MypageUpdateListItem>();
        foreach (var (key, flag) in entries)
        {
            list.Add(key, new GetMypageUpdateList.MypageUpdateListItem { update_flg = flag });
        }

        Assert.Equal(update, MyPageKeys.Changed(MyPageKeys.Update, list));
        Assert.Equal(information, MyPageKeys.Changed(MyPageKeys.Information, list));
        Assert.Equal(batch, MyPageKeys.Changed(MyPageKeys.Batch, list));
    }

    [Fact]
    public void Every_key_of_the_three_groups_is_a_field_of_its_answer_but_the_admin_presents()
    {
        Assert.All(MyPageKeys.Information, key => Assert.NotNull(typeof(GetMypageInfo.MypageInfo).GetProperty(key)));
        Assert.All(MyPageKeys.Batch, key => Assert.NotNull(typeof(GetMypageBatchList.MypageBatchList).GetProperty(key)));
        // Comparing with the exact list means that a key added to Update without a matching
        // property fails here, and so does giving admin_present_info one.
        Assert.Equal(["admin_present_info"], MyPageKeys.Update.Where(key => typeof(GetMypageUpdateInfo.MypageInfo).GetProperty(key) is null));
    }
}
