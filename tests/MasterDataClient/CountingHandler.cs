/*
 * Reads an answer's whole body into memory before passing it on, so the caller gets it only once
 * it is complete, with its bytes counted and its headers copied to a new body.
 */
namespace MasterDataClient;

/// <summary>Counts the body bytes of every answer it passes on, as the client reads them.</summary>
public sealed class CountingHandler() : DelegatingHandler(new SocketsHttpHandler())
{
    /// <summary>
    /// Changed and read through Interlocked, since answers can finish on several threads while
    /// another reads the total.
    /// </summary>
    private long received;

    public long Received => Interlocked.Read(ref received);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        var body = await response.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        Interlocked.Add(ref received, body.Length);
        var counted = new ByteArrayContent(body);
        foreach (var header in response.Content.Headers)
        {
            counted.Headers.TryAddWithoutValidation(header.Key, header.Value);
        }
        response.Content = counted;
        return response;
    }
}
