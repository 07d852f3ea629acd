using System.Net;

namespace StandIn.Tests.Assets;

/// <summary>
/// The HTTP handler under the bundle downloads, holding the first request for one file until the test lets it go on
/// or answers it with a server error; later requests for it pass at once.
/// </summary>
public sealed class HeldDownload(HttpMessageHandler inner, string fileName) : DelegatingHandler(inner)
{
    private readonly TaskCompletionSource<bool> passed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int arrived;

    /// <summary>Whether the held request has come in and is still held.</summary>
    public bool IsHolding => Volatile.Read(ref arrived) == 1 && !passed.Task.IsCompleted;

    public void Release() => passed.TrySetResult(true);

    public void Refuse() => passed.TrySetResult(false);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri?.Segments[^1] == fileName && Interlocked.Exchange(ref arrived, 1) == 0
            && !await passed.Task.WaitAsync(cancellationToken))
        {
            return new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) { RequestMessage = request };
        }
        return await base.SendAsync(request, cancellationToken);
    }
}
