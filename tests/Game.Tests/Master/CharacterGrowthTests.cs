/*
 * Checks the growth tables, which hold a fighter's limits and item costs per level and the radar
 * chart values per level. Wire items are decoded from names and values, turned into rows by
 * CreateFrom and added to the managers, then read back by key. Growth rows have a key of two
 * parts, fighter id and level, while radar rows are keyed by level alone.
 */
using Data.Master;
using Orvik.MsgPackEasy;
using static Game.Tests.Master.MasterItems;
using ExpPatternItem = WebAPI.GetMasterData.MstCharacterExpPatternItem;
using RadarItem = WebAPI.GetMasterData.MstRadarChartItem;

namespace Game.Tests.Master;

public class CharacterGrowthTests : WorldTest
{
    /// <summary>
    /// The order matters: the first test numbers these names by position and expects the properties
    /// to come out in the same sequence.
    /// </summary>
    private static readonly string[] expPatternFields =
    [
        "mcep_id", "mcep_level", "mcep_hit_point_limit", "mcep_attack_limit", "mcep_defense_limit", "mcep_speed_limit",
        "mcep_mind_limit", "mcep_hit_point_item_id", "mcep_hit_point_item_num", "mcep_attack_item_id", "mcep_attack_item_num",
        "mcep_defense_item_id", "mcep_defense_item_num", "mcep_speed_item_id", "mcep_speed_item_num", "mcep_mind_item_id",
        "mcep_mind_item_num", "mcep_level_up_item_id_1", "mcep_level_up_item_num_1", "mcep_level_up_item_id_2",
        "mcep_level_up_item_num_2", "mcep_level_up_item_id_3", "mcep_level_up_item_num_3",
    ];

    [Fact]
    public void TheTwentyThreeWireFieldsFillTheTwentyThreeFieldsInOrder()
    {
        // Distinct values show a field copied from its neighbour; the two texts arrive and are dropped.
        var fields = expPatternFields.Select((name, i) => (name, (object?)(100 + i)))
            .Append(("mcep_open_profile_set", "1,2")).Append(("mcep_open_npc_set", "3")).ToArray();
        var row = CharacterExpPatternMaster.CreateFrom(Decode<ExpPatternItem>(fields));

        // Listed in the order of expPatternFields, so the value at index i must be 100 + i. A new
        // field has to be added at the same place in both lists.
        int[] read =
        [
            row.CharacterExpPatternID, row.Level, row.HPLimit, row.AtkLimit, row.DefLimit, row.SpdLimit, row.MndLimit,
            row.HPItemID, row.HPItemNum, row.AtkItemID, row.AtkItemNum, row.DefItemID, row.DefItemNum, row.SpdItemID,
            row.SpdItemNum, row.MndItemID, row.MndItemNum, row.LevelUpItemID1, row.LevelUpItemNum1, row.LevelUpItemID2,
            row.LevelUpItemNum2, row.LevelUpItemID3, row.LevelUpItemNum3,
        ];
        // The range covers 100 to 122. The two opening texts added after the 23 numbers must
        // neither break decoding nor shift a value.
        Assert.Equal(Enumerable.Range(100, 23), read);
        Assert.Equal((100, 101), (row.IndexKey1, row.IndexKey2));
    }

    [Fact]
    public void EveryInnerItemOfEveryOuterEntryBecomesARowKeyedByFighterAndLevel()
    {
        // Sets only three of the fields, since the test needs no more than the key pair and one
        // value to tell the rows apart.
        static WireMap Row(int id, int level, int hpLimit) =>
            new(("mcep_id", id), ("mcep_level", level), ("mcep_hit_point_limit", hpLimit));
        // The map keys are not read: the second group's keys even repeat the first's.
        var bytes = new WireMap(
            ("100001", new WireMap(("1", Row(100001, 1, 2300)), ("2", Row(100001, 2, 2600)))),
            ("100002", new WireMap(("1", Row(100002, 1, 2500)), ("2", Row(100001, 3, 2900))))).ToBytes();

        // The wire nests the items in two levels of maps, and flattening both gives one row for
        // each innermost item.
        var groups = MsgPack.Deserialize<Dictionary<string, Dictionary<string, ExpPatternItem>>>(bytes);
        foreach (var item in groups.Values.SelectMany(group => group.Values))
        {
            CharacterExpPatternMaster.Manager.Add(CharacterExpPatternMaster.CreateFrom(item));
        }

        // Four rows mean that none replaced another, although the inner keys "1" and "2" occur in
        // both groups.
        Assert.Equal(4, CharacterExpPatternMaster.Manager.GetAll().Count);
        // This row was sent inside the group "100002" but has id 100001 itself; it is found under
        // its own id.
        Assert.Equal(2900, CharacterExpPatternMaster.Manager.Get(100001, 3)?.HPLimit);
        Assert.Equal(2500, CharacterExpPatternMaster.Manager.Get(100002, 1)?.HPLimit);
        // The second group does have an inner key "2", but its item is for another fighter and
        // level 3, so nothing may be found here.
        Assert.Null(CharacterExpPatternMaster.Manager.Get(100002, 2));
    }

    [Fact]
    public void TheKeyPairIsOrdered()
    {
        // The pairs (3, 10) and (10, 3) use the same numbers. A key that ignored order, such as a
        // sum, would let the second row replace the first.
        CharacterExpPatternMaster.Manager.Add(CharacterExpPatternMaster.CreateFrom(
            Decode<ExpPatternItem>(("mcep_id", 3), ("mcep_level", 10), ("mcep_attack_limit", 1))));
        CharacterExpPatternMaster.Manager.Add(CharacterExpPatternMaster.CreateFrom(
            Decode<ExpPatternItem>(("mcep_id", 10), ("mcep_level", 3), ("mcep_attack_limit", 2))));

        Assert.Equal(1, CharacterExpPatternMaster.Manager.Get(3, 10)?.AtkLimit);
        Assert.Equal(2, CharacterExpPatternMaster.Manager.Get(10, 3)?.AtkLimit);
    }

    [Fact]
    public void RadarRowsCopyTheirEightFieldsAndAreKeyedByLevel()
    {
        // Eight different values, so that a field copied from the wrong place shows.
        var row = CharacterRadarChartMaster.CreateFrom(Decode<RadarItem>(
            ("mrc_level", 4), ("mrc_buildup_limit", 40), ("mrc_total_power", 5000), ("mrc_hit_point", 4200),
            ("mrc_attack", 320), ("mrc_defense", 310), ("mrc_speed", 300), ("mrc_mind", 290)));
        CharacterRadarChartMaster.Manager.Add(row);

        Assert.Equal((4, 40, 5000, 4200, 320, 310, 300, 290),
            (row.Level, row.BuildupLimit, row.TotalPower, row.HitPoint, row.Attack, row.Defense, row.Speed, row.Mind));
        Assert.Same(row, CharacterRadarChartMaster.Manager.Get(4));
        Assert.Null(CharacterRadarChartMaster.Manager.Get(5));
    }
}
