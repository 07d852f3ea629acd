/*
 * Checks that item rows copy their wire fields without conversion, turn missing values into empty
 * text or zero, and are filed by item id. Each test decodes an item, passes it to
 * ItemMaster.CreateFrom and reads the row, or the manager's list, back.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstItemItem;

namespace Game.Tests.Master;

public class ItemMasterTests : WorldTest
{
    [Fact]
    public void EveryFieldIsCopiedUnchanged()
    {
        // Name and description carry [n] to show that the marker is not turned into a line break
        // here, and the dates stay text.
        var row = ItemMaster.CreateFrom(Decode<Item>(
            ("mi_id", 5102001), ("mi_category", 2), ("mi_category_parameter", 7), ("mi_name", "スタミナ回復薬[n]（小）"),
            ("mi_rarity", 3), ("mi_description", "回復する。[n]二行目"), ("mi_type", 4), ("mi_type_parameter", 50),
            ("mi_drop_stage", "ストーリー"), ("mi_open_date", "2020-01-01 00:00:00"), ("mi_close_date", "")));

        Assert.Equal(
            (5102001, 2, 7, "スタミナ回復薬[n]（小）", 3, "回復する。[n]二行目", 4, 50, "ストーリー", "2020-01-01 00:00:00", ""),
            (row.ItemID, row.Category, row.CategoryParameter, row.Name, row.Rarity, row.Description, row.Type,
                row.TypeParameter, row.DropStage, row.OpenDate, row.CloseDate));
        Assert.Equal(5102001, row.IndexKey);
    }

    [Fact]
    public void AbsentTextsAreEmptyAndAbsentNumbersZero()
    {
        // The name is sent as nil while the other texts and numbers are left out; both forms end
        // as the same defaults.
        var row = ItemMaster.CreateFrom(Decode<Item>(("mi_id", 9), ("mi_name", null)));

        Assert.Equal((9, 0, "", "", ""), (row.ItemID, row.TypeParameter, row.Name, row.CloseDate, row.DropStage));
    }

    [Fact]
    public void ALaterItemWithTheSameIdReplacesTheEarlierInPlace()
    {
        // Id 1 comes twice. The later row takes the earlier one's position, giving 改, 二 and not 二,
        // 改.
        foreach (var (id, name) in new[] { (1, "一"), (2, "二"), (1, "改") })
        {
            ItemMaster.Manager.Add(ItemMaster.CreateFrom(Decode<Item>(("mi_id", id), ("mi_name", name))));
        }

        Assert.Equal(["改", "二"], ItemMaster.Manager.GetAll().Select(row => row.Name));
        Assert.Null(ItemMaster.Manager.Get(3));
    }
}
