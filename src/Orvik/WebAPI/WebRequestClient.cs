namespace Orvik.WebAPI;

/// <summary>
/// One POST of a body with a header map. Nothing is sent before <see cref="Send"/>; the exchange runs on the thread
/// pool and its results are read once <see cref="IsDone"/> is true.
/// </summary>
public sealed class WebRequestClient : IClient
{
    private readonly HttpClient http;
    private readonly HttpRequestMessage request;
    private readonly Func<Uri, bool> isReachable;
    private readonly CancellationTokenSource cancel = new();
    private Task? sending;
    private bool unreachable;
    private bool networkError;

    /// <exception cref="ArgumentException">The address is not an absolute http or https address.</exception>
    public WebRequestClient(HttpClient http, string url, byte[] uploadData, IReadOnlyDictionary<string, string> headers, Func<Uri, bool> isReachable)
    {
        ArgumentNullException.ThrowIfNull(http);
        ArgumentNullException.ThrowIfNull(uploadData);
        ArgumentNullException.ThrowIfNull(headers);
        ArgumentNullException.ThrowIfNull(isReachable);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException("The web API address is not an absolute http or https address.", nameof(url));
        }
        this.http = http;
        this.isReachable = isReachable;
        Url = url;
        UploadData = uploadData;
        request = new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent(uploadData) };
        foreach (var (name, value) in headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
    }

    public string Url { get; }

    public int ResponseCode { get; private set; }

    public bool IsDone => unreachable || sending is { IsCompleted: true };

    public bool IsError => unreachable || networkError || ResponseCode is >= 400 and < 600;

    public string? Error { get; private set; }

    public byte[]? UploadData { get; private set; }

    public byte[]? Data { get; private set; }

    /// <summary>Starts the POST, or marks the client unreachable without sending when the network cannot reach the address.</summary>
    public void Send()
    {
        if (sending is not null || unreachable)
        {
            return;
        }
        if (!isReachable(request.RequestUri!))
        {
            unreachable = true;
            Error = "The network is not reachable.";
            return;
        }
        var token = cancel.Token;
        sending = Task.Run(() => Exchange(token));
    }

    public void Dispose()
    {
        cancel.Cancel();
        request.Dispose();
        cancel.Dispose();
        UploadData = null;
    }

    private async Task Exchange(CancellationToken token)
    {
        try
        {
            using var response = await http.SendAsync(request, token).ConfigureAwait(false);
            ResponseCode = (int)response.StatusCode;
            Data = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
            if (ResponseCode is >= 400 and < 600)
            {
                Error = $"HTTP {ResponseCode} {response.ReasonPhrase}";
            }
        }
        catch (Exception exception)
        {
            networkError = true;
            Error = exception.Message;
        }
    }
}
