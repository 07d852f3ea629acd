using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

public class PostProcessTests : WebAPITest
{
    public static TheoryData<string, (string, object?)[], WebAPIExceptionType, int> Fatal => new()
    {
        { "maintenance", [("game_status", 1), ("maintenance_info_text", "メンテナンス中です")], WebAPIExceptionType.GameStatusInactive, 1 },
        { "maintenance and a newer app", [("game_status", 1), ("app_version_android", "1.3"), ("result_code", "1")], WebAPIExceptionType.GameStatusInactive, 1 },
        { "newer app by minor", [("app_version_android", "1.3")], WebAPIExceptionType.AppVersionUpdate, 0 },
        { "newer app by a build number", [("app_version_android", "1.2.0.1")], WebAPIExceptionType.AppVersionUpdate, 0 },
        { "newer app and an invalid result", [("app_version_android", "2.0"), ("result_code", "1")], WebAPIExceptionType.AppVersionUpdate, 0 },
        { "invalid result", [("result_code", "1"), ("error_code", 5)], WebAPIExceptionType.InvalidResult, 5 },
        { "missing result code", [("result_code", Envelope.Missing.Field), ("error_code", 100407)], WebAPIExceptionType.InvalidResult, 100407 },
    };

    [Theory]
    [MemberData(nameof(Fatal))]
    public void Fatal_answers_reset_the_client_and_raise_the_error_event_in_their_order(string @case, (string, object?)[] answer, WebAPIExceptionType type, int code)
    {
        Server.Enqueue(Answer.Ok(answer));
        var call = StartEcho(@case);

        var error = AwaitFatal();

        Assert.Equal((type, code), (error.Type, error.ErrorCode));
        Assert.False(call.IsDone);
        Assert.NotNull(call.Response);
        Assert.Equal(0, Locks.Held);

        // The reset forgot the token the fatal answer brought.
        var next = StartEcho("after");
        StepUntil(() => next.IsDone);
        Assert.Null(Envelope.Read(Server.Sent[^1].Body)["token"]);
    }

    [Fact]
    public void The_maintenance_error_carries_the_notice_text()
    {
        Server.Enqueue(Answer.Ok(("game_status", 1), ("maintenance_info_text", "メンテナンス中です")));
        StartEcho();

        Assert.Equal("メンテナンス中です", AwaitFatal().Message);
    }

    [Theory]
    [InlineData("1.2")]
    [InlineData("1.1.9")]
    [InlineData("1.2.0")]
    public void An_app_at_or_above_the_required_version_runs(string required)
    {
        Server.Enqueue(Answer.Ok(("app_version_android", required)));
        var call = StartEcho();

        StepUntil(() => call.IsDone);

        Assert.Empty(call.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("1")]
    [InlineData("1.2.3.4.5")]
    [InlineData("1.-2")]
    [InlineData("1.x")]
    [InlineData(" 1.2")]
    public void A_required_version_that_is_absent_or_malformed_is_the_call_s_format_error(string? required)
    {
        Server.Enqueue(Answer.Ok(("app_version_android", required)));
        var call = StartEcho();

        StepUntil(() => call.IsDone);

        Assert.IsType<FormatException>(Assert.Single(call.Errors));
        Assert.NotNull(call.Response);
        Assert.Empty(Raised);
    }

    [Fact]
    public void A_changed_server_version_is_fatal_except_on_the_first_answer_after_a_reset_or_around_an_empty_one()
    {
        Server.Enqueue(
            Answer.Ok(("server_version", "7")),
            Answer.Ok(("server_version", "")),
            Answer.Ok(("server_version", "8")),
            Answer.Ok(("server_version", "8")),
            Answer.Ok(("server_version", "9")),
            Answer.Ok(("server_version", "10")));
        var calls = Enumerable.Range(0, 4).Select(i => StartEcho($"call {i}")).ToArray();
        StepUntil(() => calls[3].IsDone);
        Assert.All(calls, c => Assert.Empty(c.Errors));

        var changed = StartEcho("changed");
        Assert.Equal(WebAPIExceptionType.ServerVersionUpdate, AwaitFatal().Type);
        Assert.False(changed.IsDone);

        var afterReset = StartEcho("after reset");
        StepUntil(() => afterReset.IsDone);
        Assert.Empty(afterReset.Errors);
        Assert.Single(Raised);
    }

    [Fact]
    public void A_refusal_by_the_server_reaches_the_call_and_the_client_keeps_running()
    {
        Server.Enqueue(Answer.Ok(("error_code", 100407), ("token", "token-9")));
        var refused = StartEcho("refused");
        var next = StartEcho("next");

        StepUntil(() => next.IsDone);

        Assert.True(refused.IsDone);
        Assert.NotNull(refused.Response);
        var error = Assert.IsType<WebAPIException>(Assert.Single(refused.Errors));
        Assert.Equal((WebAPIExceptionType.ErrorAction, 100407), (error.Type, error.ErrorCode));
        Assert.Same(error, refused.GetError(WebAPIExceptionType.ErrorAction));
        Assert.Empty(next.Errors);
        Assert.Equal("token-9", Envelope.Read(Server.Sent[1].Body)["token"]);
        Assert.Empty(Raised);
    }

    [Fact]
    public void Calls_queued_behind_a_fatal_call_never_start_and_never_complete()
    {
        Server.Enqueue(Answer.Http(500));
        var fatal = StartEcho("fatal");
        var behind = new[] { StartEcho("behind 1"), StartEcho("behind 2") };

        AwaitFatal();
        Host.Step(60);

        Assert.Single(Server.Sent);
        Assert.False(fatal.IsDone);
        Assert.All(behind, c => Assert.False(c.IsDone));
        Assert.Equal(0, Locks.Held);

        var later = StartEcho("later");
        StepUntil(() => later.IsDone);
        Assert.Empty(later.Errors);
        Assert.All(behind, c => Assert.False(c.IsDone));
    }

    [Fact]
    public void An_undecodable_answer_ends_the_call_with_the_decoder_s_exception_and_is_not_cached()
    {
        Server.Enqueue(Answer.Ok(("token", "fixed")), new Answer(200, [0x81, 0xa1]));
        var first = StartEcho("first");
        StepUntil(() => first.IsDone);

        var broken = StartEcho("again");
        StepUntil(() => broken.IsDone);
        Assert.Null(broken.Response);
        var error = Assert.Single(broken.Errors);
        Assert.IsNotType<WebAPIException>(error);
        broken.ThrowIfError(WebAPIExceptionType.ErrorAction);
        Assert.Same(error, Assert.ThrowsAny<Exception>(() => broken.ThrowIfError(WebAPIExceptionType.NoError)));

        var retried = StartEcho("again");
        StepUntil(() => retried.IsDone);
        Assert.Equal(3, Server.Sent.Count);
        Assert.False(retried.Response!.fromCache);
        Assert.Empty(Raised);
    }
}
