/*
 * Checks how the dispatcher orders calls, spends tokens and repeats stored answers, without a web
 * server in between. The token store, exchange store, gates and manual clock are built here and
 * handed to the dispatcher, so a test can look into them after a call. A HoldingHandler stops a
 * chosen player's call midway and lists starts and ends, which makes overlapping calls repeatable.
 * Send plays the client and reads the answer back from its bytes.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Orvik.MsgPackEasy;
using StandIn.Api;
using StandIn.Content;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Api;

/// <summary>
/// The calls of different players run side by side; one player's calls take turns, so a token is spent once and a
/// retry waits for the answer it repeats; a stored exchange lasts its retry window and its share of the memory only.
/// </summary>
public sealed class ApiDispatcherTests : IDisposable
{
    /// <summary>
    /// Bounds the waits for answers, so a call stuck behind a gate fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan answerLimit = TimeSpan.FromSeconds(10);

    private readonly ManualClock clock = new(new DateTimeOffset(2025, 4, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly TokenStore tokens = new();
    private readonly CallGates gates = new();
    private readonly PasswordWork passwords = new();
    private readonly HoldingHandler handler = new();
    private readonly ExchangeStore exchanges;
    private readonly ApiDispatcher dispatcher;

    public ApiDispatcherTests()
    {
        exchanges = new ExchangeStore(tokens, clock);
        dispatcher = new ApiDispatcher(tokens, exchanges, gates, passwords, new Envelope(new SampleContent()), clock, NullLogger<ApiDispatcher>.Instance);
    }

    [Fact]
    public async Task Two_players_are_served_at_once_while_a_token_sent_twice_at_once_is_spent_once_in_turn()
    {
        var first = tokens.Issue(1, keep: false);
        var other = tokens.Issue(2, keep: false);
        handler.Hold(1);

        var held = Send(first, 1);
        // The first call must be inside the handler before the next is sent; otherwise the second
        // use of the token could get its turn first.
        handler.WaitForStarts(1, 1);
        // The same token with another player number gives a different body, so this is a second
        // use of the token and not a retry.
        var sameToken = Send(first, 0);
        var otherPlayer = await Send(other, 2).WaitAsync(answerLimit);

        Assert.Equal("0", otherPlayer.ResultCode);
        Assert.False(held.IsCompleted);
        Assert.False(sameToken.IsCompleted);
        handler.Release(1);
        var (answered, refused) = (await held.WaitAsync(answerLimit), await sameToken.WaitAsync(answerLimit));

        Assert.Equal(("0", tokens.LatestOf(1)), (answered.ResultCode, answered.Token));
        Assert.Equal(("1", (long)ErrorCodes.InvalidSession), (refused.ResultCode, refused.ErrorCode));
        // The refused call has no start of its own: it was turned away before reaching the
        // handler. Player 2 starts and ends while player 1 is held.
        Assert.Equal(["start 1", "start 2", "end 2", "end 1"], handler.Events);
        // Gates must not pile up, one for each player ever served: none is left once the calls are
        // over.
        Assert.Equal(0, gates.Count);
    }

    [Fact]
    public async Task A_request_sent_again_while_it_runs_is_carried_out_once_and_both_get_its_answer()
    {
        var token = tokens.Issue(1, keep: false);
        handler.Hold(1);

        var original = Send(token, 1);
        handler.WaitForStarts(1, 1);
        // Token and player are the same as before, so the body is byte for byte the same and
        // counts as a repeat.
        var retry = Send(token, 1);
        handler.Release(1);

        Assert.Equal((await original.WaitAsync(answerLimit)).Bytes, (await retry.WaitAsync(answerLimit)).Bytes);
        Assert.Equal(["start 1", "end 1"], handler.Events);
    }

    [Fact]
    public async Task A_stored_exchange_is_repeated_within_the_retry_window_and_gone_after_it()
    {
        var token = tokens.Issue(1, keep: false);
        var answered = await Send(token, 1);

        // One second before the window ends the stored answer is still given. The second added
        // next reaches the window's exact length, and there the exchange is already gone.
        clock.Advance(ExchangeStore.RetryWindow - TimeSpan.FromSeconds(1));
        Assert.Equal(answered.Bytes, (await Send(token, 1)).Bytes);
        clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(0, exchanges.Count);
        var late = await Send(token, 1);
        Assert.Equal(("1", (long)ErrorCodes.InvalidSession), (late.ResultCode, late.ErrorCode));
        Assert.Equal(["start 1", "end 1"], handler.Events);
    }

    [Fact]
    public void Past_their_total_size_the_oldest_exchanges_go_first()
    {
        // Three exchanges of 100 bytes make 300, over the limit of 250; dropping the oldest leaves
        // 200. The clock moves between them so that their ages differ.
        var store = new ExchangeStore(tokens, clock, ExchangeStore.RetryWindow, maxStoredBytes: 250);
        var issued = new Dictionary<int, string>();
        foreach (var player in new[] { 1, 2, 3 })
        {
            issued[player] = tokens.Issue(player, keep: false);
            store.Store(player, $"request {player}", issued[player], new byte[100]);
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(2, store.Count);
        Assert.Null(store.FindRepeat("request 1"));
        Assert.NotNull(store.FindRepeat("request 2"));
        Assert.NotNull(store.FindRepeat("request 3"));
    }

    /// <summary>
    /// Builds the request body and runs the dispatcher on a pool thread, so a held call does not
    /// block the test. The player number is a field of the body, and changing it makes a different
    /// request under the same token.
    /// </summary>
    private Task<WireAnswer> Send(string token, int claimedPlayer)
    {
        var body = MsgPack.Serialize(new GetMarquee.RequestParams { token = token, player_id = claimedPlayer, view_type = "msgpack" });
        return Task.Run(async () => WireAnswer.Read((await dispatcher.AnswerAsync(handler, body, SwitchState.Off, CancellationToken.None))!));
    }

    public void Dispose() => passwords.Dispose();
}
