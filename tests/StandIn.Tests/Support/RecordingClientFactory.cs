using Orvik.WebAPI;

namespace StandIn.Tests.Support;

/// <summary>The game's HTTP client factory, keeping what each attempt sends; it can alter the body on the way out.</summary>
public sealed class RecordingClientFactory : IClientFactory, IDisposable
{
    private readonly WebRequestClientFactory inner = new();

    /// <summary>Every attempt in order: address, body bytes and "Hash" header.</summary>
    public List<(string Url, byte[] Body, string Hash)> Attempts { get; } = [];

    /// <summary>Changes the body after it was signed, as a meddler on the way would.</summary>
    public Func<byte[], byte[]>? Tamper { get; set; }

    /// <summary>Runs with each attempt's address before it leaves, so a test can turn a server switch for one call.</summary>
    public Action<string>? BeforeSend { get; set; }

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        Attempts.Add((url, [.. uploadData], hash));
        BeforeSend?.Invoke(url);
        return inner.BuildClient(url, Tamper?.Invoke([.. uploadData]) ?? uploadData, contentType, hash);
    }

    public void Dispose() => inner.Dispose();
}
