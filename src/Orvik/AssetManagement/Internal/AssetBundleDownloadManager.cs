using System.Globalization;
using System.Net.NetworkInformation;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// Fetches one file from the asset server into a pooled buffer, exactly as stored (still enciphered), by GET with
/// "Cache-Control: no-cache", or with "If-None-Match" to learn that a held copy is still the server's. The only
/// network step of the asset system. There is no retry here: the asset loader's retry question decides about retries.
/// </summary>
public sealed class AssetBundleDownloadManager : IDisposable
{
    private const int ReadStep = 65536;

    private readonly HttpClient http;
    private readonly Func<Uri, bool> isReachable;
    private readonly AssetRuntime runtime;

    internal AssetBundleDownloadManager(HttpMessageHandler? handler, Func<Uri, bool>? isReachable, AssetRuntime runtime)
    {
        http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler is null) { Timeout = Timeout.InfiniteTimeSpan };
        this.isReachable = isReachable ?? IsNetworkReachable;
        this.runtime = runtime;
    }

    /// <summary>
    /// Downloads <paramref name="url"/> into <paramref name="binary"/> (its <see cref="BinaryBuffer.Length"/> the body
    /// length) and reports progress from 0 to 1 on the main thread once a frame and once at the end.
    /// </summary>
    /// <exception cref="AssetLoadException">The network is off, the transfer failed or the server answered 400 or more.</exception>
    public async Task<BinaryBuffer> Download(BinaryBuffer binary, string assetBundleName, string url, Action<float>? progress, CancellationToken cancel)
    {
        await Fetch(binary, assetBundleName, url, progress, null, cancel);
        return binary;
    }

    /// <summary>
    /// Downloads <paramref name="url"/> into <paramref name="binary"/> unless the server's file still carries the
    /// entity tag <paramref name="entityTag"/> (HTTP 304: nothing is read and the buffer is left as it was). The new
    /// file's tag (empty when the server gives none), or null when the file was unchanged.
    /// </summary>
    /// <exception cref="AssetLoadException">As for <see cref="Download"/>.</exception>
    public async Task<string?> DownloadIfChanged(BinaryBuffer binary, string assetBundleName, string url, string? entityTag, CancellationToken cancel)
    {
        var state = await Fetch(binary, assetBundleName, url, null, entityTag, cancel);
        return state.ResponseCode == (long)System.Net.HttpStatusCode.NotModified ? null : state.EntityTag ?? string.Empty;
    }

    public void Dispose() => http.Dispose();

    private async Task<Transfer> Fetch(BinaryBuffer binary, string assetBundleName, string url, Action<float>? progress, string? entityTag, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(binary);
        runtime.Info($"[AssetBundleLoader] Download AssetBundle {assetBundleName} from: {url}");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !isReachable(address))
        {
            runtime.Info($"[AssetBundleLoader] Download {assetBundleName} is canceled because internet is not reachable.");
            throw new AssetLoadException("[AssetBundleLoader] Downloand failed because Network not reachable");
        }
        var state = new Transfer { EntityTag = entityTag };
        runtime.Info($"[AssetBundleLoader] Send Request {assetBundleName}");
        var transfer = Task.Run(() => Receive(address, binary, state, cancel), cancel);
        if (progress is not null)
        {
            while (!transfer.IsCompleted)
            {
                progress(state.Progress);
                await Task.Yield();
            }
        }
        await transfer;
        progress?.Invoke(state.Progress);
        cancel.ThrowIfCancellationRequested();
        runtime.Info(string.Format(CultureInfo.InvariantCulture, "[AssetBundleLoader] Download {0} complete. isError={1} error={2} responseCode={3}",
            assetBundleName, state.Error is not null || state.ResponseCode >= 400, state.Error, state.ResponseCode));
        if (!string.IsNullOrEmpty(state.Error))
        {
            throw new AssetLoadException($"[AssetBundleLoader] Downloand failed from: {url} {state.Error}");
        }
        if (state.ResponseCode >= 400)
        {
            throw new AssetLoadException(string.Create(CultureInfo.InvariantCulture, $"[AssetBundleLoader] Downloand failed from: {url} responseCode: {state.ResponseCode}"));
        }
        return state;
    }

    private async Task Receive(Uri address, BinaryBuffer binary, Transfer state, CancellationToken cancel)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Headers.CacheControl = new System.Net.Http.Headers.CacheControlHeaderValue { NoCache = true };
            if (!string.IsNullOrEmpty(state.EntityTag) && System.Net.Http.Headers.EntityTagHeaderValue.TryParse(state.EntityTag, out var held))
            {
                request.Headers.IfNoneMatch.Add(held);
            }
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            state.ResponseCode = (long)response.StatusCode;
            if (state.ResponseCode >= 400 || response.StatusCode == System.Net.HttpStatusCode.NotModified)
            {
                state.Progress = 1f;
                return;
            }
            state.EntityTag = response.Headers.ETag?.ToString();
            var expected = response.Content.Headers.ContentLength;
            using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            binary.Allocate((int)Math.Min(expected ?? 0, int.MaxValue));
            var length = 0;
            while (true)
            {
                if (binary.Data.Length - length < ReadStep)
                {
                    binary.Allocate(length + ReadStep);
                }
                var read = await body.ReadAsync(binary.Data.AsMemory(length, ReadStep), cancel).ConfigureAwait(false);
                if (read == 0)
                {
                    break;
                }
                length += read;
                state.Progress = expected is > 0 ? Math.Min(1f, length / (float)expected.Value) : 0f;
            }
            binary.Length = length;
            state.Progress = 1f;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException)
        {
            state.Error = failure.Message;
        }
    }

    private static bool IsNetworkReachable(Uri address) =>
        address.IsLoopback || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>What the thread-pool half of a download reports to the main-thread half.</summary>
    private sealed class Transfer
    {
        private volatile float progress;

        public float Progress
        {
            get => progress;
            set => progress = value;
        }

        public long ResponseCode { get; set; }

        public string? Error { get; set; }

        /// <summary>The tag asked with, then the answer's.</summary>
        public string? EntityTag { get; set; }
    }
}
