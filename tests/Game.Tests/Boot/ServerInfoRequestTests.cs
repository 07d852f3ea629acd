/*
 * Runs the server information request as a coroutine against a scripted HTTP handler and checks
 * when it retries, when it gives up and what it sends. ScriptedAnswers replaces the network: it
 * records each post and replies with the next step of its script. In the retry test the driver
 * steps frames until the error dialog can be used, clicks its button and waits for the routine to
 * end. An answer that carries an error code ends the request with no dialog.
 */
using System.Net;
using Boot;
using Common;
using Engine;
using Game.Tests.CommonUI;
using Orvik.MsgPackEasy;
using WebAPI;

namespace Game.Tests.Boot;

public sealed class ServerInfoRequestTests : CommonUITest
{
    private static readonly Uri root = new("http://127.0.0.1:9");

    /// <summary>
    /// The last two faults arrive with status 200, so the request has to check the content of the
    /// answer as well as its status.
    /// </summary>
    [Theory]
    [InlineData("transport error")]
    [InlineData("HTTP 503")]
    [InlineData("body that does not decode")]
    [InlineData("empty url")]
    public void A_failed_answer_asks_to_retry_and_the_retry_sends_the_request_again(string fault)
    {
        var answers = new ScriptedAnswers(fault, Good());
        var request = new ServerInfoRequest(root, "1.0.0", answers);
        var routine = Module.StartCoroutine(request.Run());

        // Waits until the dialog is interactable and not merely present, since the click below
        // needs a usable button.
        Driver.StepUntil(() => Dialogs().Count == 1 && Dialogs()[0].IsInteractable, maxFrames: 600);
        Assert.Equal(Common.DialogOpenHelper.ConnectingErrorMessage, Dialogs()[0].Message);
        Driver.Click(Dialogs()[0].Buttons[0].GameObject);
        Driver.StepUntil(() => routine.IsDone, maxFrames: 600);

        // A successful retry leaves no trace of the first fault: Failure is null again and the
        // count stands at two attempts.
        Assert.Equal((2, "http://api.example/", (Exception?)null), (request.Attempts, request.Response?.url, request.Failure));
        Assert.Equal(["/game/get_server_info.php", "/game/get_server_info.php"], answers.Paths);
        // The body is the request record, without a hash header.
        Assert.Equal("1.0.0", MsgPack.Deserialize<GetServerInfo.RequestParams>(answers.Bodies[0]).version);
        Assert.False(answers.SawHash);
    }

    [Fact]
    public void An_answer_with_an_error_code_ends_the_request_with_the_code_and_asks_nothing()
    {
        // The answer also holds a usable url, so this shows that the error code wins: Response
        // stays null and the code 5 becomes the message of the failure.
        var answers = new ScriptedAnswers(MsgPack.Serialize(new GetServerInfo.ResponseParams { error_code = 5, url = "http://api.example/" }));
        var request = new ServerInfoRequest(root, "1.0.0", answers);
        var routine = Module.StartCoroutine(request.Run());

        Driver.StepUntil(() => routine.IsDone, maxFrames: 600);

        Assert.Equal(("5", (object?)null, 1), (request.Failure?.Message, (object?)request.Response, request.Attempts));
        Assert.Empty(Dialogs());
    }

    private static byte[] Good() => MsgPack.Serialize(new GetServerInfo.ResponseParams { url = "http://api.example/", asset_url = "http://cdn.example" });

    /// <summary>
    /// Skips destroyed and inactive children, so a dialog that has been closed is no longer
    /// counted.
    /// </summary>
    private static List<MessageDialog> Dialogs() =>
        [.. GameObject.Find("CommonModule/Dialogs")!.Transform.Children.Select(static c => c.GameObject).Where(static o => !o.IsDestroyed && o.ActiveSelf).Select(static o => o.GetComponent<MessageDialog>()!)];

    /// <summary>Answers the posts in turn: a fault by name or a body, then the rest.</summary>
    private sealed class ScriptedAnswers(params object[] script) : HttpMessageHandler
    {
        private int next;

        public List<string> Paths { get; } = [];

        public List<byte[]> Bodies { get; } = [];

        public bool SawHash { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The post is recorded before the answer is chosen, so a post that ends in a fault is
            // counted too.
            Paths.Add(request.RequestUri!.AbsolutePath);
            Bodies.Add(await request.Content!.ReadAsByteArrayAsync(cancellationToken));
            // .NET keeps request and content headers apart, so both are searched. The flag stays
            // set once a hash has been seen in one post.
            SawHash |= request.Headers.Contains("Hash") || request.Content.Headers.Contains("Hash");
            // The last step repeats when the script runs out. With two steps, posts one, two and
            // three get steps 0, 1 and 1.
            var step = script[Math.Min(next++, script.Length - 1)];
            // A string names a fault and a byte array is sent as a body. Because the method is
            // async, a thrown exception reaches the client as a failed task, as a refused
            // connection would.
            return step switch
            {
                "transport error" => throw new HttpRequestException("refused"),
                "HTTP 503" => new HttpResponseMessage(HttpStatusCode.ServiceUnavailable),
                "body that does not decode" => Body([0xc1, 0xff, 0x00]),
                "empty url" => Body(MsgPack.Serialize(new GetServerInfo.ResponseParams { url = "" })),
                byte[] body => Body(body),
                _ => throw new InvalidOperationException($"no answer scripted as {step}"),
            };
        }

        private static HttpResponseMessage Body(byte[] body) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };
    }
}
