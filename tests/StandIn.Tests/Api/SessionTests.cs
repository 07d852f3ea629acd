/*
 * Checks how the server ties a call to a player through its session token, and how it answers a
 * request that arrives twice. xUnit builds a new instance for each test, so a test has its own
 * server and client, and its player is created through the client. A token is taken from one
 * answer and sent with the next call, so the order of calls decides which token is the latest.
 * Tests that repeat a request build the body once and send it again unchanged, while the server's
 * switches imitate a lost connection or fixed tokens.
 */
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The player of a call is the one whose latest token it carries; lost answers are repeated, never redone.</summary>
public sealed class SessionTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient client;

    public SessionTests() => client = new WireClient(server);

    [Theory]
    [InlineData("no token")]
    [InlineData("earlier token")]
    [InlineData("unknown token")]
    [InlineData("other player id")]
    public void ACallWithoutItsPlayersLatestTokenIsRefusedAsFatal(string fault)
    {
        var (playerId, _, first) = client.CreatePlayer();
        var other = client.CreatePlayer();
        // Using the first token here turns it into an earlier one, so this answer holds the only
        // token that should still be accepted for the player.
        var latest = client.Call("game/get_game_status.php", first, ("player_id", playerId)).Token;
        // The last case sends a good token with another player's id, which shows that token and id
        // must belong together.
        var (token, claimed) = fault switch
        {
            "no token" => (null, playerId),
            "earlier token" => (first, playerId),
            "unknown token" => ("0123456789abcdef", playerId),
            _ => (latest, other.PlayerId),
        };

        var refused = client.Call("marquee/get_marquee.php", token, ("player_id", claimed));
        // Sent after the refused call on purpose: a refusal must not use up or cancel the player's
        // real token.
        var stillValid = client.Call("marquee/get_marquee.php", latest, ("player_id", playerId));

        Assert.Equal(("1", (long)ErrorCodes.InvalidSession, "", 0), (refused.ResultCode, refused.ErrorCode, refused.Token, refused.PlayerId));
        Assert.Null(refused["marquee_list"]);
        Assert.Equal(("0", playerId), (stillValid.ResultCode, stillValid.PlayerId));
    }

    [Fact]
    public void TheGameStatusCallNeedsATokenOnlyWhenItSendsOne()
    {
        var (_, _, first) = client.CreatePlayer();
        var second = client.Call("game/get_game_status.php", first, ("player_id", 0)).Token;
        // Moves the session one step past the second token. Without it, the stale call below would
        // match the call that used the first token and could count as a retry instead of an old
        // token.
        client.Call("game/get_game_status.php", second, ("player_id", 0));

        var anonymous = client.Call("game/get_game_status.php", null, ("player_id", 0));
        var stale = client.Call("game/get_game_status.php", first, ("player_id", 0));

        Assert.Equal(("0", "", 0), (anonymous.ResultCode, anonymous.Token, anonymous.PlayerId));
        Assert.Equal(("1", (long)ErrorCodes.InvalidSession), (stale.ResultCode, stale.ErrorCode));
    }

    [Fact]
    public void ARetryAfterALostAnswerGetsThatAnswerAndTheCallIsCarriedOutOnce()
    {
        var (playerId, _, token) = client.CreatePlayer();
        // Built once so that all sends below carry the same token and fields, which is what makes
        // them retries.
        var body = WireClient.Body(token, ("password", "secret-pass"), ("player_id", playerId));

        server.Switches.Update(s => s with { DropConnection = true });
        Assert.ThrowsAny<HttpRequestException>(() => client.Send("game/create_transfer_code.php", body));
        // The switch stays on until reset, so the retry would otherwise lose its connection too.
        server.Switches.Reset();
        var retried = client.Send("game/create_transfer_code.php", body);
        var repeated = client.Send("game/create_transfer_code.php", body);
        // Using the token from the retried answer moves the session on. From then on the old body
        // is no longer repeated but refused, as the last send shows.
        var active = client.Call("game/get_active_transfer_code.php", retried.Token, ("player_id", playerId));
        var afterwards = client.Send("game/create_transfer_code.php", body);

        Assert.Equal(("0", playerId), (retried.ResultCode, retried.PlayerId));
        Assert.Equal(retried.Bytes, repeated.Bytes);
        Assert.Equal(retried.Text("transfer_code"), active.Text("transfer_code"));
        Assert.Equal(("1", (long)ErrorCodes.InvalidSession), (afterwards.ResultCode, afterwards.ErrorCode));
    }

    [Fact]
    public void ARepeatedUserCreationMakesOnePlayer()
    {
        var nonce = client.Call("player/get_nonce.php", null).Text("nonce_data");
        var body = WireClient.Body(null, ("platform_id", "device"), ("platform_type", "3"), ("nonce_data", nonce), ("ad_id", ""));

        var first = client.Send("player/create_user.php", body);
        var repeat = client.Send("player/create_user.php", body);
        var next = client.CreatePlayer();

        Assert.Equal(first.Bytes, repeat.Bytes);
        // Player ids are handed out in sequence, so a gap reveals an extra player: if the first is
        // 5, the next must be 6, and it would be 7 had the repeat created one.
        Assert.Equal(first.PlayerId + 1, next.PlayerId);
    }

    [Fact]
    public void InFixedTokenModeAPlayerKeepsItsToken()
    {
        var (playerId, _, token) = client.CreatePlayer();
        // Switched on only after the player exists, so the token under test was issued in the
        // normal mode and must be kept from there on.
        server.Switches.Update(s => s with { FixedToken = true });

        var first = client.Call("game/get_game_status.php", token, ("player_id", playerId));
        var second = client.Call("marquee/get_marquee.php", first.Token, ("player_id", playerId));

        Assert.Equal([token, token], new[] { first.Token, second.Token });
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }
}
