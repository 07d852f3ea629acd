/*
 * Plays gacha draws, redraws and commits over the wire and checks currency, tickets, cards and use
 * counts in the database after them. Each test has its own server on a manual clock and one new
 * player, whose holdings are set through PlayerStateFixture before the draws. Call passes the
 * token on from answer to answer, so calls must run in order. Refusals are proven by comparing a
 * Snapshot of the player's tables taken before the call with one taken after it.
 */
using System.Globalization;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Gasha;

/// <summary>
/// The stand-in's draws on the wire: each price taken once and whole or the draw refused with nothing changed, the
/// held result of a gacha of type 3 or 4 with its redraws and its commit.
/// </summary>
public sealed class GashaDrawCallTests : IDisposable
{
    private const string DrawPath = "gasha/exec_gasha.php";
    private const string ListPath = "gasha/get_gasha_list.php";
    private const string CommitPath = "gasha/reflect_redrawing_gasha_result.php";
    /// <summary>
    /// The item that gacha 3002 takes as its price, two for a draw, and that Holdings counts.
    /// </summary>
    private const int Ticket = 5101001;

    /// <summary>
    /// The tables Snapshot compares by default. A change in a table outside this list would pass
    /// unnoticed, so a table that draws write to belongs here.
    /// </summary>
    private static readonly string[] tables = ["player_state", "player_items", "player_skills", "player_gasha_uses", "player_gasha_day_uses", "player_gasha_held", "player_gasha_latest", "player_progress"];

    /// <summary>
    /// 10:00 UTC is 19:00 in Japan, ten hours before the game day changes at 05:00.
    /// </summary>
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public GashaDrawCallTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Refused rows repeat the starting holdings as the expected ones, since a refusal must take
    /// nothing; error 0 marks a draw that succeeds.
    /// </summary>
    public static TheoryData<int, int, int, int, int, long, (int, int, int)> Economy => new()
    {
        // gacha, free and paid currency, tickets, draws made before: error; free and paid currency and tickets after
        { 1000, 0, 0, 0, 0, 0, (0, 0, 0) },           // the tutorial's: nothing to pay
        { 1000, 500, 0, 0, 1, ErrorCodes.GashaNotOpen, (500, 0, 0) }, // gone with the tutorial draw
        { 1001, 20, 30, 0, 0, 0, (0, 0, 0) },         // 50, free first, exactly enough
        { 1001, 20, 29, 0, 0, ErrorCodes.StoneShortage, (20, 29, 0) },
        { 2003, 0, 100, 0, 0, 0, (0, 0, 0) },         // cost type 4
        { 3002, 0, 0, 2, 0, 0, (0, 0, 0) },           // two tickets
        { 3002, 0, 0, 1, 0, ErrorCodes.ItemShortage, (0, 0, 1) },
        { 4002, 0, 0, 0, 0, 0, (0, 0, 0) },           // unpriced: nothing to pay
        { 4002, 0, 0, 0, 1, ErrorCodes.GashaUsedUp, (0, 0, 0) }, // one a day
        { 4001, 0, 0, 0, 0, 0, (0, 0, 0) },           // the first free draw: a new player's, for nothing
        { 4001, 500, 0, 0, 1, ErrorCodes.GashaUsedUp, (500, 0, 0) }, // and only once
        { 9999, 500, 0, 0, 0, ErrorCodes.GashaNotOpen, (500, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Economy))]
    public void A_draw_takes_its_whole_price_once_or_is_refused_with_nothing_changed(
        int gasha, int free, int charges, int tickets, int drawnBefore, long error, (int, int, int) after)
    {
        PlayerStateFixture.SetItems(server, playerId, (Ticket, tickets));
        // Earlier draws run before the currency is set, so the row's amounts are what the tested
        // draw finds. The rows that use them are for gachas with nothing to pay.
        for (var draw = 0; draw < drawnBefore; draw++)
        {
            Assert.Equal(0, Call(DrawPath, ("gasha_id", gasha)).ErrorCode);
        }
        PlayerStateFixture.SetStones(server, playerId, free, charges);
        var before = Snapshot();
        var cards = Cards();

        var answer = Call(DrawPath, ("gasha_id", gasha));

        // A refusal shows in the error code alone; the result code is "0" either way.
        Assert.Equal(("0", error), (answer.ResultCode, answer.ErrorCode));
        Assert.Equal(after, Holdings());
        if (error != 0)
        {
            Assert.Equal(before, Snapshot());
            return;
        }
        var prizes = answer.Map("get_prize_list");
        // A prize either joins the cards or is sold at once, so the growth in copies and the
        // copies sold must together make up the prizes.
        Assert.Equal(prizes.Count, Cards() - cards + Sold(answer));
        Assert.Equal(drawnBefore + 1, Used(gasha));
        Assert.Equal(["1", "2", "3", "4"], answer.Map("gasha_list").Select(tab => tab.Key));
    }

    [Fact]
    public void A_new_player_s_first_listed_gacha_is_the_free_tutorial_one_until_the_tutorial_draw_is_made()
    {
        Assert.Equal(("1000", 0L), FirstListed(Call(ListPath)));

        PlayerStateFixture.SetStones(server, playerId, 0, 100);
        // Draws the paid gacha and not the free one: any first draw completes the tutorial step,
        // and gacha 1000 closes without having been drawn itself.
        var draw = Call(DrawPath, ("gasha_id", 1001));

        Assert.Equal(0, draw.ErrorCode);
        Assert.True(server.Service<PlayerDatabase>().InTransaction(connection => TutorialSteps.HasDrawn(connection, playerId)));
        Assert.Equal(("1001", 50L), FirstListed(draw));
        Assert.Equal(("1001", 50L), FirstListed(Call(ListPath)));
        Assert.Equal(ErrorCodes.GashaNotOpen, Call(DrawPath, ("gasha_id", 1000)).ErrorCode);
    }

    [Theory]
    [InlineData(4002, 0L)]                      // the daily free draw: one a game day
    [InlineData(2004, ErrorCodes.GashaUsedUp)]  // one for the account's life
    [InlineData(4001, ErrorCodes.GashaUsedUp)]  // the first free draw: one for good
    public void A_gacha_s_limit_renews_at_the_date_line_only_when_it_is_a_day_s(int gasha, long nextDay)
    {
        PlayerStateFixture.SetStones(server, playerId, 0, 500);
        Assert.Equal(0, Call(DrawPath, ("gasha_id", gasha)).ErrorCode);

        // Stops one second short of the date line, where all three gachas must still be used up.
        clock.Advance(TimeSpan.FromHours(10) - TimeSpan.FromSeconds(1)); // 04:59:59 in Japan
        Assert.Equal(ErrorCodes.GashaUsedUp, Call(DrawPath, ("gasha_id", gasha)).ErrorCode);
        clock.Advance(TimeSpan.FromSeconds(1));
        var answer = Call(DrawPath, ("gasha_id", gasha));

        Assert.Equal(nextDay, answer.ErrorCode);
        // The count covers more than the current day: the daily gacha reaches 2 after its second
        // draw, while a refused draw leaves 1.
        Assert.Equal(nextDay == 0 ? 2 : 1, Used(gasha));
    }

    [Fact]
    public void Every_draw_and_redraw_counts_once_towards_drawing_and_a_refused_one_not_at_all()
    {
        // 650 pays exactly 50 for the draw, 500 for the held draw and 100 for its redraw, so the
        // last draw finds nothing left.
        PlayerStateFixture.SetStones(server, playerId, 0, 650);

        var counts = new List<int>();
        foreach (var gasha in new[] { 1001, 1002, 1002, 1001 }) // a draw, a held draw, its redraw, a draw short of currency
        {
            Call(DrawPath, ("gasha_id", gasha));
            counts.Add(server.Service<PlayerDatabase>().InTransaction(connection => ProgressCounters.Total(connection, playerId, ProgressEvents.GashaDraw)));
        }

        Assert.Equal([1, 2, 3, 3], counts);
    }

    [Fact]
    public void A_gacha_closed_on_the_servers_clock_is_refused()
    {
        PlayerStateFixture.SetStones(server, playerId, 500, 0);
        // Only the server's clock moves; four minutes after the start, gacha 1003 counts as
        // closed.
        clock.Advance(TimeSpan.FromMinutes(4));
        var before = Snapshot();

        Assert.Equal(ErrorCodes.GashaNotOpen, Call(DrawPath, ("gasha_id", 1003)).ErrorCode);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_draw_whose_answer_was_lost_and_is_sent_again_is_charged_and_given_once()
    {
        PlayerStateFixture.SetStones(server, playerId, 0, 100);
        var cards = Cards();
        // Built once so that both sends carry the same bytes and the same token. Call would put
        // the new token into the second request and make it a separate draw.
        var body = WireClient.Body(token, ("gasha_id", 1001), ("player_id", playerId));

        var first = wire.Send(DrawPath, body);
        var retry = wire.Send(DrawPath, body);
        token = first.Token;

        // The retry gets the first answer back byte for byte, and the 50 left of 100 shows a
        // single charge.
        Assert.Equal(first.Bytes, retry.Bytes);
        Assert.Equal((0, 50), PlayerStateFixture.Stones(server, playerId));
        Assert.Equal(1, Cards() - cards + Sold(first));
    }

    [Fact]
    public void A_held_result_stays_out_of_the_cards_until_committed_and_a_second_commit_acts_as_none()
    {
        PlayerStateFixture.SetStones(server, playerId, 0, 500);
        var cards = Cards();
        // Taken before the draw to show that a held result does not replace the latest draw until
        // it is committed.
        var latest = Snapshot("player_gasha_latest");

        var draw = Call(DrawPath, ("gasha_id", 1002));

        Assert.Equal(0, draw.ErrorCode);
        Assert.Equal(10, draw.Map("get_prize_list").Count);
        // No redraw made yet, and the next one costs 100. The comparison covers the order of the
        // two entries as well.
        Assert.Equal([("redrawing_count", 0L), ("redrawing_cost", 100L)], Redrawing(draw));
        Assert.Equal(cards, Cards());
        Assert.Equal(latest, Snapshot("player_gasha_latest"));

        Assert.Equal(0, Call(CommitPath).ErrorCode);
        var committed = Snapshot();
        Assert.Equal(10, Cards() - cards + Sold(draw));
        // Both sides are sorted because the stored result groups equal cards, which can change
        // their order.
        Assert.Equal(PrizeIds(draw).Order(), LatestPrizeIds().Order());
        // With nothing held any more, a commit still answers without an error but must leave all
        // the tables as they were.
        Assert.Equal(0, Call(CommitPath).ErrorCode);
        Assert.Equal(committed, Snapshot());
    }

    [Fact]
    public void The_same_gacha_drawn_again_is_a_redraw_at_its_cost_until_the_allowance_is_spent()
    {
        PlayerStateFixture.SetStones(server, playerId, 50, 750);
        Assert.Equal(0, Call(DrawPath, ("gasha_id", 1002)).ErrorCode);
        var cards = Cards();

        // Keeps the last redraw beyond the loop, because its cards are the ones the final commit
        // must give.
        WireAnswer redraw = null!;
        for (var made = 1; made <= 3; made++)
        {
            redraw = Call(DrawPath, ("gasha_id", 1002));
            Assert.Equal(0, redraw.ErrorCode);
            Assert.Equal([("redrawing_count", (long)made), ("redrawing_cost", 100L)], Redrawing(redraw));
        }
        Assert.Equal((0, 0), PlayerStateFixture.Stones(server, playerId)); // 500 for the draw, 300 for three redraws, the free 50 first
        Assert.Equal(cards, Cards());
        // Redraws do not count as uses of the gacha, although each counts towards the drawing
        // progress.
        Assert.Equal(1, Used(1002));

        // With 1000 in hand, currency cannot be the reason for the refusal, which leaves the
        // allowance of three redraws.
        PlayerStateFixture.SetStones(server, playerId, 1000, 0);
        var before = Snapshot();
        Assert.Equal(ErrorCodes.NoRedrawLeft, Call(DrawPath, ("gasha_id", 1002)).ErrorCode);
        Assert.Equal(before, Snapshot());

        Assert.Equal(0, Call(CommitPath).ErrorCode);
        Assert.Equal(PrizeIds(redraw).Order(), LatestPrizeIds().Order());
    }

    [Fact]
    public void Drawing_another_gacha_commits_the_held_result_first()
    {
        // 500 for the held draw and 50 for the other one, with nothing to spare.
        PlayerStateFixture.SetStones(server, playerId, 0, 550);
        var cards = Cards();
        var held = Call(DrawPath, ("gasha_id", 1002));

        var other = Call(DrawPath, ("gasha_id", 1001));

        Assert.Equal(0, other.ErrorCode);
        // Ten cards from the commit and one from the new draw. The latest result is then the new
        // draw's, as it comes after the commit.
        Assert.Equal(11, Cards() - cards + Sold(held) + Sold(other));
        Assert.Equal(PrizeIds(other), LatestPrizeIds());
        Assert.Equal(string.Empty, Snapshot("player_gasha_held"));
    }

    [Fact]
    public void A_redraw_short_of_currency_is_refused_and_keeps_the_held_result()
    {
        // 599 pays 500 for the draw and leaves 99, one short of the redraw's 100.
        PlayerStateFixture.SetStones(server, playerId, 0, 599);
        Call(DrawPath, ("gasha_id", 1002));
        var before = Snapshot();

        Assert.Equal(ErrorCodes.StoneShortage, Call(DrawPath, ("gasha_id", 1002)).ErrorCode);
        Assert.Equal(before, Snapshot());
    }

    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    /// <summary>
    /// Without arguments it covers the default tables; with names it covers those alone.
    /// </summary>
    private string Snapshot(params string[] only) => PlayerStateFixture.Snapshot(server, playerId, only.Length > 0 ? only : tables);

    private (int Free, int Charges, int Tickets) Holdings()
    {
        var (free, charges) = PlayerStateFixture.Stones(server, playerId);
        // A player without a row for the ticket reads as 0, because the inner query gives null and
        // COALESCE replaces it.
        return (free, charges, Read($"SELECT COALESCE((SELECT num FROM player_items WHERE player_id = $p AND item_id = {Ticket}), 0)"));
    }

    /// <summary>Copies of cards held: each card and its spares.</summary>
    private int Cards() => Read("SELECT COALESCE(SUM(1 + stock), 0) FROM player_skills WHERE player_id = $p");

    private int Used(int gasha) => server.Service<PlayerDatabase>().InTransaction(connection => server.Service<GashaBook>().Used(connection, playerId, gasha));

    /// <summary>Copies sold at once: each card's points divided by its rarity's value.</summary>
    private int Sold(WireAnswer draw)
    {
        // The answer lists points and not copies, so a card whose points are twice its rarity's
        // sales value counts as two.
        var rows = server.Service<StandIn.Data.MasterRows>();
        return draw.Map("over_list").Sum(sale =>
        {
            var card = rows.Skill(int.Parse(sale.Key, CultureInfo.InvariantCulture))!;
            return (int)(Convert.ToInt64(sale.Value, CultureInfo.InvariantCulture) / rows.SkillRarity(card.msb_rarity)!.msr_sales_value);
        });
    }

    /// <summary>
    /// Keeps the answer's order, and keeps null as null, where Convert alone would turn it into 0.
    /// </summary>
    private static List<(string, long?)> Redrawing(WireAnswer draw) =>
        [.. draw.Map("redrawing_data").Select(entry => (entry.Key, entry.Value is null ? (long?)null : Convert.ToInt64(entry.Value, CultureInfo.InvariantCulture)))];

    /// <summary>
    /// Gives one id per prize, so a card drawn twice appears twice, in the order of the answer.
    /// </summary>
    private static List<int> PrizeIds(WireAnswer draw) =>
        [.. draw.Map("get_prize_list").Select(prize => Convert.ToInt32(((Dictionary<object, object?>)prize.Value!)["prize_id"], CultureInfo.InvariantCulture))];

    /// <summary>The latest committed draw's cards, one id per copy.</summary>
    private List<int> LatestPrizeIds()
    {
        // The stored result holds each card with a count; repeating the id makes it comparable
        // with PrizeIds, so a count of 2 yields the id twice.
        var latest = server.Service<PlayerDatabase>().InTransaction(connection => server.Service<GashaBook>().Latest(connection, playerId));
        return [.. latest.get_prize_list!.Values.SelectMany(prize => Enumerable.Repeat(prize.prize_id, prize.count))];
    }

    /// <summary>The first gacha of an answer's list, the one the gacha lecture draws, with its price.</summary>
    private static (string Id, long Cost) FirstListed(WireAnswer answer)
    {
        // Takes the first tab, its first group and that group's first gacha, so the result depends
        // on the order in which the answer lists them.
        var tab = answer.Map("gasha_list")[0].Key;
        var group = answer.Map("gasha_list", tab)[0].Key;
        var (id, record) = answer.Map("gasha_list", tab, group)[0];
        return (id, Convert.ToInt64(((Dictionary<object, object?>)record!)["cost"], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The query must use $p and return a number: a null result throws here, which is why the
    /// callers wrap theirs in COALESCE.
    /// </summary>
    private int Read(string sql) =>
        server.Service<PlayerDatabase>().InTransaction(connection => (int)PlayerDatabase.Scalar(connection, sql, ("$p", playerId))!.Value);
}
