/*
 * Posts signed, wrongly signed and unsigned bodies to a test server and checks which HTTP status
 * each one gets. Post sends exactly the body and hash it is given, which is how the faults get
 * through, while Send and Call make regular requests. A refused request must also have had no
 * effect, so the first test repeats it correctly afterwards.
 */
using System.Net;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

public sealed class HashCheckTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient client;

    public HashCheckTests() => client = new WireClient(server);

    [Theory]
    [InlineData("missing")]
    [InlineData("other key")]
    [InlineData("upper case")]
    [InlineData("tampered body")]
    public void ABodyTheHashDoesNotSignIsRefusedWith403AndNotCarriedOut(string fault)
    {
        var nonce = client.Call("player/get_nonce.php", null).Text("nonce_data");
        var body = WireClient.Body(null, ("platform_id", "device"), ("platform_type", "3"), ("nonce_data", nonce), ("ad_id", ""));
        var hash = WireClient.Sign(body, server.HashKey);
        // Each fault spoils one thing: the hash is left out, made with another key, written in
        // capitals, or correct for a body that then changed.
        var (sentBody, sentHash) = fault switch
        {
            "missing" => (body, null),
            "other key" => (body, WireClient.Sign(body, server.HashKey + "x")),
            "upper case" => (body, hash.ToUpperInvariant()),
            _ => (Tampered(body), hash),
        };

        var (status, _) = client.Post("player/create_user.php", sentBody, sentHash);
        // The unchanged body, with the same nonce, must still create the player, so the refused
        // request cannot have used it up.
        var created = client.Send("player/create_user.php", body);

        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal("0", created.ResultCode);
    }

    [Fact]
    public void OnlyServerInformationIsAnsweredWithoutAHash()
    {
        var body = WireClient.Body(null, ("version", "1.0.0"), ("player_id", 0));

        // The same unsigned body goes to both paths, so the difference lies in the path alone.
        var (infoStatus, _) = client.Post("game/get_server_info.php", body, null);
        var (statusStatus, _) = client.Post("game/get_game_status.php", body, null);

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.Forbidden), (infoStatus, statusStatus));
    }

    [Fact]
    public void UnknownPathsAndBodiesWithoutARecordAreRefused()
    {
        byte[] notAMap = [0x93, 0x01, 0x02, 0x03];
        byte[] truncated = [0x82, 0xa5, 0x74];

        // All three bodies are correctly signed, which rules out the hash as the cause. The
        // unknown path answers 404 even with an unusable body, whereas a known path answers 400.
        Assert.Equal(HttpStatusCode.NotFound, client.Post("player/no_such_call.php", notAMap, WireClient.Sign(notAMap, server.HashKey)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, client.Post("game/get_game_status.php", notAMap, WireClient.Sign(notAMap, server.HashKey)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, client.Post("game/get_game_status.php", truncated, WireClient.Sign(truncated, server.HashKey)).Status);
    }

    /// <summary>The same map with one byte of the device id changed.</summary>
    private static byte[] Tampered(byte[] body)
    {
        // Works on a copy, because the caller still sends the untouched body afterwards.
        var copy = (byte[])body.Clone();
        // Swaps one letter for another, so the length stays the same and the map can still be
        // read; what no longer fits is the hash.
        copy[copy.AsSpan().IndexOf("device"u8)] = (byte)'D';
        return copy;
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }
}
