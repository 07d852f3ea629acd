/*
 * Checks how a list answer, nested by tab, group and gacha id, becomes the records of the gacha
 * store. Answer builds the nested map from flat entries and Item fills a record; StoreFrom then
 * replaces the store's content, and the tests read it back through the manager. The constructor
 * sets the server time first, because the open test compares closing dates with it.
 */
using Common.Gasha;
using WebAPI;

namespace Game.Tests.Gasha;

/// <summary>The gacha store filled from a list answer: one record per gacha id in first-seen order, keys taken from the map, closed gachas left out.</summary>
public sealed class GashaListTests : WorldTest
{
    /// <summary>
    /// Noon UTC is 21:00 in Japan, so a closing date of 2026-06-01 21:00:00 falls exactly on this
    /// moment and must count as closed; read as UTC it would still be nine hours off.
    /// </summary>
    private static readonly DateTime now = new(2026, 6, 1, 12, 0, 0);

    private readonly GashaTimeData time = new(TimeZoneInfo.Utc);

    public GashaListTests() => Orvik.WebAPI.Time.UpdateServerTime(now);

    /// <summary>
    /// The default tab_type of 9 matches no tab key used below, so a tab taken from the item
    /// instead of the outer key would fail the test.
    /// </summary>
    private static GetGashaList.GashaListItem Item(string name, string close = "2099-12-31 23:59:59", int tabType = 9) =>
        new() { name = name, tab_type = tabType, item_name = "無関係", item_num = 99, cost = 30, close_date = close };

    /// <summary>
    /// Entries with the same tab or group share one inner map, and the ordered maps keep insertion
    /// order, which the first-seen rule is checked against.
    /// </summary>
    private static OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, GetGashaList.GashaListItem>>> Answer(
        params (string Tab, string Group, string Id, GetGashaList.GashaListItem Item)[] entries)
    {
        var map = new OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, GetGashaList.GashaListItem>>>();
        foreach (var (tab, group, id, item) in entries)
        {
            if (!map.TryGetValue(tab, out var groups))
            {
                map[tab] = groups = [];
            }
            if (!groups.TryGetValue(group, out var gashas))
            {
                groups[group] = gashas = [];
            }
            gashas[id] = item;
        }
        return map;
    }

    [Fact]
    public void A_gacha_listed_twice_keeps_the_last_record_in_the_place_of_the_first_and_its_tab_comes_from_the_outer_key()
    {
        GashaList.StoreFrom(
            Answer(("1", "10", "101", Item("最初")), ("2", "20", "201", Item("別")), ("3", "30", "101", Item("最後"))), openOnly: true, time);

        var all = GashaList.Manager.GetAll();
        Assert.Equal([(101, "最後", 3, 30), (201, "別", 2, 20)], all.Select(g => (g.GashaID, g.Name, g.TabType, g.GroupID)));
        Assert.Null(GashaList.Manager.Get(999));
    }

    [Fact]
    public void Closed_gachas_are_left_out_of_a_list_and_a_list_of_only_closed_ones_empties_the_store()
    {
        // This leftover record must be gone afterwards, which shows that storing replaces the
        // content instead of adding to it.
        GashaList.Manager.Add(new GashaList { GashaID = 5 });
        GashaList.StoreFrom(
            Answer(("1", "10", "101", Item("開催中")), ("1", "10", "102", Item("今終わった", "2026-06-01 21:00:00")), ("1", "10", "103", Item("日付なし", ""))), openOnly: true, time);
        Assert.Equal([101], GashaList.Manager.GetAll().Select(g => g.GashaID));

        GashaList.StoreFrom(Answer(("1", "10", "102", Item("今終わった", "2026-06-01 21:00:00"))), openOnly: true, time);
        Assert.Empty(GashaList.Manager.GetAll());

        // A draw's list is stored whole; only the open test keeps its closed gachas out of the lobby.
        GashaList.StoreFrom(Answer(("1", "10", "102", Item("今終わった", "2026-06-01 21:00:00"))), openOnly: false, time);
        Assert.Equal([102], GashaList.Manager.GetAll().Select(g => g.GashaID));
    }

    /// <summary>
    /// A letter, an empty key and 3000000000, which exceeds the int maximum of 2147483647, take the
    /// tab, group and id place in turn.
    /// </summary>
    [Theory]
    [InlineData("x", "10", "101")]
    [InlineData("1", "", "101")]
    [InlineData("1", "10", "3000000000")]
    public void A_key_that_is_not_a_whole_number_is_refused_by_name(string tab, string group, string id)
    {
        var fault = Assert.Throws<InvalidDataException>(() => GashaList.StoreFrom(Answer((tab, group, id, Item("壊れた"))), openOnly: true, time));
        Assert.Contains("is not a whole number", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_field_of_the_item_reaches_its_property()
    {
        var item = new GetGashaList.GashaListItem
        {
            name = "名", cost_type = 3, cost_id = 5101001, cost = 10, gasha_type = 6, remaining_count = 2, redraw_count = 3, prize_count_min = 4,
            prize_count_max = 5, ex_prize_count_min = 6, ex_prize_count_max = 7, visual_image = "v", button_image = "b", priority = 8,
            open_date = "2020-01-01 00:00:00", close_date = "2099-01-01 00:00:00",
        };

        // The arguments run id, group, tab, while the tuple below expects GashaID 1, TabType 3 and
        // GroupID 2.
        var g = GashaList.CreateFrom(1, 2, 3, item);

        Assert.Equal(
            (1, 3, 2, "名", 3, 5101001, 10, 6, 2, 3, 4, 5, 6, 7, "v", "b", 8, "2020-01-01 00:00:00", "2099-01-01 00:00:00", true),
            (g.GashaID, g.TabType, g.GroupID, g.Name, g.CostType, g.CostID, g.Cost, g.GashaType, g.RemainingCount, g.RedrawCount, g.PrizeCountMin, g.PrizeCountMax,
                g.ExPrizeCountMin, g.ExPrizeCountMax, g.VisualImage, g.ButtonImage, g.Priority, g.OpenData, g.CloseData, g.IsUnpriced));
    }
}
