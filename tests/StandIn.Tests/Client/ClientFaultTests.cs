/*
 * Switches the server to one fault at a time and checks how the client takes it. Fatal faults
 * raise the rig's error event and leave the call unfinished, a refused connection first asks the
 * confirmer, and an error code goes to the call alone. Tests of calls that may not end use Start
 * and step frames themselves, then step some more so that a late completion or second error would
 * show.
 */
using Orvik.WebAPI;
using StandIn.Api;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>How the client meets each fault the server can be switched to.</summary>
public sealed class ClientFaultTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();

    /// <summary>
    /// Each row holds a fault's name with the exception type and code it must raise. The name picks
    /// the switches in the test's switch expression, where any unlisted name falls through to
    /// result code 1.
    /// </summary>
    public static TheoryData<string, WebAPIExceptionType, int> FatalRows => new()
    {
        { "HTTP 500", WebAPIExceptionType.RequestError, 500 },
        { "maintenance and a newer app", WebAPIExceptionType.GameStatusInactive, 1 },
        { "a newer app", WebAPIExceptionType.AppVersionUpdate, 0 },
        { "result code 1", WebAPIExceptionType.InvalidResult, 0 },
    };

    [Theory]
    [MemberData(nameof(FatalRows))]
    public void AFatalAnswerRaisesTheErrorEventWithoutTheConfirmerAndTheCallNeverEnds(string row, WebAPIExceptionType type, int code)
    {
        using var rig = ClientRig.On(server);
        // The maintenance row also demands version 9.0.0, so its expected GameStatusInactive shows
        // that maintenance is reported ahead of the update.
        server.Switches.Current = row switch
        {
            "HTTP 500" => new SwitchState(Http500: true),
            "maintenance and a newer app" => new SwitchState(Maintenance: true, RequiredAppVersion: "9.0.0"),
            "a newer app" => new SwitchState(RequiredAppVersion: "1.0.1"),
            _ => new SwitchState(ResultCode: "1"),
        };

        var call = rig.Start(new GetGameStatus());
        rig.StepUntil(() => rig.Errors.Count > 0);
        rig.StepFrames(30);

        var error = Assert.IsType<WebAPIException>(Assert.Single(rig.Errors));
        // The last 0 is the number of times the confirmer was asked: no retry is offered for these
        // faults.
        Assert.Equal((type, code, 0), (error.Type, error.ErrorCode, rig.Confirmer.Asked));
        Assert.False(call.IsDone);
        // Only for maintenance is the text checked, against the one the server's content holds.
        if (type == WebAPIExceptionType.GameStatusInactive)
        {
            Assert.Equal(server.Service<Content.SampleContent>().GameStatus.maintenance_info_text, error.Message);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedConnectionAsksTheConfirmerAndARetrySendsTheSameBytesAndHash(bool retry)
    {
        using var reserved = new ReservedPort();
        StandInHost? late = null;
        using var rig = new ClientRig($"http://127.0.0.1:{reserved.Port}", server.HashKey);
        // The server starts only when the client asks, so the first attempt meets a closed port
        // and the second a live one. The server in the field merely supplies the hash key.
        rig.Confirmer.Decide = () =>
        {
            if (retry)
            {
                late = StandInHost.Start(reserved: reserved);
            }
            return retry;
        };
        try
        {
            var call = rig.Start(new GetGameStatus());
            // A retry ends the call and a refusal raises an error, so waiting for either serves
            // both rows.
            rig.StepUntil(() => call.IsDone || rig.Errors.Count > 0);
            rig.StepFrames(10);

            Assert.Equal(1, rig.Confirmer.Asked);
            if (retry)
            {
                Assert.Equal((true, 0, 0), (call.IsDone, call.Errors.Count, rig.Errors.Count));
                Assert.Equal(2, rig.Clients.Attempts.Count);
                Assert.Equal(rig.Clients.Attempts[0].Body, rig.Clients.Attempts[1].Body);
                Assert.Equal(rig.Clients.Attempts[0].Hash, rig.Clients.Attempts[1].Hash);
                Assert.Contains(late!.Log.Lines, line => line.Contains("game/get_game_status.php player=0 result_code=0", StringComparison.Ordinal));
            }
            else
            {
                var error = Assert.IsType<WebAPIException>(Assert.Single(rig.Errors));
                // No answer came, so the code is 0, where an HTTP 500 gives 500 under the same
                // type.
                Assert.Equal((WebAPIExceptionType.RequestError, 0, false), (error.Type, error.ErrorCode, call.IsDone));
            }
        }
        finally
        {
            late?.Dispose();
        }
    }

    [Fact]
    public void AChangedServerVersionIsFatalButNeverOnTheFirstAnswerAfterAReset()
    {
        using var rig = ClientRig.On(server);

        // ToList runs the three calls at once and in order. "5" is accepted as the first version
        // seen, "6" differs and is fatal, and "7" completes although it differs too, being the
        // first answer after the reset.
        var versions = new[] { "5", "6", "7" }.Select(version =>
        {
            server.Switches.Current = new SwitchState(ServerVersion: version);
            var call = rig.Run(new GetGameStatus());
            rig.StepFrames(5);
            return call.IsDone;
        }).ToList();

        Assert.Equal([true, false, true], versions);
        var error = Assert.IsType<WebAPIException>(Assert.Single(rig.Errors));
        Assert.Equal(WebAPIExceptionType.ServerVersionUpdate, error.Type);
    }

    [Fact]
    public void AnErrorCodeReachesTheCallAndTheClientKeepsRunning()
    {
        using var rig = ClientRig.On(server);
        var playerId = rig.CreatePlayer("device");

        // Switched on after the player is made, as the creation would otherwise get the error code
        // itself.
        server.Switches.Current = new SwitchState(ErrorCode: 100407);
        var refused = rig.Run(new GetMarquee { Request = { player_id = playerId } });
        server.Switches.Reset();
        var next = rig.Run(new GetMarquee { Request = { player_id = playerId } });

        var error = Assert.IsType<WebAPIException>(Assert.Single(refused.Errors));
        // Unlike a fatal fault, an error code still finishes the call, with its response present
        // and nothing on the rig's error event.
        Assert.Equal((WebAPIExceptionType.ErrorAction, 100407, true), (error.Type, error.ErrorCode, refused.IsDone));
        Assert.NotNull(refused.Response);
        Assert.Empty(rig.Errors);
        Assert.Equal((true, 0, 3), (next.IsDone, next.Errors.Count, next.Response!.marquee_list!.Count));
    }

    [Fact]
    public void CallsQueuedBehindAFatalCallNeverComplete()
    {
        using var rig = ClientRig.On(server);
        server.Switches.Current = new SwitchState(Http500: true);

        // All three are started before any frame is stepped here, so two are waiting when the
        // first fails.
        var calls = Enumerable.Range(0, 3).Select(_ => rig.Start(new GetGameStatus())).ToList();
        rig.StepUntil(() => rig.Errors.Count > 0);
        // The server is healthy again for the next 60 frames, so a queue that went on would show
        // as a second attempt or a finished call.
        server.Switches.Reset();
        rig.StepFrames(60);

        Assert.All(calls, call => Assert.False(call.IsDone));
        Assert.Single(rig.Clients.Attempts);
        Assert.Single(rig.Errors);
    }

    public void Dispose() => server.Dispose();
}
