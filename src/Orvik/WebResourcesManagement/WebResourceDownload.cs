using System.Collections;

namespace Orvik.WebResourcesManagement;

/// <summary>
/// One plain GET of a web resource: the request runs on the thread pool (<see cref="Start"/>) and <see cref="Send"/> is
/// the routine that waits for it frame by frame. A status other than success, a dropped connection or a time-out is an
/// <see cref="Error"/>, never an exception out of the routine.
/// </summary>
/// <param name="userAgent">The User-Agent header to send, or null for none.</param>
public sealed class WebResourceDownload(string url, string? userAgent = null)
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(30);

    public string Url { get; } = url;

    /// <summary>The body, once the download succeeded.</summary>
    public byte[]? Data { get; private set; }

    /// <summary>Why the download failed, once it has.</summary>
    public Exception? Error { get; private set; }

    public IEnumerator Send()
    {
        var fetch = Start();
        while (!fetch.IsCompleted)
        {
            yield return null;
        }
        if (fetch.IsCompletedSuccessfully)
        {
            Data = fetch.Result;
        }
        else
        {
            Error = fetch.Exception?.InnerException ?? new OperationCanceledException($"The download of {Url} was cancelled.");
        }
    }

    /// <summary>Starts the request on the thread pool; the task ends with the body, or faults as <see cref="Error"/> would tell.</summary>
    public Task<byte[]> Start()
    {
        var http = WebResourcesManager.State.Http;
        return Task.Run(async () =>
        {
            using var cancel = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(Url));
            if (userAgent is not null)
            {
                request.Headers.TryAddWithoutValidation("User-Agent", userAgent);
            }
            using var answer = await http.SendAsync(request, cancel.Token).ConfigureAwait(false);
            answer.EnsureSuccessStatusCode();
            return await answer.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
        });
    }
}
