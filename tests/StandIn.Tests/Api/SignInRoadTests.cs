/*
 * Walks through sign-in as a client does it: server info, nonce, user creation, login, then the
 * first calls of a signed-in player. The token of one answer is passed to the next call from login
 * onwards, while the steps before it and login itself send none. Other tests break one condition
 * at a time, such as the hash, the device, the nonce or the server that issued the token, and
 * check the error code. All requests go through WireClient to a real server started for the test.
 */
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The sign-in road over plain HTTP, checked with the independent decoder.</summary>
public sealed class SignInRoadTests : IDisposable
{
    /// <summary>
    /// The order matters: the tests compare these names as a sequence against the keys of an
    /// answer, where a call's own fields come before them.
    /// </summary>
    private static readonly string[] envelopeKeys =
    [
        "app_version_android", "server_version", "cur_time", "game_status", "result_code", "error_code",
        "app_version_ios", "player_id", "token", "maintenance_info_text",
    ];

    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient client;

    public SignInRoadTests() => client = new WireClient(server);

    [Fact]
    public void TheRoadSignsInWithAFreshTokenOnEveryAnswerAndTheEnvelopeInRecordOrder()
    {
        var info = client.Send("game/get_server_info.php", WireClient.Body(null, ("version", "1.0.0"), ("player_id", 0)));
        Assert.Equal(["url", "asset_url", .. envelopeKeys], info.Keys);
        Assert.Equal(server.BaseUrl, info.Text("url"));
        Assert.Equal(server.BaseUrl, info.Text("asset_url"));
        Assert.Equal(("0", 0L, "", 0), (info.ResultCode, info.ErrorCode, info.Token, info.PlayerId));
        // This server is started without a test clock, so its time is compared with the system's,
        // allowing 60 seconds either way.
        Assert.InRange(info.Int("cur_time"), DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 60);

        var nonce = client.Call("player/get_nonce.php", null);
        Assert.Equal(["nonce_data", .. envelopeKeys], nonce.Keys);
        Assert.False(string.IsNullOrEmpty(nonce.Text("nonce_data")));

        var deviceId = Guid.NewGuid().ToString();
        var created = client.Call(
            "player/create_user.php",
            null,
            ("platform_id", deviceId),
            ("platform_type", "3"),
            ("nonce_data", nonce.Text("nonce_data")),
            ("ad_id", ""));
        // Creation adds no field of its own, so the new player's id has to be read from the
        // envelope.
        Assert.Equal(envelopeKeys, created.Keys);
        Assert.True(created.PlayerId > 0);
        var playerId = created.PlayerId;

        // Login sends no token. The hash, made from the player id, the device id and the server's
        // key, is what proves the player here.
        var login = client.Call(
            "player/login.php",
            null,
            ("platform_id", deviceId),
            ("hash", WireClient.LoginHash(playerId, deviceId, server.HashKey)),
            ("player_id", playerId));
        // The request says player 0, yet the answer is expected to name the real player, so the
        // identity comes from the token.
        var status = client.Call("game/get_game_status.php", login.Token, ("player_id", 0));
        var notices = client.Call("information/get_information_list.php", status.Token, ("player_id", playerId));
        var marquee = client.Call("marquee/get_marquee.php", notices.Token, ("player_id", playerId));

        WireAnswer[] signedIn = [created, login, status, notices, marquee];
        Assert.All(signedIn, a => Assert.Equal(("0", 0L, playerId, 0L), (a.ResultCode, a.ErrorCode, a.PlayerId, a.Int("game_status"))));
        // Empty tokens are dropped and duplicates merged, so the count reaches five only if all
        // five answers carry different, non-empty tokens.
        Assert.Equal(signedIn.Length, signedIn.Select(a => a.Token).Where(t => t.Length > 0).Distinct().Count());

        var noticeList = notices.Map("information_list");
        // Range takes a start and a count, so the expected keys run from 1001 to 1012.
        Assert.Equal([.. Enumerable.Range(1001, 12).Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture))], noticeList.Select(e => e.Key));
        // Index 1 is the notice with key 1002. Its title is compared with the [n] mark left in
        // place, and its keys are compared in order.
        var second = (Dictionary<object, object>)noticeList[1].Value!;
        Assert.Equal("期間限定イベント[n]「闘技場の覇者」開催中！", second["title"]);
        Assert.Equal(
            ["category", "title", "detail_url", "banner_img", "open_date", "close_date", "priority", "reflect_flg", "read_status", "pop_up_flg"],
            second.Keys.Cast<string>());
        Assert.Equal(["1", "2", "3"], marquee.Map("marquee_list").Select(e => e.Key));
    }

    [Fact]
    public void AnotherServerOnTheSameDataFolderSignsTheStoredPlayerInButKnowsNoEarlierToken()
    {
        var (playerId, deviceId, token) = client.CreatePlayer();
        // Starts a second server on the first one's folder while the first is still running. The
        // using declarations dispose the second client and then its server before Dispose closes
        // the first pair.
        using var restarted = StandInHost.Start(server.DataFolder);
        using var again = new WireClient(restarted);

        // The player is found in the shared folder but the token is not, so a client has to log in
        // again after such a change of server.
        var stale = again.Call("game/get_game_status.php", token, ("player_id", playerId));
        var login = again.Call(
            "player/login.php",
            null,
            ("platform_id", deviceId),
            ("hash", WireClient.LoginHash(playerId, deviceId, restarted.HashKey)),
            ("player_id", playerId));

        Assert.Equal(("1", (long)StandIn.Api.ErrorCodes.InvalidSession), (stale.ResultCode, stale.ErrorCode));
        Assert.Equal(("0", playerId), (login.ResultCode, login.PlayerId));
        Assert.NotEmpty(login.Token);
    }

    [Theory]
    [InlineData("wrong hash", StandIn.Api.ErrorCodes.InvalidLogin)]
    [InlineData("unknown player", StandIn.Api.ErrorCodes.InvalidLogin)]
    [InlineData("other device", StandIn.Api.ErrorCodes.PlatformMismatch)]
    public void ALoginThatProvesNothingIsRefusedAsFatalWithoutAToken(string fault, int errorCode)
    {
        var (playerId, deviceId, _) = client.CreatePlayer();
        // Only one thing is wrong in each case. The hash below is computed from the values chosen
        // here, so for an unknown player or another device it matches the request, and the refusal
        // must come from the id or the device.
        var (id, device, key) = fault switch
        {
            "wrong hash" => (playerId, deviceId, "not the key"),
            "unknown player" => (playerId + 1000, deviceId, server.HashKey),
            _ => (playerId, "another device", server.HashKey),
        };

        var login = client.Call(
            "player/login.php",
            null,
            ("platform_id", device),
            ("hash", WireClient.LoginHash(id, device, key)),
            ("player_id", id));

        Assert.Equal(("1", (long)errorCode, "", 0), (login.ResultCode, login.ErrorCode, login.Token, login.PlayerId));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("never issued")]
    [InlineData("used")]
    public void UserCreationNeedsANonceThatWasIssuedAndNotUsed(string fault)
    {
        // Only the chosen arm of a switch expression runs, so the extra player that UsedNonce
        // creates exists in the last case alone.
        var nonce = fault switch
        {
            "none" => null,
            "never issued" => "0123456789abcdef0123456789abcdef",
            _ => UsedNonce(),
        };

        // The device id is new, so in the used case this request differs from the one that spent
        // the nonce and cannot be answered as its retry.
        var created = client.Call(
            "player/create_user.php",
            null,
            ("platform_id", Guid.NewGuid().ToString()),
            ("platform_type", "3"),
            ("nonce_data", nonce),
            ("ad_id", ""));

        Assert.Equal(("1", (long)StandIn.Api.ErrorCodes.InvalidNonce, 0), (created.ResultCode, created.ErrorCode, created.PlayerId));
    }

    /// <summary>
    /// Gets a nonce and spends it on a first player. The assertion makes sure that creation
    /// succeeded; otherwise the nonce might still be unused and the caller's test would prove
    /// nothing.
    /// </summary>
    private string UsedNonce()
    {
        var nonce = client.Call("player/get_nonce.php", null).Text("nonce_data");
        var first = client.Call(
            "player/create_user.php",
            null,
            ("platform_id", "first device"),
            ("platform_type", "3"),
            ("nonce_data", nonce),
            ("ad_id", ""));
        Assert.Equal("0", first.ResultCode);
        return nonce!;
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }
}
