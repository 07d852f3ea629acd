namespace Orvik.WebAPI;

/// <summary>
/// Answers a request that is byte-for-byte identical to a recent one with the response already received, as long as
/// the server's token has not changed. The cache belongs to the running world, so a new world starts with an empty
/// one. Every access is made under the cache's one lock: lookups and stores run on the main thread, token changes on
/// the web API worker thread, resets on either.
/// </summary>
public static class WebAPIResponseCache
{
    /// <summary>The most entries kept.</summary>
    public const int CacheLimitCount = 16;

    /// <summary>Request and response bodies of this many bytes or more are neither stored nor looked up.</summary>
    public const int CacheLimitSize = 32768;

    private static ResponseCacheState State => Engine.World.Current.Registry.Get<ResponseCacheState>();

    /// <summary>The response stored for this address and these exact body bytes, or null.</summary>
    public static ResponseBase? GetCacheIfExists(string url, byte[] request) => State.GetCacheIfExists(url, request);

    /// <summary>Stores a freshly decoded response, dropping the oldest entries beyond the limit.</summary>
    public static void SaveCache(string url, byte[] request, int responseLength, ResponseBase response) =>
        State.SaveCache(url, request, responseLength, response);

    /// <summary>Tells the cache the token the server has just issued; a new token empties it.</summary>
    public static void SetToken(string token) => State.SetToken(token);

    /// <summary>Empties the cache and forgets its token.</summary>
    public static void Reset() => State.Reset();
}
