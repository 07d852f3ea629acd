namespace Orvik.WebResourcesManagement;

/// <summary>One world's web-resources root and the HTTP client its downloads share, behind <see cref="WebResourcesManager"/>.</summary>
internal sealed class WebResourcesState : IDisposable
{
    private HttpClient? http;

    public string? ServerPath { get; set; }

    /// <summary>The handler the next client is made over; null for the standard one.</summary>
    public HttpMessageHandler? Handler { get; set; }

    /// <summary>The shared client, made on first use; safe on any thread once made.</summary>
    public HttpClient Http
    {
        get
        {
            lock (this)
            {
                return http ??= Handler is { } handler ? new HttpClient(handler, disposeHandler: false) : new HttpClient();
            }
        }
    }

    public void Dispose()
    {
        lock (this)
        {
            http?.Dispose();
            http = null;
        }
    }
}
