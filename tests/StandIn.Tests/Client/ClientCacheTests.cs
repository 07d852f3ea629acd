/*
 * Checks when the client answers a call from its cache and what happens when an answer is lost on
 * the way. The server runs on a manual clock and its switches decide whether the token changes or
 * the connection drops. The rig records each HTTP attempt, so a cached call shows as a missing
 * attempt and a retry as an additional one.
 */
using Orvik.WebAPI;
using StandIn.Api;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

public sealed class ClientCacheTests : IDisposable
{
    /// <summary>
    /// Midnight UTC, so advancing the clock by one day lands exactly on the next date.
    /// </summary>
    private static readonly DateTimeOffset serverStart = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ManualClock clock = new(serverStart);
    private readonly StandInHost server;

    public ClientCacheTests() => server = StandInHost.Start(clock: clock);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIdenticalCallIsAnsweredFromTheCacheOnlyWhileTheTokenStaysTheSame(bool fixedToken)
    {
        using var rig = new ClientRig(server.BaseUrl, server.HashKey);
        var playerId = rig.CreatePlayer("device");
        // Set after the player is created. A fixed token leaves the second request identical to
        // the first; a changing one makes it differ, and the cache is missed.
        server.Switches.Current = new SwitchState(FixedToken: fixedToken);

        var first = rig.Run(new GetMarquee { Request = { player_id = playerId } });
        var firstFromCache = first.Response!.fromCache;
        var attempts = rig.Clients.Attempts.Count;
        clock.Advance(TimeSpan.FromDays(1));
        var second = rig.Run(new GetMarquee { Request = { player_id = playerId } });
        // Read before the status call below, which reaches the server in both cases and moves the
        // client's time on.
        var clockAfterSecond = Time.Now;
        rig.Run(new GetGameStatus());

        Assert.Empty(rig.Errors);
        Assert.Equal((false, fixedToken), (firstFromCache, second.Response!.fromCache));
        // The subtracted attempt is the status call. What remains is unchanged after a cached
        // answer and one higher after a real one.
        Assert.Equal(fixedToken ? attempts : attempts + 1, rig.Clients.Attempts.Count - 1);
        Assert.Equal(fixedToken, ReferenceEquals(first.Response, second.Response));
        // A cached answer leaves the client on 1 January although the server has moved to 2
        // January; a real answer brings the new day.
        Assert.Equal(fixedToken ? serverStart.Date : serverStart.Date.AddDays(1), Day(clockAfterSecond));
        Assert.Equal(serverStart.Date.AddDays(1), Day(Time.Now));
    }

    [Fact]
    public void ARequestTheClientRetriesAfterALostAnswerIsAppliedOnceByTheServer()
    {
        using var rig = new ClientRig(server.BaseUrl, server.HashKey);
        var playerId = rig.CreatePlayer("device");
        server.Switches.Current = new SwitchState(DropConnection: true);
        // Runs when the client asks whether to retry. The fault is cleared first, so the second
        // attempt gets its answer.
        rig.Confirmer.Decide = () =>
        {
            server.Switches.Reset();
            return true;
        };

        var issued = rig.Run(new CreateTransferCode { Request = { player_id = playerId, password = "secret-pass" } });
        var active = rig.Run(new GetActiveTransferCode { Request = { player_id = playerId } });

        Assert.Empty(rig.Errors);
        Assert.Equal(1, rig.Confirmer.Asked);
        // The last three attempts are the lost one, its retry and the query for the active code,
        // hence ^3 and ^2.
        var (first, retried) = (rig.Clients.Attempts[^3], rig.Clients.Attempts[^2]);
        Assert.Equal(first.Body, retried.Body);
        Assert.Equal(first.Hash, retried.Hash);
        Assert.Equal(issued.Response!.transfer_code, active.Response!.transfer_code);
        // The "player=" line is the one time the call was applied; the "repeated" line below is
        // the retry, recognised as the same request.
        Assert.Single(server.Log.Lines, line => line.Contains("game/create_transfer_code.php player=", StringComparison.Ordinal));
        Assert.Single(server.Log.Lines, line => line.Contains("game/create_transfer_code.php repeated", StringComparison.Ordinal));
    }

    /// <summary>The server's calendar day of a client time (the client shows server time in the device's zone).</summary>
    private static DateTime Day(DateTime local) => TimeZoneInfo.ConvertTimeToUtc(local, TimeZoneInfo.Local).Date;

    public void Dispose() => server.Dispose();
}
