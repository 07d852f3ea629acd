/*
 * Uses the weekday key through the server's API on a clock moved by hand. The constructor starts
 * the server, creates a player and brings the keys to three; the tests then post item/use_item.php
 * and read the outcome from the chapter list and the key count. Call sends the token of the
 * previous answer and keeps the new one, so requests must follow one another. Hold and Count go
 * straight to the player database and leave the token alone.
 */
using System.Globalization;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Event;

/// <summary>The weekday key on the wire: what it opens, for how long, what it costs, and when it is refused.</summary>
public sealed class EventKeyTests : IDisposable
{
    private const int Key = 5105001;
    private const int Wednesday = 20301003;
    private const int Thursday = 20301004;
    private const int Friday = 20301005;
    private const int LimitedChapter = 20201001;

    // 21:00 on Wednesday in Japan.
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public EventKeyTests()
    {
        // The server shares this clock, so advancing it in a test moves the server's time.
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
        // Three keys are the base the tests count from: one use leaves 2, and the refusals set
        // their own number as a difference from 3.
        Hold(2); // one comes with a new account
    }

    [Fact]
    public void A_key_opens_another_day_s_chapter_for_the_open_time_and_is_spent_once()
    {
        var used = Call("item/use_item.php", ("item_id", Key), ("num", 1), ("extra_params", Friday));
        // The flags and closing times are read into locals before the clock moves, as a later
        // request would be answered for the later time.
        var opened = Chapter(Friday);
        var closes = (Close(Friday), Close(Wednesday), Close(Thursday));
        // A key lasts 3600 seconds: after 3599 the chapter is still open, and one second later it
        // is closed.
        clock.Advance(TimeSpan.FromSeconds(3599));
        var lastSecond = Chapter(Friday);
        clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal((0L, 2), (used.ErrorCode, Count()));
        Assert.Equal((1, 1), opened);
        // The key's hour, and today's chapter at the 05:00 date line (20:00 UTC); a closed chapter has no close.
        Assert.Equal((new DateTimeOffset(2026, 6, 3, 13, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), new DateTimeOffset(2026, 6, 3, 20, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), (long?)null), ((long?)closes.Item1, (long?)closes.Item2, closes.Item3));
        Assert.Equal((1, 1), lastSecond);
        Assert.Equal((0, 0), Chapter(Friday));
    }

    [Fact]
    public void Today_s_chapter_takes_a_key_once_the_day_s_battles_are_used_up_and_then_counts_none()
    {
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // Three battles use up the day's allowance. Without them the same request for
            // Wednesday is refused, as the second row of Refusals shows.
            ProgressCounters.Raise(connection, playerId, ProgressEvents.WeekdayBattle, clock.GetUtcNow().ToUnixTimeSeconds(), by: 3);
            return 0;
        });

        var used = Call("item/use_item.php", ("item_id", Key), ("num", 1), ("extra_params", Wednesday));

        Assert.Equal((0L, 2), (used.ErrorCode, Count()));
        Assert.Equal((1, 1), Chapter(Wednesday));
    }

    /// <summary>
    /// Each row breaks one condition: no key in hand, today's chapter with battles left, a chapter
    /// that is not a weekday one, no chapter at all, and two keys at once.
    /// </summary>
    public static TheoryData<int, int, int?, long> Refusals => new()
    {
        // keys held, count, chapter, error
        { 0, 1, Friday, ErrorCodes.ItemShortage },
        { 3, 1, Wednesday, ErrorCodes.ItemNotUsable },
        { 3, 1, LimitedChapter, ErrorCodes.ItemNotUsable },
        { 3, 1, null, ErrorCodes.ItemNotUsable },
        { 3, 2, Friday, ErrorCodes.InvalidRequest },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_key_without_a_key_held_for_an_open_or_unknown_chapter_or_two_at_once_is_refused_and_spends_nothing(int held, int num, int? chapter, long error)
    {
        // For a row with no keys this is Hold(-3), which takes away the three from the
        // constructor; for the others it adds 0.
        Hold(held - 3);

        var answer = Call("item/use_item.php", ("item_id", Key), ("num", num), ("extra_params", chapter));

        Assert.Equal(error, answer.ErrorCode);
        Assert.Equal(held, Count());
        // Friday is checked in the rows that ask for another chapter too, so a refusal cannot open
        // it by mistake.
        Assert.Equal((0, 0), Chapter(Friday));
    }

    [Fact]
    public void A_chapter_opened_with_a_key_takes_no_second_key_while_it_is_open()
    {
        Call("item/use_item.php", ("item_id", Key), ("num", 1), ("extra_params", Friday));

        var again = Call("item/use_item.php", ("item_id", Key), ("num", 1), ("extra_params", Friday));

        // The first use took one of the three keys, so 2 means that the refused one took nothing.
        Assert.Equal(((long)ErrorCodes.ItemNotUsable, 2), (again.ErrorCode, Count()));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>The chapter's open flag and key flag in the chapter list.</summary>
    private (int Open, int Key) Chapter(int id)
    {
        // Chapters are keyed by their id as text. Single throws if the chapter is missing from the
        // list, so a closed chapter must still be listed.
        var entry = (Dictionary<object, object?>)Call("stage/get_user_event_chapter_list.php").Map("chapter_list")
            .Single(chapter => chapter.Key == id.ToString(CultureInfo.InvariantCulture)).Value!;
        return (Convert.ToInt32(entry["open_flag"], CultureInfo.InvariantCulture), Convert.ToInt32(entry["use_key"], CultureInfo.InvariantCulture));
    }

    private long? Close(int id)
    {
        var entry = (Dictionary<object, object?>)Call("stage/get_user_event_chapter_list.php").Map("chapter_list")
            .Single(chapter => chapter.Key == id.ToString(CultureInfo.InvariantCulture)).Value!;
        // A missing close_date and one sent as null both give null.
        return entry.GetValueOrDefault("close_date") is { } close ? Convert.ToInt64(close, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>
    /// The number may be negative, which takes keys away. InTransaction needs a result, so a 0
    /// nobody reads is returned.
    /// </summary>
    private void Hold(int more) => server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        server.Service<PlayerStateStore>().AddItem(connection, playerId, Key, more);
        return 0;
    });

    private int Count() => server.Service<PlayerDatabase>().InTransaction(connection => server.Service<PlayerStateStore>().Count(connection, playerId, Key));

    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        // The player id is added to the fields here, so callers leave it out. The token is
        // replaced after a refusal as well, and the next call uses it.
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }
}
