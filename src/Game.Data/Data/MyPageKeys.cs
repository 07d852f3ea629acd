namespace Data;

/// <summary>
/// The home-page keys: each names one part of the home-page state and the field that carries it. The three groups
/// are listed in the order the home page sends them; a request's key list is a subset of one group, in this order.
/// </summary>
public static class MyPageKeys
{
    /// <summary>The parts of the home-page update information call.</summary>
    public static IReadOnlyList<string> Update { get; } =
        ["rental_skill_point_info", "friend_info", "information_info", "login_bonus_info", "admin_present_info", "pvp_allow_info"];

    /// <summary>The parts of the home-page information call.</summary>
    public static IReadOnlyList<string> Information { get; } =
        ["profile_info", "skill_info", "item_info", "player_info", "character_info", "deck_info", "marquee_info", "title_info", "banner_info", "advice_info"];

    /// <summary>The badge counts.</summary>
    public static IReadOnlyList<string> Batch { get; } =
    [
        "achievement_count", "mission_count", "present_count", "information_count", "treasure_box_count", "friend_count", "title_count",
        "skill_new_flg_total", "character_new_flg_total", "event_remaining_count", "comic_new_flg_total",
    ];

    /// <summary>Every key of the three groups, in order.</summary>
    public static IEnumerable<string> All => Update.Concat(Information).Concat(Batch);

    /// <summary>
    /// The keys of <paramref name="group"/> whose entry in an update list has <c>update_flg</c> exactly 1, in the
    /// group's order whatever the list's; a key the list lacks is left out.
    /// </summary>
    public static List<string> Changed(IReadOnlyList<string> group, OrderedDictionary<string, WebAPI.GetMypageUpdateList.MypageUpdateListItem>? updateList) =>
        [.. group.Where(key => updateList?.GetValueOrDefault(key) is { update_flg: 1 })];
}
