using System.Collections;
using System.Globalization;
using System.Net.Http.Headers;
using Common;
using Engine;
using Orvik.MsgPackEasy;
using WebAPI;

namespace Boot;

/// <summary>
/// The boot's question for the server information, posted straight to the default game server: no queue, no hash,
/// no response cache. A transport failure, an HTTP error, an answer that does not decode or one without a web API
/// address asks the player to retry (and asks again as long as it fails); an answer with an error code ends the
/// request with that code as its failure.
/// </summary>
public sealed class ServerInfoRequest(Uri appServer, string appVersion, HttpMessageHandler? handler = null)
{
    public const string Path = "/game/get_server_info.php";

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>The accepted answer, once the run has ended with one.</summary>
    public GetServerInfo.ResponseParams? Response { get; private set; }

    /// <summary>The failure the run ended with: the answer's error code in decimal as its message.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>How many times the request was sent.</summary>
    public int Attempts { get; private set; }

    /// <summary>Asks until an answer with an address or an error code arrives.</summary>
    public IEnumerator Run()
    {
        using var http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        http.Timeout = Timeout;
        while (true)
        {
            Log.Info($"get server url on {appVersion} from {appServer}");
            Attempts++;
            var sending = Post(http, appServer, appVersion);
            while (!sending.IsCompleted)
            {
                yield return null;
            }
            var answer = Decode(sending.Result);
            if (answer is { error_code: not 0 })
            {
                Failure = new InvalidDataException(answer.error_code.ToString(CultureInfo.InvariantCulture));
                yield break;
            }
            if (answer is { url.Length: > 0 })
            {
                Response = answer;
                yield break;
            }
            CommonModule.Reset();
            var retried = false;
            DialogOpenHelper.OpenOKConnectingErrorDialog(() => retried = true);
            while (!retried)
            {
                yield return null;
            }
        }
    }

    /// <summary>Posts the question once; the answer's body, or null on a transport failure or an HTTP error.</summary>
    public static async Task<byte[]?> Post(HttpClient http, Uri appServer, string appVersion)
    {
        ArgumentNullException.ThrowIfNull(http);
        ArgumentNullException.ThrowIfNull(appServer);
        var body = MsgPack.Serialize(new GetServerInfo.RequestParams { view_type = "msgpack", version = appVersion });
        try
        {
            using var content = new ByteArrayContent(body);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/msgpack");
            using var answer = await http.PostAsync(new Uri(appServer.AbsoluteUri.TrimEnd('/') + Path), content).ConfigureAwait(false);
            return answer.IsSuccessStatusCode ? await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false) : null;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    private static GetServerInfo.ResponseParams? Decode(byte[]? body)
    {
        if (body is null)
        {
            return null;
        }
        try
        {
            return MsgPack.Deserialize<GetServerInfo.ResponseParams>(body);
        }
        // The decoder reports a broken body in several shapes; any of them is an answer that did not come.
        catch (Exception failure)
        {
            Log.Warning($"[BootScene] the server information does not decode: {failure.Message}");
            return null;
        }
    }
}
