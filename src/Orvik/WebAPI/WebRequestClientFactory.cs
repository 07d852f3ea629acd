using System.Net.NetworkInformation;

namespace Orvik.WebAPI;

/// <summary>
/// Makes <see cref="WebRequestClient"/>s that POST over one shared <see cref="HttpClient"/>; an attempt that takes
/// longer than the time-out fails as a transport error.
/// </summary>
public sealed class WebRequestClientFactory : IClientFactory, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private readonly HttpClient http;
    private readonly Func<Uri, bool> isReachable;

    public WebRequestClientFactory()
        : this(DefaultTimeout)
    {
    }

    /// <param name="timeout">The longest an attempt may take, answer included.</param>
    /// <param name="isReachable">Whether the network can reach an address; by default any loopback address, and any
    /// other while a network interface is up.</param>
    /// <param name="handler">The message handler under the shared client; by default a new socket handler.</param>
    public WebRequestClientFactory(TimeSpan timeout, Func<Uri, bool>? isReachable = null, HttpMessageHandler? handler = null)
    {
        http = new HttpClient(handler ?? new SocketsHttpHandler()) { Timeout = timeout };
        this.isReachable = isReachable ?? IsNetworkReachable;
    }

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["Content-Type"] = contentType,
            ["Hash"] = hash,
        };
        return new WebRequestClient(http, url, uploadData, headers, isReachable);
    }

    public void Dispose() => http.Dispose();

    private static bool IsNetworkReachable(Uri address) =>
        address.IsLoopback || NetworkInterface.GetIsNetworkAvailable();
}
