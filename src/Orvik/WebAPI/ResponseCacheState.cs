namespace Orvik.WebAPI;

/// <summary>One world's response cache, behind <see cref="WebAPIResponseCache"/>; every access is made under its lock.</summary>
internal sealed class ResponseCacheState
{
    private readonly object sync = new();
    private readonly List<CacheData> cacheList = [];
    private string cachedToken = string.Empty;

    /// <summary>The response stored for this address and these exact body bytes, or null.</summary>
    public ResponseBase? GetCacheIfExists(string url, byte[] request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.Length >= WebAPIResponseCache.CacheLimitSize)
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
    public void SaveCache(string url, byte[] request, int responseLength, ResponseBase response)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(response);
        if (responseLength >= WebAPIResponseCache.CacheLimitSize || request.Length >= WebAPIResponseCache.CacheLimitSize)
        {
            return;
        }
        lock (sync)
        {
            if (cacheList.Count >= WebAPIResponseCache.CacheLimitCount)
            {
                cacheList.RemoveRange(0, cacheList.Count - (WebAPIResponseCache.CacheLimitCount - 1));
            }
            cacheList.Add(new CacheData(url, request, response));
        }
    }

    /// <summary>Tells the cache the token the server has just issued; a new token empties it.</summary>
    public void SetToken(string token)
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
    public void Reset()
    {
        lock (sync)
        {
            cachedToken = string.Empty;
            cacheList.Clear();
        }
    }
}
