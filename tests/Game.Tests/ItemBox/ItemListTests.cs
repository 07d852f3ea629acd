/*
 * Checks what the item box puts on its lists: paging, filtering by category and count, sorting,
 * the first selection and the closing time. Most tests store items with Hold, call Open to load
 * the screen, then read the lists and the detail window. The two closing-date tests need no screen
 * and call OnOffer with a time of their own; it is the same filter that Open uses to fill the
 * context. They change the catalogue after Hold, which works because OnOffer consults it when
 * called.
 */
using Data.Master;
using ItemBox.UI;
using Navigation;
using Item = Data.Player.Item;

namespace Game.Tests.ItemBox;

public sealed class ItemListTests : ItemBoxTest
{
    [Theory]
    [InlineData(12, 1, false)]
    [InlineData(13, 2, true)]
    public void Twelve_banners_fill_a_page_and_the_thirteenth_opens_a_second_page_740_to_the_right_with_arrows(int count, int pages, bool arrows)
    {
        Hold(items: Many(count, 3, 5103001));
        Open();

        var list = Lists.StrengthScroll;
        Assert.Equal(pages, list.Pages.Count);
        // Positions are measured from the first page, so two pages give 0 and 740 wherever the
        // list itself stands.
        Assert.Equal(Enumerable.Range(0, pages).Select(i => i * 740f), list.Pages.Select(page => page.AnchoredPosition.X - list.Pages[0].AnchoredPosition.X));
        Assert.Equal(count, list.Pages.Sum(page => page.Children.Count));
        Assert.Equal(Math.Min(count, 12), list.Pages[0].Children.Count);
        Assert.Equal(arrows, list.Transform.Find("Right")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Items_held_none_times_or_of_category_4_are_on_no_list_and_the_other_list_interleaves_categories_1_and_5()
    {
        // 5105001 is stored first but listed after 5101001, so the list does not follow the stored
        // order. 5101002 and 5102001 fall out for their count of 0, which also leaves the recovery
        // list empty.
        Hold(items: [(5105001, 5, "曜日の鍵", 1), (5101001, 1, "ガチャチケット", 2), (5105002, 5, "祭りの札", 1), (5101002, 1, "空の券", 0), (5104001, 4, "隠し玉", 3), (5102001, 2, "スタミナ回復薬（小）", 0)]);
        Open();

        Assert.Equal([5101001, 5105001, 5105002], Ids(Lists.OtherScroll));
        Assert.Empty(Lists.RecoveryScroll.ItemBannerList);
        Assert.DoesNotContain(5104001, Lists.StrengthScroll.ItemList.Select(item => item.ItemID));
    }

    [Fact]
    public void An_empty_tab_shows_its_notice_and_no_panel_while_the_recovery_tab_opens_on_its_first_item()
    {
        // The higher id is stored first, so opening on 5102001 with its count of 3 shows that the
        // first item is found by id and not by the order of storage.
        Hold(items: [(5102002, 2, "スタミナ回復薬（大）", 1), (5102001, 2, "スタミナ回復薬（小）", 3)]);
        Open();

        var detail = Screen.DetailWindow;
        Assert.True(Lists.RecoveryScroll.ItemBannerList[0].IsSelected);
        Assert.True(detail.RecoveryDetailWindow!.GameObject.ActiveSelf);
        Assert.Equal(("スタミナ回復薬（小）", "3"), (detail.RecoveryDetailWindow.View.NameText, detail.RecoveryDetailWindow.View.CountText));

        Driver.Click(detail.GetStrengthButton()!.GameObject);
        Step();

        Assert.Equal(TabType.Strength, Screen.CurrentTabType);
        Assert.True(Lists.StrengthScroll.IsAttentionShown);
        Assert.False(Lists.RecoveryScroll.GameObject.ActiveSelf);
        Assert.False(detail.RecoveryDetailWindow.GameObject.ActiveSelf);
        Assert.False(detail.StrengthDetailWindow!.GameObject.ActiveSelf);
        // The type still moves to Strength although no panel shows, so the panels are hidden
        // because the list is empty and not because the tab change failed.
        Assert.Equal(DetailType.Strength, detail.CurrentType);
    }

    [Fact]
    public void The_sort_button_switches_every_list_to_japanese_name_order_then_back_to_id_order_selecting_the_first_item_of_the_tab()
    {
        // The names are chosen so that the two orders differ: by id the recovery list starts with
        // さくら餅, by name with アメ玉.
        Hold(items: [(5102001, 2, "さくら餅", 1), (5102002, 2, "アメ玉", 1), (5102003, 2, "いか焼き", 1), (5103002, 3, "ほうき", 1), (5103001, 3, "かさ", 1)]);
        Open();
        Assert.Equal([5102001, 5102002, 5102003], Ids(Lists.RecoveryScroll));

        Screen.Sort.Button!.Press();
        Step();

        // Katakana and hiragana sort together in the Japanese order; an ordinal order would put アメ last.
        Assert.Equal((SortType.Name, ItemBoxSort.NameLabel), (Screen.CurrentSortType, Screen.Sort.Label));
        Assert.Equal(["アメ玉", "いか焼き", "さくら餅"], Names(Lists.RecoveryScroll));
        // This list belongs to a tab that is not open, so the sort must reach further than the
        // list on display.
        Assert.Equal(["かさ", "ほうき"], Names(Lists.StrengthScroll));
        Assert.True(Lists.RecoveryScroll.ItemBannerList[0].IsSelected);
        // The detail panel has to follow the new selection, as the item at the top is now another
        // one.
        Assert.Equal("アメ玉", Screen.DetailWindow.RecoveryDetailWindow!.View.NameText);

        Screen.Sort.Button.Press();
        Step();

        Assert.Equal((SortType.ID, ItemBoxSort.IDLabel), (Screen.CurrentSortType, Screen.Sort.Label));
        Assert.Equal([5102001, 5102002, 5102003], Ids(Lists.RecoveryScroll));
        Assert.Equal([5103001, 5103002], Ids(Lists.StrengthScroll));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void An_item_closing_at_this_very_tick_is_not_on_offer_and_one_closing_a_second_later_is(int secondsLater, bool offered)
    {
        Hold(items: [(5102001, 2, "スタミナ回復薬（小）", 3)]);
        var close = new DateTime(2026, 6, 1, 12, 0, 0);
        ItemMaster.Manager.Get(5102001)!.CloseDate = ServerText.Of(close.AddSeconds(secondsLater));

        // A close time equal to the given time counts as closed: 12:00:00 against 12:00:00 gives
        // no item, 12:00:01 gives one.
        Assert.Equal(offered, ItemBoxSceneContext.OnOffer(Item.Manager.GetAll(), close).Count == 1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("いつか")]
    [InlineData(null)]
    public void An_item_without_a_readable_close_date_or_a_catalogue_row_is_not_on_offer_nor_one_held_none_times(string? closeDate)
    {
        Hold(items: [(5102001, 2, "スタミナ回復薬（小）", 3), (5102002, 2, "スタミナ回復薬（大）", 0)]);
        if (closeDate is null)
        {
            // Without a catalogue the held item has no row at all, a different case from a row
            // whose date is empty or is not a date.
            ItemMaster.Manager.Clear();
        }
        else
        {
            ItemMaster.Manager.Get(5102001)!.CloseDate = closeDate;
        }

        // When the catalogue is kept, 5102002 still has its valid close date, so only its count of
        // 0 can keep it out.
        Assert.Empty(ItemBoxSceneContext.OnOffer(Item.Manager.GetAll(), new DateTime(2026, 6, 1)));
    }
}
