/*
 * Turns on the server's switches one at a time and looks at what a client then receives: a changed
 * envelope, an HTTP error, a dropped connection or a late answer. Most tests set the switches
 * directly on the running server, and the last one does it through the admin endpoint with a plain
 * HTTP client. Assigning Current replaces the whole state, so switches not named go back to their
 * defaults. A switch stays on until it is reset or replaced, so the order of setting, calling and
 * resetting matters.
 */
using System.Net;
using System.Net.Http.Json;
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>Each switch, seen on a signed-in player's marquee call.</summary>
public sealed class SwitchTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient client;

    public SwitchTests() => client = new WireClient(server);

    public static TheoryData<string> Answered => ["maintenance", "app version", "server version", "result code", "error code"];

    [Theory]
    [MemberData(nameof(Answered))]
    public void ASwitchShowsInTheEnvelopeAndARefusingOneLeavesTheCallUndone(string name)
    {
        var (playerId, _, token) = client.CreatePlayer();
        server.Switches.Current = name switch
        {
            "maintenance" => new SwitchState(Maintenance: true),
            "app version" => new SwitchState(RequiredAppVersion: "9.1.0"),
            "server version" => new SwitchState(ServerVersion: "2"),
            "result code" => new SwitchState(ResultCode: "1"),
            _ => new SwitchState(ErrorCode: 100407),
        };

        var answer = client.Call("marquee/get_marquee.php", token, ("player_id", playerId));
        // Reset before the second call, which then shows that the token given out under the switch
        // is good for an ordinary call afterwards.
        server.Switches.Reset();
        var next = client.Call("marquee/get_marquee.php", answer.Token, ("player_id", playerId));

        // The parts are game status, result code, error code, app version, server version and
        // whether the marquee list is present. The two version switches only announce a value and
        // the list still arrives; the other three leave it out.
        var expected = name switch
        {
            "maintenance" => (1L, "0", 0L, "1.0.0", "1", false),
            "app version" => (0L, "0", 0L, "9.1.0", "1", true),
            "server version" => (0L, "0", 0L, "1.0.0", "2", true),
            "result code" => (0L, "1", 0L, "1.0.0", "1", false),
            _ => (0L, "0", 100407L, "1.0.0", "1", false),
        };
        Assert.Equal(
            expected,
            (answer.Int("game_status"), answer.ResultCode, answer.ErrorCode, answer.Text("app_version_android"), answer.Text("server_version"), answer["marquee_list"] is not null));
        Assert.Equal(answer.Text("app_version_android"), answer.Text("app_version_ios"));
        // The maintenance text must be filled under that switch and empty under the other four.
        Assert.Equal(name == "maintenance", !string.IsNullOrEmpty(answer.Text("maintenance_info_text")));
        Assert.Equal(("0", playerId), (next.ResultCode, next.PlayerId));
    }

    [Fact]
    public void Http500AndADroppedConnectionLeaveTheClientWithoutAnAnswer()
    {
        var (playerId, _, token) = client.CreatePlayer();
        var body = WireClient.Body(token, ("player_id", playerId));

        server.Switches.Current = new SwitchState(Http500: true);
        // Post returns the HTTP status for inspection, and it needs the body's signature passed
        // in.
        var (status, _) = client.Post("marquee/get_marquee.php", body, WireClient.Sign(body, server.HashKey));
        server.Switches.Current = new SwitchState(DropConnection: true);
        var dropped = Record.Exception(() => client.Send("marquee/get_marquee.php", body));

        Assert.Equal(HttpStatusCode.InternalServerError, status);
        // IsType demands exactly this exception type; a subclass would fail the test.
        Assert.IsType<HttpRequestException>(dropped);
    }

    [Fact]
    public void ADelayHoldsTheAnswer()
    {
        // The delay is a hundred times the client's 300 milliseconds, so the client gives up long
        // before the answer is due.
        server.Switches.Current = new SwitchState(Delay: TimeSpan.FromSeconds(30));
        client.Timeout = TimeSpan.FromMilliseconds(300);

        Assert.ThrowsAny<TaskCanceledException>(() => client.Call("game/get_game_status.php", null, ("player_id", 0)));
    }

    [Fact]
    public async Task TheAdminEndpointSetsAndClearsTheSwitches()
    {
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };

        // Only two switches are named. The state read back must equal one with just these two set,
        // so the others are expected at their defaults.
        using var put = await http.PutAsJsonAsync(AdminEndpoint.Path, new { maintenance = true, serverVersion = "7" });
        var during = client.Call("game/get_game_status.php", null, ("player_id", 0));
        // Read before the delete below, which clears the state.
        var read = await http.GetFromJsonAsync<SwitchState>(AdminEndpoint.Path);
        using var delete = await http.DeleteAsync(AdminEndpoint.Path);
        var after = client.Call("game/get_game_status.php", null, ("player_id", 0));

        Assert.Equal(HttpStatusCode.OK, put.StatusCode);
        Assert.Equal(new SwitchState(Maintenance: true, ServerVersion: "7"), read);
        Assert.Equal((1L, "7"), (during.Int("game_status"), during.Text("server_version")));
        // Game status 0 and server version "1" are the values without switches, so both settings
        // are gone after the delete.
        Assert.Equal((0L, "1"), (after.Int("game_status"), after.Text("server_version")));
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }
}
