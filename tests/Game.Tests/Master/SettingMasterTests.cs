/*
 * Checks that setting rows keep key, value and comment as sent and are found by exact key. Add
 * builds a row and files it in SettingMaster.Manager, which the tests then query by key or list in
 * full.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using SettingItem = WebAPI.GetMasterData.MstSettingParamsItem;

namespace Game.Tests.Master;

public class SettingMasterTests : WorldTest
{
    private static void Add(string key, string value) => SettingMaster.Manager.Add(
        SettingMaster.CreateFrom(Decode<SettingItem>(("sp_key", key), ("sp_value", value), ("sp_comment", "注記[n]"))));

    [Fact]
    public void KeyValueAndCommentAreCopiedUnchanged()
    {
        // The [n] marker stays in the stored value; turning it into a line break is left to the
        // reader of the setting.
        Add("APP_DATE_LINE_MESSAGE", "日付が変わりました。[n]戻ります。");

        var row = SettingMaster.Manager.Get("APP_DATE_LINE_MESSAGE");
        Assert.Equal(("APP_DATE_LINE_MESSAGE", "日付が変わりました。[n]戻ります。", "注記[n]"), (row?.Key, row?.Value, row?.Comment));
    }

    [Fact]
    public void KeysCompareExactlyCaseIncluded()
    {
        Add("PVP_TIME", "180");

        Assert.Null(SettingMaster.Manager.Get("pvp_time"));
        Assert.Null(SettingMaster.Manager.Get("Pvp_Time"));
        Assert.NotNull(SettingMaster.Manager.Get("PVP_TIME"));
    }

    [Fact]
    public void TheLaterOfTwoItemsWithTheSameKeyWins()
    {
        Add("PVP_TIME", "180");
        Add("CONTINUE_COST", "50");
        // Replaces the first row where it stands, so 90 comes before 50 although it was added
        // last.
        Add("PVP_TIME", "90");

        Assert.Equal(["90", "50"], SettingMaster.Manager.GetAll().Select(row => row.Value));
    }
}
