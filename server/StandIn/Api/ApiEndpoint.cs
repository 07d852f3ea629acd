namespace StandIn.Api;

/// <summary>
/// The HTTP side of the web API: POST of a MessagePack body at "folder/name.php". Refuses unknown paths (404),
/// over-long bodies (413), a "Hash" header that does not sign the body (403) and bodies that hold no request (400);
/// applies the switches that act on the connection (delay, HTTP 500, dropped answer).
/// </summary>
public sealed class ApiEndpoint(ApiRouter router, ApiDispatcher dispatcher, ServerSwitches switches, StandInSettings settings, ILogger<ApiEndpoint> log)
{
    public const string ContentType = "application/msgpack";
    public const int MaxBodyLength = 1 << 20;

    public async Task HandleAsync(HttpContext http, string folder, string file)
    {
        var handler = router.Find($"{folder}/{file}");
        if (handler is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        var state = switches.Current.For(handler.Path);
        var cancellation = http.RequestAborted;
        if (state.Delay > TimeSpan.Zero)
        {
            await Task.Delay(state.Delay, cancellation);
        }
        var body = await ReadBodyAsync(http.Request, cancellation);
        if (body is null)
        {
            http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }
        if (handler.RequiresHash && !RequestHash.Matches(http.Request.Headers["Hash"], RequestHash.OfBody(body, settings.HashKey)))
        {
            log.LogWarning("[StandIn] {Path} refused: the Hash header does not sign the body", handler.Path);
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }
        if (state.Http500)
        {
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return;
        }
        var answer = await dispatcher.AnswerAsync(handler, body, state, cancellation);
        if (answer is null)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        if (state.DropConnection)
        {
            log.LogInformation("[StandIn] {Path} answer dropped", handler.Path);
            http.Abort();
            return;
        }
        http.Response.ContentType = ContentType;
        http.Response.ContentLength = answer.Length;
        await http.Response.Body.WriteAsync(answer, cancellation);
    }

    /// <summary>The whole body, or null when it is longer than <see cref="MaxBodyLength"/>.</summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpRequest request, CancellationToken cancellation)
    {
        if (request.ContentLength > MaxBodyLength)
        {
            return null;
        }
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancellation)) > 0)
        {
            if (buffer.Length + read > MaxBodyLength)
            {
                return null;
            }
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
