namespace Orvik.WebAPI;

/// <summary>
/// A response record that changes itself when the response cache answers a call with it, such as a report of newly
/// opened content that must be announced only once.
/// </summary>
public interface ICacheHitResponse
{
    /// <summary>Called on the main thread just before the cached record is handed to the call.</summary>
    void OnCacheHit();
}
