using System.Collections.Concurrent;
using StandIn.Api;
using WebAPI;

namespace StandIn.Tests.Api;

/// <summary>The marquee call, made to wait inside the handler for the players a test holds, recording when each call runs.</summary>
internal sealed class HoldingHandler : ApiHandler<GetMarquee, GetMarquee.RequestParams, GetMarquee.ResponseParams>
{
    private static readonly TimeSpan holdLimit = TimeSpan.FromSeconds(10);

    private readonly ConcurrentDictionary<int, ManualResetEventSlim> holds = new();

    /// <summary>"start N" and "end N" for each call of player N, in the order they happened.</summary>
    public ConcurrentQueue<string> Events { get; } = new();

    public void Hold(int player) => holds[player] = new ManualResetEventSlim();

    public void Release(int player) => holds[player].Set();

    /// <summary>Waits until a call of the player has started in the handler as often as given.</summary>
    public void WaitForStarts(int player, int count)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Events.Count(entry => entry == $"start {player}") < count)
        {
            Assert.True(waited.Elapsed < holdLimit, $"No call of player {player} reached the handler.");
            Thread.Sleep(1);
        }
    }

    protected override GetMarquee.ResponseParams Handle(GetMarquee.RequestParams request, ApiCall call)
    {
        Events.Enqueue($"start {call.Player}");
        if (holds.TryGetValue(call.Player, out var hold))
        {
            Assert.True(hold.Wait(holdLimit), "The test never released its held call.");
        }
        Events.Enqueue($"end {call.Player}");
        return new();
    }
}
