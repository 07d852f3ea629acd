/*
 * Checks how ItemDataSet gathers item drops into entries keyed by item id.
 */
using Common;

namespace Game.Tests.CommonUI.Meta;

public sealed class ItemDataSetTests
{
    [Fact]
    public void Drops_of_one_item_merge_into_one_entry_keeping_the_first_drops_held_count_and_other_items_stay_apart()
    {
        var set = new ItemDataSet();

        // For id 5 the gained counts add up, 2 + 3 = 5, while the held count stays at the first
        // drop's 10 and ignores the later 13.
        set.SetDropItem([new ItemDrop(8, 5, 2, 10), new ItemDrop(8, 6, 1, 4), new ItemDrop(8, 5, 3, 13)]);

        var five = set.Datas[5];
        Assert.Equal((5, 8, 5, 10), (five.ID, five.Category, five.GetCount, five.HaveCount));
        Assert.Equal((1, 4), (set.Datas[6].GetCount, set.Datas[6].HaveCount));
        Assert.Equal([5, 6], set.Datas.Keys);
    }

    [Fact]
    public void A_drop_without_an_id_adds_nothing()
    {
        var set = new ItemDataSet();

        set.SetDropItem([new ItemDrop(1, null, 300, 0)]);

        Assert.Empty(set.Datas);
    }
}
