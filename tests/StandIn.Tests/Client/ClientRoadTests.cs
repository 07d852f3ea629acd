/*
 * Takes the web API client through server info, player creation, login and the first queries over
 * real HTTP, then signs the same player in from a second client. Each rig is a fresh client; only
 * the player id, the device id and the server carry over. The other test changes a request after
 * it was signed and expects the server to refuse it. Signatures are recomputed from the recorded
 * bodies.
 */
using MessagePack;
using Orvik.WebAPI;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>The game's web API client against the stand-in server, over real HTTP.</summary>
public sealed class ClientRoadTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();

    [Fact]
    public void TheSignInRoadWorksThroughTheClientAndASecondRunSignsInAgain()
    {
        var info = ClientRig.FetchServerInfo(server.BaseUrl);
        Assert.Equal((server.BaseUrl, server.BaseUrl), (info.url, info.asset_url));
        // The same id must serve for the creation and both logins, since the login hash is made
        // from the player id and this value.
        var deviceId = Guid.NewGuid().ToString();
        int playerId;
        using (var rig = new ClientRig(info.url!, server.HashKey))
        {
            playerId = rig.CreatePlayer(deviceId);
            var login = rig.Run(new Login { Request = { player_id = playerId, platform_id = deviceId, hash = WebAPIController.GetLoginHash(playerId, deviceId) } });
            var status = rig.Run(new GetGameStatus());
            var notices = rig.Run(new GetInformationList { Request = { player_id = playerId } });
            var marquee = rig.Run(new GetMarquee { Request = { player_id = playerId } });

            Assert.Empty(rig.Errors);
            Assert.All([login.Errors, status.Errors, notices.Errors, marquee.Errors], Assert.Empty);
            Assert.True(playerId > 0);
            Assert.Equal([playerId, playerId, playerId], new[] { login.Response!.player_id, status.Response!.player_id, marquee.Response!.player_id });
            // The keys must be 1001 to 1012 in ascending order, as the sequence comparison also
            // checks their order.
            Assert.Equal([.. Enumerable.Range(1001, 12).Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture))], notices.Response!.information_list!.Keys);
            Assert.Equal("サービス開始のお知らせ", notices.Response.information_list["1001"].title);
            Assert.Equal([10, 30, 20], marquee.Response.marquee_list!.Values.Select(m => m.importance));
            // Four calls are made here and CreatePlayer accounts for the other two attempts.
            AssertEveryAttemptSigned(rig, calls: 6);
            // Five locks were taken and none is still held, so each was released.
            Assert.Equal((5, 0), (rig.LocksTaken, rig.LocksHeld));
        }
        using (var rig = new ClientRig(info.url!, server.HashKey))
        {
            var login = rig.Run(new Login { Request = { player_id = playerId, platform_id = deviceId, hash = WebAPIController.GetLoginHash(playerId, deviceId) } });
            var status = rig.Run(new GetGameStatus());

            Assert.Empty(rig.Errors);
            Assert.Equal((true, playerId), (status.IsDone, status.Response!.player_id));
            Assert.Empty(login.Errors);
            // A new client has no token yet and sends null, so this login does not lean on the
            // first rig's session.
            Assert.Null(WireToken(rig.Clients.Attempts[0].Body));
        }
        Assert.DoesNotContain(server.Log.Lines, line => line.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void ABodyAlteredAfterSigningIsRefusedAndFatal()
    {
        using var rig = ClientRig.On(server);
        rig.Clients.Tamper = body =>
        {
            // Replaces one letter inside the body, so the length stays the same but the bytes no
            // longer fit the hash made before. If the text were absent, IndexOf would give -1 and
            // the indexing would throw.
            body[body.AsSpan().IndexOf("msgpack"u8)] = (byte)'M';
            return body;
        };

        var call = rig.Start(new GetNonce());
        rig.StepUntil(() => rig.Errors.Count > 0);
        rig.StepFrames(10);

        var error = Assert.IsType<WebAPIException>(Assert.Single(rig.Errors));
        // The refusal arrives as HTTP 403 and is fatal at once, without asking the confirmer.
        Assert.Equal((WebAPIExceptionType.RequestError, 403, 0), (error.Type, error.ErrorCode, rig.Confirmer.Asked));
        Assert.False(call.IsDone);
        Assert.Contains(server.Log.Lines, line => line.Contains("player/get_nonce.php refused", StringComparison.Ordinal));
    }

    /// <summary>Each attempt carries the hash of its own body, computed here independently.</summary>
    private void AssertEveryAttemptSigned(ClientRig rig, int calls)
    {
        // The count comes first because Assert.All also passes on an empty list.
        Assert.Equal(calls, rig.Clients.Attempts.Count);
        Assert.All(rig.Clients.Attempts, attempt => Assert.Equal(WireClient.Sign(attempt.Body, server.HashKey), attempt.Hash));
    }

    /// <summary>
    /// The indexer throws when the key is missing, so a null result means that the token was sent
    /// as null and not left out.
    /// </summary>
    private static string? WireToken(byte[] body) =>
        (string?)MessagePackSerializer.Deserialize<Dictionary<string, object?>>(body)["token"];

    public void Dispose() => server.Dispose();
}
