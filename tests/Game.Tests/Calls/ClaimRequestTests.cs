/*
 * Builds the claim and shop requests and decodes what MsgPack writes for them through
 * WireMapReader, so the asserts see the keys and nils that travel rather than the C# objects. The
 * Fields rows feed one theory that checks a single key of a single claim at a time. Other tests
 * cover which achievements and missions a claim of all picks up, and the last one covers the price
 * list of the shop request.
 */
using Achievement;
using Common;
using Common.Data;
using Present;
using WebAPI;

namespace Game.Tests.Calls;

/// <summary>The requests the claim, search and shop screens build, as they travel.</summary>
public sealed class ClaimRequestTests
{
    /// <summary>
    /// Each row decodes its claim while the table is built and then looks at one key. An expected
    /// null means the key travels with nil, not that it is missing. Presents use type 1 for one and
    /// 2 for all, while a single achievement or mission goes out as type 0.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>, string, long?> Fields => new()
    {
        { "one present", WireMapReader.Read(PresentClaim.One(7001)), "type", 1 },
        { "one present", WireMapReader.Read(PresentClaim.One(7001)), "present_id", 7001 },
        { "one present", WireMapReader.Read(PresentClaim.One(7001)), "category_list", null },
        { "all presents", WireMapReader.Read(PresentClaim.All()), "type", 2 },
        { "all presents", WireMapReader.Read(PresentClaim.All()), "present_id", null },
        { "all presents", WireMapReader.Read(PresentClaim.All()), "category_list", null },
        { "one achievement", WireMapReader.Read(AchievementClaim.One(5)), "type", 0 },
        { "one achievement", WireMapReader.Read(AchievementClaim.One(5)), "achievement_id", 5 },
        { "one achievement", WireMapReader.Read(AchievementClaim.One(5)), "achievement_id_list", null },
        { "one mission", WireMapReader.Read(MissionClaim.One(12)), "type", 0 },
        { "one mission", WireMapReader.Read(MissionClaim.One(12)), "mission_id", 12 },
        { "one mission", WireMapReader.Read(MissionClaim.One(12)), "mission_id_list", null },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_claim_sends_its_type_and_id_and_leaves_the_other_form_nil(string form, Dictionary<string, object?> sent, string key, long? expected)
    {
        // Checked before the value because the indexer would throw on a missing key without naming
        // the form, and because a missing key and a nil are different things to a reader of the
        // map.
        Assert.True(sent.ContainsKey(key), form);
        Assert.Equal(expected, Number(sent[key]));
    }

    [Fact]
    public void Claiming_all_achievements_lists_the_claimable_ones_of_the_open_list_in_its_order_as_integers()
    {
        // The middle entry has a flag of 0 and drops out. The ids 30 and 5 are in descending order
        // on purpose of the check: an ascending sort would give 5, 30 and fail.
        AchievementData[] open =
        [
            new() { AchievementID = 30, RewardGetFlg = 1 },
            new() { AchievementID = 20, RewardGetFlg = 0 },
            new() { AchievementID = 5, RewardGetFlg = 1, Progress = 2 },
        ];

        var sent = WireMapReader.Read(AchievementClaim.All(open));

        Assert.Equal(2L, Number(sent["type"]));
        Assert.Equal(0L, Number(sent["achievement_id"]));
        Assert.Equal([30L, 5L], ((object[])sent["achievement_id_list"]!).Select(Convert.ToInt64));
    }

    [Fact]
    public void Claiming_all_while_nothing_is_claimable_sends_an_empty_list_not_nil()
    {
        // The achievement leaves RewardGetFlg unset and the mission stands at 1 of 2, so neither
        // list has anything to claim.
        var achievements = WireMapReader.Read(AchievementClaim.All([new AchievementData { AchievementID = 1 }]));
        var missions = WireMapReader.Read(MissionClaim.All([new DailyMission { MissionID = 1, CurrentValue = 1, DesiredValue = 2 }]));

        // A nil would get through the cast but fail Assert.Empty, so this line tells an empty list
        // from nil.
        Assert.Empty((object[])achievements["achievement_id_list"]!);
        Assert.Empty((object[])missions["mission_id_list"]!);
    }

    /// <summary>
    /// A mission counts once the value reached is at least the value needed, so 5 of 3 passes as
    /// well as 3 of 3. Only the flag 1 blocks it here; -1 is treated like 0.
    /// </summary>
    public static TheoryData<int, int, int, bool> Missions => new()
    {
        // received flag, value reached, value needed, claimable
        { 0, 3, 3, true },
        { 0, 5, 3, true },
        { -1, 3, 3, true },
        { 0, 2, 3, false },
        { 1, 5, 3, false },
        { 0, 5, 5, true },
        { 1, 5, 5, false },
        { 0, 4, 5, false },
    };

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_daily_mission_is_claimable_once_reached_and_not_yet_received(int received, int current, int desired, bool claimable)
    {
        var mission = DailyMission.Create(new() { mission_id = 9, received_flg = received, current_value = current, desired_value = desired });

        Assert.Equal(claimable, mission.IsCanRewardGet());
        // The claim of all applies the same rule as IsCanRewardGet: id 9 is listed when claimable,
        // otherwise the list is empty.
        Assert.Equal(claimable ? [9] : [], MissionClaim.All([mission]).mission_id_list!);
    }

    [Fact]
    public void The_pack_list_carries_no_prices_off_the_phone_and_whole_yen_keyed_by_product_on_it()
    {
        // The first price has a fraction above one half, so cutting it gives 120 where rounding
        // would give 121.
        decimal[] quoted = [120.99m, 980m];
        var prices = new[] { KeyValuePair.Create("stone_small", quoted[0]), KeyValuePair.Create("stone_large", quoted[1]) };

        var desktop = WireMapReader.Read(new GetChargesShopList.RequestParams { product_price_list = ChargesShopPrices.For(false, prices) });
        var phone = ChargesShopPrices.For(true, prices)!;

        // Off the phone the key still travels and only its value is nil.
        Assert.True(desktop.ContainsKey("product_price_list"));
        Assert.Null(desktop["product_price_list"]);
        Assert.Equal(["stone_small", "stone_large"], phone.Keys);
        Assert.Equal([120, 980], phone.Values.Select(p => p.price));
    }

    /// <summary>
    /// The decoder may box integers in different types, so all are brought to long before
    /// comparing. Null needs its own branch because Convert.ToInt64 turns a null object into 0,
    /// which would hide the difference between nil and zero.
    /// </summary>
    private static long? Number(object? value) => value is null ? null : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
}
