using System.Globalization;
using Engine;

namespace EventTalk;

/// <summary>
/// The HTTP client of one world's talk-script fetches, disposed with the world. A fetch is a plain GET that ends in
/// the file's UTF-8 text (a byte-order mark dropped) or an error text: the transport's, an HTTP status of 400 or more,
/// or the time-out of <see cref="TalkScriptSettings.FetchTimeout"/>.
/// </summary>
internal sealed class TalkScriptFetcher : IDisposable
{
    private static readonly byte[] byteOrderMark = [0xEF, 0xBB, 0xBF];
    private readonly HttpClient http = new(new SocketsHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };

    public static TalkScriptFetcher Current => World.Current.Registry.Get<TalkScriptFetcher>();

    public async Task<TalkFetchResult> Fetch(Uri address, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return TalkFetchResult.Failed(string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}"));
            }
            var body = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            var start = body.AsSpan().StartsWith(byteOrderMark) ? byteOrderMark.Length : 0;
            return TalkFetchResult.Read(System.Text.Encoding.UTF8.GetString(body, start, body.Length - start));
        }
        catch (OperationCanceledException)
        {
            // Either the time-out or the world's end, which disposes the client under a fetch in flight.
            return TalkFetchResult.Failed(cancel.IsCancellationRequested
                ? string.Create(CultureInfo.InvariantCulture, $"no answer within {timeout.TotalSeconds:0.###} s")
                : "the fetch was cancelled");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or ObjectDisposedException)
        {
            return TalkFetchResult.Failed(failure.Message);
        }
    }

    public void Dispose() => http.Dispose();
}
