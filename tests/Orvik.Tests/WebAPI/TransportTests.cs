using System.Security.Cryptography;
using System.Text;
using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

public class TransportTests : WebAPITest
{
    [Fact]
    public void A_retried_request_resends_the_same_bytes_with_the_same_hash()
    {
        Server.Enqueue(Answer.Unreachable, new Answer(0, null, TransportFailure: true, Frames: 4));
        var call = StartEcho();

        StepUntil(() => call.IsDone);

        Assert.Equal(2, Confirmer.Asked);
        Assert.Equal(3, Server.Sent.Count);
        Assert.All(Server.Sent, s => Assert.Equal(Server.Sent[0].Body, s.Body));
        Assert.All(Server.Sent, s => Assert.Equal(Server.Sent[0].Hash, s.Hash));
        Assert.Equal("pong", call.Response!.echo);
        Assert.Empty(call.Errors);
    }

    [Fact]
    public void The_hash_header_is_the_sha256_of_the_body_followed_by_the_key()
    {
        var call = StartEcho();
        StepUntil(() => call.IsDone);

        var sent = Assert.Single(Server.Sent);
        var expected = SHA256.HashData([.. sent.Body, .. Encoding.UTF8.GetBytes(HashKey)]);
        Assert.Equal(Convert.ToHexStringLower(expected), sent.Hash);
    }

    public static TheoryData<string, Answer, bool[], int, int> FatalTransport => new()
    {
        // case, answer of every attempt, the player's decisions, expected code, times the player is asked
        { "HTTP 500 never asks", Answer.Http(500), [], 500, 0 },
        { "HTTP 400 never asks", Answer.Http(400), [], 400, 0 },
        { "HTTP 599 never asks", Answer.Http(599), [], 599, 0 },
        { "giving up after no answer", Answer.Unreachable, [false], 0, 1 },
        { "giving up on the second failure", Answer.Unreachable, [true, false], 0, 2 },
        { "a status with a transport error", new Answer(302, null, TransportFailure: true), [false], 302, 1 },
    };

    [Theory]
    [MemberData(nameof(FatalTransport))]
    public void Transport_failures_that_are_not_retried_are_fatal_request_errors(string @case, Answer answer, bool[] decisions, int code, int asked)
    {
        Server.Default = answer;
        foreach (var decision in decisions)
        {
            Confirmer.Decisions.Enqueue(decision);
        }
        var call = StartEcho(@case);

        var error = AwaitFatal();

        Assert.Equal(WebAPIExceptionType.RequestError, error.Type);
        Assert.Equal(code, error.ErrorCode);
        Assert.Equal(asked, Confirmer.Asked);
        Assert.False(call.IsDone);
        Assert.Null(call.Response);
        Assert.Equal(0, Locks.Held);
    }

    [Fact]
    public void Without_a_retry_confirmer_a_transport_failure_is_fatal_at_once()
    {
        Settings.RetryConfirmer = null;
        Server.Default = Answer.Unreachable;
        var call = StartEcho();

        var error = AwaitFatal();

        Assert.Equal((WebAPIExceptionType.RequestError, 0), (error.Type, error.ErrorCode));
        Assert.Single(Server.Sent);
        Assert.False(call.IsDone);
    }

    [Theory]
    [InlineData(204)]
    [InlineData(302)]
    [InlineData(600)]
    public void A_status_outside_400_to_599_without_a_transport_error_is_an_answer(int status)
    {
        Server.Default = new Answer(status, Envelope.Of());
        var call = StartEcho();

        StepUntil(() => call.IsDone);

        Assert.Empty(call.Errors);
        Assert.Equal("pong", call.Response!.echo);
        Assert.Equal(0, Confirmer.Asked);
    }

    [Fact]
    public void An_empty_answer_goes_to_the_decoder_and_its_failure_ends_the_call()
    {
        Server.Default = new Answer(204, null);
        var call = StartEcho();

        StepUntil(() => call.IsDone);

        Assert.Null(call.Response);
        Assert.IsNotType<WebAPIException>(Assert.Single(call.Errors));
        Assert.Empty(Raised);
    }

    [Fact]
    public void A_client_that_cannot_be_made_fails_the_call_and_the_client_keeps_running()
    {
        Settings.ClientFactory = null;
        var failed = StartEcho("first");
        StepUntil(() => failed.IsDone);
        Assert.IsType<InvalidOperationException>(Assert.Single(failed.Errors));

        Settings.ClientFactory = Server;
        var next = StartEcho("second");
        StepUntil(() => next.IsDone);
        Assert.Empty(next.Errors);
        Assert.Empty(Raised);
    }
}
