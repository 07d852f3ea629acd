/*
 * Checks how the PVP top turns server answers into ordered or stored data: ranking positions,
 * treasure box kinds and box slots. The answers are dictionaries with text keys, and the cases
 * feed in keys that do not parse as well as missing records. Ranking drops a bad key and carries
 * on, whereas the box store refuses the whole answer. The box cases share the static
 * TreasureBox.Manager, so they clear it before filling it.
 */
using Data.Master;
using Data.Player;
using Game.Tests.Master;
using PVPTop;
using WebAPI;

namespace Game.Tests.PVPTop;

public sealed class PVPTopReadingTests : WorldTest
{
    [Fact]
    public void The_ranking_is_asked_from_the_top_for_the_offset_plus_one_positions()
    {
        SettingsTable.Load((SettingKeys.RankingOffset, "100"));
        var request = new GetPvpRankingList.RequestParams();

        PVPRanking.FillRequest(request);

        // The offset setting is text, "100", and the count is 100 + 1 = 101.
        Assert.Equal((1, 101), (request.index, request.count));
    }

    [Fact]
    public void Ranking_keys_that_are_zero_or_not_numbers_are_skipped_and_the_player_s_own_entry_sets_the_position()
    {
        var response = new GetPvpRankingList.ResponseParams
        {
            ranking_list = new()
            {
                ["1"] = new() { player_id = 11 },
                ["0"] = new() { player_id = 12 },
                ["二"] = new() { player_id = 13 },
                ["57"] = new() { player_id = 14 },
                ["-3"] = new() { player_id = 15 },
            },
        };

        // The key is the position, so 1 and 57 remain, while 0, -3 and the kanji numeral are
        // dropped.
        Assert.Equal([(1, 11), (57, 14)], PVPRanking.Positions(response).Select(p => (p.Position, p.Entry.player_id)));
        Assert.Equal(57, PVPRanking.OwnPosition(response, 14));
        // Player 12 is in the answer, but under key 0, so there is no position to report.
        Assert.Null(PVPRanking.OwnPosition(response, 12));
        Assert.Empty(PVPRanking.Positions(new GetPvpRankingList.ResponseParams()));
    }

    /// <summary>
    /// Traced for the second row: sorting gives (1,1), (2,3), (2,5), then the last kind moves
    /// behind the first, giving (1,1), (2,5), (2,3). With two kinds the last is already second, so
    /// the move changes nothing.
    /// </summary>
    public static TheoryData<(int Rarity, int No)[], (int Rarity, int No)[]> Patterns => new()
    {
        { [(4, 1), (2, 1), (6, 1), (1, 1), (5, 1), (3, 1)], [(1, 1), (6, 1), (2, 1), (3, 1), (4, 1), (5, 1)] },
        { [(2, 5), (1, 1), (2, 3)], [(1, 1), (2, 5), (2, 3)] },
        { [(2, 5), (2, 3), (1, 1), (3, 1)], [(1, 1), (3, 1), (2, 3), (2, 5)] },
        { [(3, 1), (1, 1)], [(1, 1), (3, 1)] },
        { [(1, 1), (2, 1), (3, 1), (4, 1)], [(1, 1), (4, 1), (2, 1), (3, 1)] },
        { [(3, 1), (1, 1), (3, 2), (2, 1)], [(1, 1), (3, 2), (2, 1), (3, 1)] },
        { [(5, 1)], [(5, 1)] }, // fewer than two kinds: what there is
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Box_kinds_go_by_rarity_then_number_with_the_last_moved_to_second_place((int Rarity, int No)[] sent, (int Rarity, int No)[] shown)
    {
        // The keys follow the order sent, so a view that merely kept key order would fail the
        // shuffled rows.
        var response = new GetTreasurePatternList.ResponseParams
        {
            treasure_list = new(sent.Select((kind, i) => KeyValuePair.Create($"{i}", new GetTreasurePatternList.TreasureListItem { rarity = kind.Rarity, treasure_prize_no = kind.No }))),
        };

        Assert.Equal(shown, TreasurePatterns.InViewOrder(response).Select(kind => (kind.rarity, kind.treasure_prize_no)));
    }

    [Fact]
    public void Slot_keys_one_and_three_fill_those_slots_and_a_nil_record_leaves_its_slot_empty()
    {
        TreasureBox.Manager.Clear();

        TreasureBox.StoreFrom(new GetTreasureBoxSlot.ResponseParams
        {
            treasure_box_slot = new()
            {
                ["1"] = new() { rarity = 2, name = "R箱", unlock_date = "", fixed_info = [new() { prize_rarity = 3, prize_fixed = 1 }] },
                ["3"] = new() { rarity = 4, name = "SSR箱", unlock_date = "2099-12-31 23:59:59" },
                ["4"] = null,
            },
        });

        // Sorted before comparing, so the check does not depend on the order in which the manager
        // returns its boxes.
        Assert.Equal([1, 3], TreasureBox.Manager.GetAll().Select(box => box.SlotID).Order());
        Assert.Null(TreasureBox.Manager.Get(2));
        Assert.Equal((3, 1), (TreasureBox.Manager.Get(1)!.FixedInfo.Single().PrizeRarity, TreasureBox.Manager.Get(1)!.FixedInfo.Single().PrizeFixed));
        // Slot 3 was sent without fixed_info and must hold an empty list rather than null.
        Assert.Empty(TreasureBox.Manager.Get(3)!.FixedInfo);
    }

    [Fact]
    public void A_slot_key_that_is_not_a_number_is_refused_and_leaves_the_boxes_as_they_were()
    {
        TreasureBox.Manager.Clear();
        TreasureBox.Manager.Add(new TreasureBox { SlotID = 2, Rarity = 1 });

        // The valid key 1 comes before the bad one. A store that wrote as it read would already
        // have changed the boxes, so the keys must be checked before anything is replaced.
        Assert.Throws<InvalidDataException>(() => TreasureBox.StoreFrom(new GetTreasureBoxSlot.ResponseParams
        {
            treasure_box_slot = new() { ["1"] = new() { rarity = 3 }, ["二"] = new() { rarity = 4 } },
        }));

        Assert.Equal([2], TreasureBox.Manager.GetAll().Select(box => box.SlotID));
    }
}
