/*
 * Checks real values by putting a different MessagePack implementation on the other side of
 * MsgPack, so a mistake made the same way in its writing and reading cannot cancel itself out. The
 * request test writes with MsgPack and reads with MessagePackSerializer; the answer tests go the
 * other way, starting from plain dictionaries keyed by field name.
 */
using MessagePack;
using Orvik.MsgPackEasy;
using WebAPI;

namespace StandIn.Tests.Records;

/// <summary>Values of the shop, gacha, badge, mission and present records, written and read against the independent codec.</summary>
public sealed class MetaCallWireTests
{
    [Fact]
    public void A_list_of_any_holding_card_ids_travels_as_an_array_of_integers()
    {
        var request = new AlterSkillCollectionNewFlg.RequestParams { skill_id_list = [300101, 300102, 7] };

        var decoded = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(MsgPack.Serialize(request));

        var ids = Assert.IsType<object[]>(decoded["skill_id_list"]);
        // The codec boxes each number in a type that follows its encoding, so 7 and 300101 can
        // arrive as different types; widening to long makes them comparable.
        Assert.Equal([300101L, 300102L, 7L], ids.Select(Convert.ToInt64));
        // Needed besides the comparison above, because Convert.ToInt64 would also accept the
        // string "300101" or a floating-point 7.
        Assert.All(ids, id => Assert.True(id is int or uint or long or ulong or byte or ushort or short or sbyte));
    }

    [Fact]
    public void A_draw_answer_keeps_its_prizes_in_wire_order_reads_the_sold_cards_and_leaves_a_missing_allowance_null()
    {
        var bytes = MessagePackSerializer.Serialize(new Dictionary<string, object?>
        {
            ["get_prize_list"] = new Dictionary<string, object> { ["9"] = Prize(3, 20, 1), ["1"] = Prize(4, 30, 2) },
            ["over_list"] = new Dictionary<string, object> { ["300101"] = 40 },
            ["redrawing_data"] = new Dictionary<string, object?> { ["redrawing_count"] = null, ["redrawing_cost"] = 50 },
        });

        var answer = MsgPack.Deserialize<ExecGasha.ResponseParams>(bytes);

        // Key "9" is written before "1", so reading in wire order gives 20, 30; sorting by key
        // would give 30, 20.
        Assert.Equal([20, 30], answer.get_prize_list!.Values.Select(p => p.prize_id));
        Assert.Equal(40, answer.over_list!["300101"]);
        Assert.Null(answer.redrawing_data!.redrawing_count);
        Assert.Equal(50, answer.redrawing_data.redrawing_cost);
        // The payload has no gasha_list key at all, unlike redrawing_count, which is present with
        // a null value.
        Assert.Null(answer.gasha_list);
    }

    [Fact]
    public void A_granted_reward_without_an_id_decodes_with_the_id_absent()
    {
        var bytes = MessagePackSerializer.Serialize(new Dictionary<string, object?>
        {
            ["received_reward_list"] = new object[]
            {
                new Dictionary<string, object?> { ["item_category"] = 2, ["item_name"] = "スキルポイント", ["item_num"] = 100 },
                new Dictionary<string, object?> { ["item_category"] = 8, ["item_id"] = 5102001, ["item_num"] = 1 },
            },
        });

        var rewards = MsgPack.Deserialize<ReceiveAchievementReward.ResponseParams>(bytes).received_reward_list!;

        // The first map omits item_id, which must come out as null and not as 0.
        Assert.Equal([null, 5102001], rewards.Select(r => r.item_id));
        Assert.Equal([100, 1], rewards.Select(r => r.item_num));
    }

    private static Dictionary<string, object> Prize(int rarity, int id, int count) =>
        new() { ["rarity"] = rarity, ["prize_type"] = 5, ["prize_id"] = id, ["count"] = count };
}
