/*
 * Covers what WebAPIController.Initialize accepts, what it discards and what it logs. Rejected
 * settings must leave the running session untouched, while accepted ones start a new session in
 * which earlier calls never finish, raise nothing and hold no input lock. Each scenario scripts
 * answers on the fake server, steps frames until a call or error arrives, then often sends one
 * more call to show which session the controller is in.
 */
using Engine;
using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

public class InitializeTests : WebAPITest
{
    /// <summary>
    /// Each row pairs the parameter name expected in the exception with the action that removes
    /// that one setting from an otherwise complete set.
    /// </summary>
    public static TheoryData<string, Action<WebAPISettings>> Missing => new()
    {
        { "settings.BaseURL", s => s.BaseURL = null },
        { "settings.AppVersion", s => s.AppVersion = null },
        { "settings.RequestConverter", s => s.RequestConverter = null },
        { "settings.ResponseConverter", s => s.ResponseConverter = null },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_missing_setting_is_named_and_changes_nothing(string name, Action<WebAPISettings> remove)
    {
        Server.Default = Answer.Ok(("token", "kept"));
        var first = StartEcho("first");
        StepUntil(() => first.IsDone);
        // The address and version differ from the session's own, so settings applied in part
        // before the exception would show in the next request.
        var broken = new WebAPISettings { BaseURL = "http://elsewhere", AppVersion = new Version(9, 9), RequestConverter = new MsgpackConverter(), ResponseConverter = new MsgpackConverter() };
        remove(broken);

        Assert.Equal(name, Assert.Throws<ArgumentNullException>(() => WebAPIController.Initialize(broken)).ParamName);

        var second = StartEcho("second");
        StepUntil(() => second.IsDone);
        // The token from the first answer is still sent, and to the old address, so the failed
        // Initialize neither reset nor replaced anything.
        Assert.Equal("kept", Envelope.Read(Server.Sent[^1].Body)["token"]);
        Assert.StartsWith(BaseURL, Server.Sent[^1].Url, StringComparison.Ordinal);
    }

    [Fact]
    public void Absent_settings_are_named()
    {
        Assert.Equal("settings", Assert.Throws<ArgumentNullException>(() => WebAPIController.Initialize(null!)).ParamName);
    }

    [Fact]
    public void The_app_version_text_parses_and_formats()
    {
        var settings = new WebAPISettings { AppVersionString = "2.10.3" };

        Assert.Equal(new Version(2, 10, 3), settings.AppVersion);
        Assert.Equal("2.10.3", settings.AppVersionString);
        // A version needs at least a major and a minor number, so a lone "2" is refused.
        Assert.Throws<FormatException>(() => settings.AppVersionString = "2");
    }

    [Fact]
    public void Initialize_drops_the_queue_and_the_running_call()
    {
        // Five frames per answer leave the first call in flight after the two steps below, with
        // the second still waiting behind it.
        Server.Default = Answer.Ok() with { Frames = 5 };
        var running = StartEcho("running");
        var queued = StartEcho("queued");
        Host.Step(2);
        Assert.Equal(1, Locks.Held);

        WebAPIController.Initialize(Settings);
        // Thirty frames are far more than the five the answer needed, so a dropped call that was
        // still alive would have finished by now.
        Host.Step(30);

        Assert.Single(Server.Sent);
        Assert.False(running.IsDone);
        Assert.False(queued.IsDone);
        Assert.Equal(0, Locks.Held);
        Assert.Empty(Raised);
        // A new call must complete, which shows that dropping the old one did not leave the queue
        // blocked.
        var next = StartEcho("next");
        StepUntil(() => next.IsDone);
    }

    [Theory]
    [InlineData("server version", "game_status", 0)]
    [InlineData("maintenance", "game_status", 1)]
    public void A_call_dropped_while_its_answer_is_post_processed_leaves_the_new_session_alone(string @case, string key, int value)
    {
        // The two answers carry different server versions. If the dropped call's 7 reached the new
        // session, the 8 would look like a version change and raise an error.
        Server.Enqueue(Answer.Ok(("server_version", "7"), (key, value)), Answer.Ok(("server_version", "8"), ("token", "token-2")));
        // Order matters here: the worker handling the first answer is stopped at the clock,
        // Initialize runs meanwhile, and Release then lets the old work finish inside the new
        // session.
        Clock.HoldOtherThreads();
        var dropped = StartEcho(@case);
        StepUntil(() => Clock.OtherThreadWaiting.IsSet);

        WebAPIController.Initialize(Settings);
        Clock.Release();
        var next = StartEcho("next");
        // Stopping on a raised error as well lets the assertions below report it, instead of
        // waiting for a call that would never finish.
        StepUntil(() => next.IsDone || Raised.Count > 0);
        Host.Step(30);

        Assert.Empty(Raised);
        Assert.Empty(next.Errors);
        Assert.False(dropped.IsDone);
        Assert.Equal(0, Locks.Held);
    }

    [Fact]
    public void The_log_names_calls_and_errors_but_never_the_key_the_address_or_a_body()
    {
        Settings.EnableLog = true;
        WebAPIController.Initialize(Settings);
        // The first answer is a refusal, which ends its call with an error; the second is an HTTP
        // failure, which is fatal and is awaited as such.
        Server.Enqueue(Answer.Ok(("error_code", 100407)), Answer.Http(500));
        var refused = StartEcho("transfer password hunter2");
        StepUntil(() => refused.IsDone);
        StartEcho("second secret body");
        AwaitFatal();

        var lines = Logged.Select(l => l.Message).ToList();
        Assert.Contains("[WebAPIController] Initialize AppVersion=1.2.0", lines);
        Assert.Equal(2, lines.Count(l => l == "[WebAPIController] Call test/echo.php"));
        Assert.Contains(lines, l => l.StartsWith("[WebAPIController] test/echo.php request.Error\n---\nOrvik.WebAPI.WebAPIException: Type=ErrorAction, ErrorCode=100407", StringComparison.Ordinal));
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.StartsWith("Orvik.WebAPI.WebAPIException: Type=RequestError, ErrorCode=500", StringComparison.Ordinal));
        // Looks through all logged lines for the key, the server address, both message texts and
        // the hash sent with the first request.
        Assert.DoesNotContain(lines, l => l.Contains(HashKey, StringComparison.Ordinal) || l.Contains("127.0.0.1", StringComparison.Ordinal)
            || l.Contains("hunter2", StringComparison.Ordinal) || l.Contains("secret body", StringComparison.Ordinal) || l.Contains(Server.Sent[0].Hash, StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_logged_without_the_log_switch()
    {
        // Causes the same two sorts of failure as the logging test, but leaves EnableLog as the
        // base settings have it.
        Server.Enqueue(Answer.Ok(("error_code", 3)), Answer.Http(503));
        var refused = StartEcho();
        StepUntil(() => refused.IsDone);
        StartEcho("second");
        AwaitFatal();

        // Filters on the name, so lines logged by other parts of the engine do not matter.
        Assert.DoesNotContain(Logged, l => l.Message.Contains("WebAPI", StringComparison.Ordinal));
    }
}
