namespace Orvik.WebAPI;

/// <summary>
/// Answers a request that is byte-for-byte identical to a recent one with the response already received, as long as
/// the server's token has not changed. Every access is made under the cache's one lock: lookups and stores run on the
/// main thread, token changes on the web API worker thread, resets on either.
/// </summary>
public static class WebAPIResponseCache
{
    /// <summary>The most entries kept.</summary>
    public const int CacheLimitCount = 16;

    /// <summary>Request and response bodies of this many bytes or more are neither stored nor looked up.</summary>
    public const int CacheLimitSize = 32768;

    private static readonly object sync = new();
    private static readonly List<CacheData> cacheList = [];
    private static string cachedToken = string.Empty;

    /// <summary>The response stored for this address and these exact body bytes, or null.</summary>
    public static ResponseBase? GetCacheIfExists(string url, byte[] request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.Length >= CacheLimitSize)
        {
            return null;
        }
        ResponseBase? response;
        lock (sync)
        {
            if (cachedToken.Length == 0)
            {
                return null;
            }
            response = cacheList.Find(e => e.Url == url && e.Request.AsSpan().SequenceEqual(request))?.Response;
        }
        (response as ICacheHitResponse)?.OnCacheHit();
        return response;
    }

    /// <summary>Stores a freshly decoded response, dropping the oldest entries beyond the limit.</summary>
    public static void SaveCache(string url, byte[] request, int responseLength, ResponseBase response)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(response);
        if (responseLength >= CacheLimitSize || request.Length >= CacheLimitSize)
        {
            return;
        }
        lock (sync)
        {
            if (cacheList.Count >= CacheLimitCount)
            {
                cacheList.RemoveRange(0, cacheList.Count - (CacheLimitCount - 1));
            }
            cacheList.Add(new CacheData(url, request, response));
        }
    }

    /// <summary>Tells the cache the token the server has just issued; a new token empties it.</summary>
    public static void SetToken(string token)
    {
        ArgumentNullException.ThrowIfNull(token);
        lock (sync)
        {
            if (token == cachedToken)
            {
                return;
            }
            cachedToken = token;
            cacheList.Clear();
        }
    }

    /// <summary>Empties the cache and forgets its token.</summary>
    public static void Reset()
    {
        lock (sync)
        {
            cachedToken = string.Empty;
            cacheList.Clear();
        }
    }
}
