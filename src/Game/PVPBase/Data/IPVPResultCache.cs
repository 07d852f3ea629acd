namespace PVPBase.Data;

/// <summary>The device's one saved PVP result.</summary>
public interface IPVPResultCache
{
    /// <summary>Whether a result is saved; never fails.</summary>
    bool Exists();

    /// <summary>The saved result; fails on a missing or damaged file.</summary>
    DataCacheManager.CacheData Load();

    /// <summary>Removes the saved result when there is one, and the begun battle's record with it; never fails.</summary>
    void Clear();

    /// <summary>
    /// The token, room and rival of the battle last begun on this device, kept apart from the result so a damaged
    /// result can still be asked of the server; null when none is kept or it cannot be read.
    /// </summary>
    DataCacheManager.CacheData? Match() => null;
}
