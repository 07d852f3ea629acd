using Event;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>The event screen's loading calls through the game's client against the stand-in server.</summary>
public sealed class EventRoadTests : IDisposable
{
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public EventRoadTests()
    {
        // 04:00 on Tuesday in Japan: before the 05:00 date line the game day is still Monday.
        server = StandInHost.Start(clock: new ManualClock(new DateTimeOffset(2026, 6, 1, 19, 0, 0, TimeSpan.Zero)));
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        playerId = rig.SignInNewPlayer();
    }

    [Fact]
    public void The_event_screen_asks_for_the_stages_of_the_running_event_and_of_the_day_s_weekday_chapter_only()
    {
        Assert.Empty(rig.Run(new CheckOpenStage { Request = { player_id = playerId } }).Errors);
        var chapters = rig.Run(new GetUserEventChapterList { Request = { player_id = playerId } }).Response!;

        var stages = EventStageRequests.For(chapters, playerId).Select(request => (request.ChapterType, string.Join(",", rig.Run(request.Call).Response!.stage_list!.Keys))).ToList();
        var events = rig.Run(new EventGet { Request = { player_id = playerId } }).Response!;

        Assert.Equal(["20201001", "20301001"], chapters.chapter_list!.Where(chapter => chapter.Value.open_flag == 1).Select(chapter => chapter.Key));
        Assert.Equal([(1, "30201100"), (2, "30300101")], stages);
        Assert.Equal([1001], events.open_event_list!.Select(e => e.id));
        Assert.Equal([1002], events.close_event_list!.Select(e => e.id));
        Assert.Empty(rig.Errors);
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }
}
