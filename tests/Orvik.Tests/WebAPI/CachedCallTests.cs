/*
 * Shows when a repeated call is answered from memory and when it reaches the server, judged by the
 * count of requests in Server.Sent and the fromCache mark on the response. A cached answer needs
 * the same request under the same token and a body below the size limit. The tests also watch the
 * synchronised clock, which fresh answers set from cur_time and cached ones must leave alone.
 */
namespace Orvik.Tests.WebAPI;

/// <summary>The cache as the client uses it.</summary>
public class CachedCallTests : WebAPITest
{
    [Fact]
    public void An_identical_call_under_an_unchanged_token_is_answered_from_the_cache_without_moving_the_clock()
    {
        Server.Default = Answer.Ok(("token", "fixed"));
        // This call brings in the token. Without it the token would change on the first echo's
        // answer, and the cache would be emptied.
        var sign = StartEcho("sign in");
        StepUntil(() => sign.IsDone);

        var first = StartEcho();
        StepUntil(() => first.IsDone);
        var synced = Orvik.WebAPI.Time.Now - Clock.GetLocalNow().DateTime;
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(Envelope.CurTime) - DeviceStart, synced);

        // Moving the device clock makes a wrong sync visible: setting the time again from the same
        // cur_time would make the offset an hour smaller.
        Clock.UtcNow += TimeSpan.FromHours(1);
        var second = StartEcho();
        StepUntil(() => second.IsDone);

        Assert.Equal(2, Server.Sent.Count);
        Assert.True(second.Response!.fromCache);
        Assert.Same(first.Response, second.Response);
        Assert.Equal(synced, Orvik.WebAPI.Time.Now - Clock.GetLocalNow().DateTime);
    }

    [Fact]
    public void A_fresh_answer_is_never_marked_from_the_cache_and_moves_the_clock()
    {
        Server.Default = Answer.Ok(("token", "fixed"));
        var first = StartEcho("one");
        StepUntil(() => first.IsDone);
        Clock.UtcNow += TimeSpan.FromHours(1);
        var second = StartEcho("two");
        StepUntil(() => second.IsDone);

        Assert.False(second.Response!.fromCache);
        // Time.Now is read as wall-clock time at UTC+9, hence the nine-hour offset before it is
        // compared with the Unix time.
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(Envelope.CurTime), new DateTimeOffset(Orvik.WebAPI.Time.Now, TimeSpan.FromHours(9)));
    }

    [Fact]
    public void A_new_token_empties_the_cache()
    {
        Server.Enqueue(Answer.Ok(("token", "fixed")), Answer.Ok(("token", "fixed")), Answer.Ok(("token", "rotated")), Answer.Ok(("token", "fixed")));
        // The second call is answered under "fixed", the third brings "rotated" and the fourth
        // returns to "fixed". Calls run in the order started, so waiting for the last covers all
        // four.
        var calls = new[] { StartEcho("sign in"), StartEcho(), StartEcho("other"), StartEcho("sign in") };
        StepUntil(() => calls[3].IsDone);

        // Back under the first token, the identical call goes to the server again.
        var again = StartEcho();
        StepUntil(() => again.IsDone);
        Assert.Equal(5, Server.Sent.Count);
        Assert.False(again.Response!.fromCache);
    }

    [Fact]
    public void Bodies_of_32768_bytes_or_more_always_go_to_the_server()
    {
        Server.Default = Answer.Ok(("token", "fixed"));
        var sign = StartEcho("sign in");
        StepUntil(() => sign.IsDone);

        // The text alone is 32,768 bytes, so the body with its other fields is over the limit. Two
        // identical calls and the sign-in make three requests.
        var message = new string('x', 32768);
        var first = StartEcho(message);
        var second = StartEcho(message);
        StepUntil(() => second.IsDone);

        Assert.Equal(3, Server.Sent.Count);
        Assert.False(second.Response!.fromCache);
    }
}
