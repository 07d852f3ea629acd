/*
 * Checks the server's gacha list and latest-draw calls at the level of requests, without any
 * scenes. The constructor starts a server on a manual clock and signs one new player in, so the
 * tests can move time past a close date. List fetches the nested answer and Flat turns it into a
 * lookup by gacha id. Uses and earlier results are written through the server's GashaBook inside a
 * transaction, then read back through the client's calls.
 */
using System.Globalization;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Gasha;

/// <summary>The stand-in's gacha calls: the open gachas on its clock with each player's uses, and the latest draw.</summary>
public sealed class GashaListCallTests : IDisposable
{
    // 10:00 UTC, 19:00 Japan time.
    private static readonly DateTimeOffset start = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);

    private readonly ManualClock clock = new(start);
    private readonly StandInHost server;
    private readonly ClientRig client;
    private readonly int player;
    private readonly string device = Guid.NewGuid().ToString();

    public GashaListCallTests()
    {
        // The server shares this clock, so advancing it in a test moves the time by which gachas
        // close.
        server = StandInHost.Start(clock: clock);
        client = new ClientRig(server.BaseUrl, server.HashKey);
        player = client.CreatePlayer(device);
        client.SignIn(player, device);
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The keys run from tab to group to gacha id, and a refused call fails here before its
    /// response is read.
    /// </summary>
    private OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, GetGashaList.GashaListItem>>> List()
    {
        var call = client.Run(new GetGashaList { Request = { player_id = player } });
        Assert.Null(call.Error);
        return call.Response!.gasha_list!;
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so flattening also requires that no gacha id stands
    /// under two groups or tabs.
    /// </summary>
    private static Dictionary<string, GetGashaList.GashaListItem> Flat(OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, GetGashaList.GashaListItem>>> list) =>
        list.SelectMany(tab => tab.Value.SelectMany(group => group.Value)).ToDictionary(entry => entry.Key, entry => entry.Value);

    [Fact]
    public void The_list_keys_the_sample_gachas_by_tab_group_and_id_with_every_branch_the_lobby_has()
    {
        var list = List();

        Assert.Equal(["1", "2", "3", "4"], list.Keys);
        Assert.Equal(["21", "22"], list["2"].Keys);
        // The three ticket gachas share one group and one ticket and differ in cost: 1, 2 and 10.
        Assert.Equal(["3001", "3002", "3003"], list["3"]["31"].Keys);
        var all = Flat(list);
        Assert.Equal([1, 2, 3, 4], all.Values.Select(gasha => gasha.cost_type).Distinct().Order());
        Assert.Equal([1, 2, 10], list["3"]["31"].Values.Select(gasha => gasha.cost));
        Assert.All(list["3"]["31"].Values, gasha => Assert.Equal((3, 5101001), (gasha.cost_type, gasha.cost_id)));
        Assert.Contains(all.Values, gasha => gasha.gasha_type == 2);
        Assert.Contains(all.Values, gasha => gasha.gasha_type is 3 or 4 && gasha.redraw_count == 3);
        // A new player has every free draw still to make; the first free one used up gives the button's used-up branch.
        Assert.All(all.Values.Where(gasha => gasha.gasha_type is 5 or 6), gasha => Assert.Equal((0, 1), (gasha.cost, gasha.remaining_count)));
        // Uses up the free draw of 4001. The list has to be fetched again afterwards, as the one
        // in all was taken before the draw.
        Assert.Null(client.Run(new ExecGasha { Request = { player_id = player, gasha_id = 4001 } }).Error);
        Assert.Contains(Flat(List()).Values, gasha => gasha.gasha_type is 5 or 6 && gasha.cost == 0 && gasha.remaining_count == 0);
        // Every close date is written out in the one pattern, the short-lived one three minutes after the start.
        Assert.All(all.Values, gasha => DateTime.ParseExact(gasha.close_date!, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        // The dates are written in Japan time: 10:00 UTC is 19:00 there, and three minutes more
        // gives 19:03:00.
        Assert.Equal("2026-06-01 19:03:00", all["1003"].close_date);
    }

    [Fact]
    public void The_uses_left_are_the_player_s_own_and_a_gacha_past_its_close_is_listed_no_more()
    {
        var other = client.CreatePlayer("another-device");
        // Signs the first player in again after the other one was created, so the list calls below
        // are made in the first player's session.
        client.SignIn(player, device);
        // Counts a use in the server's book without making a draw, so no stones or tickets are
        // needed and either player can be given one. The returned 0 merely satisfies
        // InTransaction, which expects a result.
        void Use(int who, int gasha) => server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            server.Service<GashaBook>().CountUse(connection, who, gasha, clock.GetUtcNow().ToUnixTimeSeconds());
            return 0;
        });
        Use(other, 4002);
        // The other player's use must leave this player's single use of 4002 untouched.
        Assert.Equal(1, Flat(List())["4002"].remaining_count);
        Use(player, 4002);
        Use(player, 2004);
        var all = Flat(List());
        // 4002 and 2004 have each been used once by this player and have none left, while 4001 and
        // 2001 were not used and keep their counts.
        Assert.Equal((1, 0, 0, 999), (all["4001"].remaining_count, all["4002"].remaining_count, all["2004"].remaining_count, all["2001"].remaining_count));

        // Tests both sides of the close: at 19:02:59 gacha 1003 is still listed, and at 19:03:00
        // exactly it is gone, so the close date itself no longer counts as open.
        clock.Advance(TimeSpan.FromMinutes(3) - TimeSpan.FromSeconds(1));
        Assert.Contains("1003", Flat(List()).Keys);
        clock.Advance(TimeSpan.FromSeconds(1));
        var after = List();
        Assert.DoesNotContain("1003", Flat(after).Keys);
        Assert.Equal(["10", "11"], after["1"].Keys); // the tutorial's group stands till the tutorial draw
    }

    [Fact]
    public void The_latest_result_is_empty_before_a_draw_and_then_the_last_committed_one()
    {
        // Before the first draw the call still answers with two empty lists, not with missing
        // ones.
        var before = client.Run(new GetGashaLatestResult { Request = { player_id = player } }).Response!;
        Assert.Equal((0, 0), (before.get_prize_list!.Count, before.over_list!.Count));

        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            var book = server.Service<GashaBook>();
            // This first record is there to be replaced: its name and its single prize must not
            // show up in the answer checked below.
            book.RecordLatest(connection, player, new GetGashaLatestResult.ResponseParams { gasha_name = "前の", get_prize_list = new() { ["1"] = new() { prize_id = 101001, count = 1 } } });
            book.RecordLatest(connection, player, new GetGashaLatestResult.ResponseParams
            {
                gasha_name = "ノーマルガシャ",
                get_prize_list = new() { ["1"] = new() { prize_id = 101008, count = 1 }, ["2"] = new() { prize_id = 101001, count = 2 } },
                over_list = new() { ["1"] = new() { prize_id = 101001, sales_value = 30 } },
            });
            return 0;
        });

        var latest = client.Run(new GetGashaLatestResult { Request = { player_id = player } }).Response!;
        Assert.Equal("ノーマルガシャ", latest.gasha_name);
        // The prizes come back in the order of their keys, 1 then 2, and not sorted by prize id.
        Assert.Equal([(101008, 1), (101001, 2)], latest.get_prize_list!.Values.Select(prize => (prize.prize_id, prize.count)));
        Assert.Equal([(101001, 30)], latest.over_list!.Values.Select(sale => (sale.prize_id, sale.sales_value)));
    }
}
