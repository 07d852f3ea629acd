using WebAPI;

namespace Orvik.Tests.WebAPI;

public class QueueTests : WebAPITest
{
    [Fact]
    public void Calls_queued_in_one_frame_run_one_after_the_other_in_queue_order()
    {
        Server.Default = Answer.Ok() with { Frames = 3 };
        var calls = new[] { StartEcho("first"), StartEcho("second"), StartEcho("third") };

        StepUntil(() => calls[2].IsDone);

        Assert.Equal(["first", "second", "third"], Server.Sent.Select(s => (string?)Envelope.Read(s.Body)["message"]));
        Assert.Equal(1, Server.MostInFlight);
        Assert.All(calls, c => Assert.Equal("pong", c.Response!.echo));
        Assert.Empty(Raised);
    }

    [Fact]
    public void Ordinary_calls_lock_touch_input_while_they_run_and_the_game_status_call_does_not()
    {
        Server.Default = Answer.Ok() with { Frames = 3 };
        var echo = StartEcho();
        var status = new StatusCall();
        Run(status.Call());

        StepUntil(() => echo.IsDone);
        Assert.Equal(1, Server.Sent[0].LocksHeld);
        Assert.Equal(0, Locks.Held);

        StepUntil(() => status.IsDone);
        Assert.Equal(0, Server.Sent[1].LocksHeld);
        Assert.Equal(1, Locks.Taken);
    }

    [Fact]
    public void Requests_carry_no_token_until_the_server_issues_one_then_the_latest()
    {
        Server.Enqueue(Answer.Ok(("token", "token-1")), Answer.Ok(("token", "")), Answer.Ok(("token", "token-2")));
        var calls = new[] { StartEcho("a"), StartEcho("b"), StartEcho("c"), StartEcho("d") };
        StepUntil(() => calls[3].IsDone);

        Assert.Equal([null, "token-1", "token-1", "token-2"], Server.Sent.Select(s => (string?)Envelope.Read(s.Body)["token"]));
    }

    [Fact]
    public void Requests_go_to_the_base_address_and_path_as_msgpack_whatever_view_type_the_screen_set()
    {
        Settings.URLSuffix = "?v=2";
        var call = new EchoCall();
        call.Request.view_type = "json";
        Run(call.Call());
        StepUntil(() => call.IsDone);

        var sent = Assert.Single(Server.Sent);
        Assert.Equal("http://127.0.0.1:9/api/test/echo.php?v=2", sent.Url);
        Assert.Equal("application/msgpack", sent.ContentType);
        Assert.Equal("msgpack", Envelope.Read(sent.Body)["view_type"]);
    }
}
