using System.Diagnostics;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>
/// Fifty players calling over loopback while fifty sign-ups, arriving over half a second, create their accounts and
/// derive transfer-code passwords: the players' calls are not queued behind them (behind one shared lock they waited
/// seconds). Bounded in calls and time. The bound is a guard against that queueing, far above the p99 of a quiet
/// machine (about 45–70 ms here), so a busy test machine does not fail it.
/// </summary>
[Collection(nameof(AloneCollection))]
public sealed class ApiLoadTests : IDisposable
{
    private const int Clients = 50;
    private const int CallsPerClient = 20;

    private static readonly TimeSpan signUpSpacing = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan callSpacing = TimeSpan.FromMilliseconds(50);

    private static readonly TimeSpan latencyLimit = TimeSpan.FromSeconds(1);

    private readonly StandInHost server = StandInHost.Start();

    [Fact]
    public async Task Fifty_players_are_not_queued_behind_sign_ups_deriving_passwords()
    {
        var players = Enumerable.Range(0, Clients).Select(_ =>
        {
            var client = new WireClient(server);
            var (playerId, _, token) = client.CreatePlayer();
            // One call first, so what is measured is the load and not the first run of the code.
            token = client.Call("marquee/get_marquee.php", token, ("player_id", playerId)).Token;
            return (Client: client, PlayerId: playerId, Token: token);
        }).ToList();
        using var start = new Barrier(2 * Clients);

        var signUps = Enumerable.Range(0, Clients).Select(index => Task.Factory.StartNew(
            () =>
            {
                using var client = new WireClient(server);
                // The nonce comes first, so the connection stands before the load begins.
                var nonce = client.Call("player/get_nonce.php", null).Text("nonce_data");
                start.SignalAndWait();
                // Sign-ups arrive over half a second, as players would, rather than all in one instant.
                Thread.Sleep(signUpSpacing * index);
                var created = client.Call(
                    "player/create_user.php", null, ("platform_id", Guid.NewGuid().ToString()), ("platform_type", "3"), ("nonce_data", nonce), ("ad_id", ""));
                var issued = client.Call("game/create_transfer_code.php", created.Token, ("password", "secret-pass"), ("player_id", created.PlayerId));
                Assert.Equal(("0", "0"), (created.ResultCode, issued.ResultCode));
            },
            TaskCreationOptions.LongRunning)).ToArray();
        var calls = players.Select(player => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                var latencies = new List<TimeSpan>();
                var token = player.Token;
                for (var i = 0; i < CallsPerClient; i++)
                {
                    var clock = Stopwatch.StartNew();
                    var answer = player.Client.Call("marquee/get_marquee.php", token, ("player_id", player.PlayerId));
                    latencies.Add(clock.Elapsed);
                    Assert.Equal("0", answer.ResultCode);
                    token = answer.Token;
                    Thread.Sleep(callSpacing);
                }
                return latencies;
            },
            TaskCreationOptions.LongRunning)).ToArray();

        List<TimeSpan> sorted;
        try
        {
            await Task.WhenAll([.. signUps, .. calls]).WaitAsync(TimeSpan.FromSeconds(60));
            sorted = [.. (await Task.WhenAll(calls)).SelectMany(latencies => latencies).Order()];
        }
        finally
        {
            players.ForEach(player => player.Client.Dispose());
        }
        var p99 = sorted[(int)Math.Ceiling(sorted.Count * 0.99) - 1];

        Assert.True(p99 < latencyLimit, $"p99 {p99.TotalMilliseconds:F1} ms, max {sorted[^1].TotalMilliseconds:F1} ms over {sorted.Count} calls.");
    }

    public void Dispose() => server.Dispose();
}
