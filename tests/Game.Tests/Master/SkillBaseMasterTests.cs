/*
 * Checks the conversion of a card's wire map into its record: which wire field feeds which
 * property, which texts have their marker replaced, and what absent texts become. FromEveryField
 * fills a map from the two name lists and converts it, so a test picks the text content through a
 * callback while the numbers follow from list position. The third test builds its own sparse map
 * instead.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstSkillBaseItem;

namespace Game.Tests.Master;

public class SkillBaseMasterTests : WorldTest
{
    /// <summary>
    /// The order is part of the test: entry i is sent as 100 + i, so msb_rarity at index 2 carries
    /// 102 and must come out as the third number compared below.
    /// </summary>
    private static readonly string[] intFields =
    [
        "msb_id", "msb_no", "msb_rarity", "msb_type", "msb_attribute", "msb_restriction_type", "msb_restriction_id",
        "msb_cool_time", "msb_gauge_cost", "msb_available", "msb_flying_type", "msb_effect_type", "msb_series",
        "msb_volume", "msb_episode", "msb_skill_motion",
    ];

    private static readonly string[] textFields =
    [
        "msb_name", "msb_kana", "msb_effect_name", "msb_text", "msb_text_2", "msb_info_text", "msb_resource_id_1",
        "msb_resource_id_2", "msb_resource_id_3", "msb_resource_id_4", "msb_resource_id_5", "msb_image",
        "msb_skill_words", "msb_rarity_performance_1", "msb_rarity_performance_2", "msb_open_profile_set",
        "msb_open_npc_set", "msb_open_date", "msb_close_date",
    ];

    /// <summary>
    /// The callback receives the wire name, so it can give each text a distinct value or all of
    /// them the same one.
    /// </summary>
    private static SkillBaseMaster FromEveryField(Func<string, string> text) =>
        SkillBaseMaster.CreateFrom(Decode<Item>(
        [
            .. intFields.Select((name, i) => (name, (object?)(100 + i))),
            .. textFields.Select(name => (name, (object?)text(name))),
        ]));

    [Fact]
    public void EveryKeptFieldTakesItsOwnWireField()
    {
        // Each text holds its own wire name, so two swapped fields would show up in the
        // comparison.
        var row = FromEveryField(name => name);

        int[] numbers =
        [
            row.SkillID, row.No, row.Rarity, row.Type, row.Attribute, row.RestrictionType, row.RestrictionID,
            row.CoolTime, row.GuageCost, row.Available, row.FlyingType, row.EffectNameType, row.Series, row.Volume,
            row.Episode, row.SkillMotion,
        ];
        Assert.Equal(Enumerable.Range(100, intFields.Length), numbers);
        Assert.Equal(100, row.IndexKey);
        Assert.Equal(
            ["msb_name", "msb_kana", "msb_effect_name", "msb_text", "msb_text_2", "msb_info_text", "msb_skill_words",
                "msb_rarity_performance_1", "msb_rarity_performance_2", "msb_open_date", "msb_close_date", "msb_image"],
            [row.Name, row.Kana, row.EffectName, row.Text, row.Text2, row.InfoText, row.SkillWords,
                row.HighRarityCutinID1, row.HighRarityCutinID2, row.OpenData, row.CloseData, row.ImageID]);
    }

    [Fact]
    public void OnlyTheFourEffectTextsTurnTheMarkerIntoALineBreak()
    {
        var row = FromEveryField(name => "上[n]下");

        Assert.Equal(["上\n下", "上\n下", "上\n下", "上\n下"], [row.EffectName, row.Text, row.Text2, row.InfoText]);
        Assert.All(
            [row.Name, row.Kana, row.SkillWords, row.HighRarityCutinID1, row.HighRarityCutinID2, row.OpenData, row.CloseData, row.ImageID],
            text => Assert.Equal("上[n]下", text));
    }

    [Fact]
    public void AbsentTextsAreEmpty()
    {
        // Two kinds of absence are covered: msb_text is sent as nil, while the other texts are
        // missing from the map altogether.
        var row = SkillBaseMaster.CreateFrom(Decode<Item>(("msb_id", 7), ("msb_text", null)));

        Assert.All([row.Name, row.Text, row.InfoText, row.ImageID, row.HighRarityCutinID1], text => Assert.Equal("", text));
    }
}
