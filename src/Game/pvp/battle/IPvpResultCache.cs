namespace PVPBattle.Data;

/// <summary>The device's one saved PVP result.</summary>
public interface IPvpResultCache
{
    /// <summary>Whether a result is saved; never fails.</summary>
    bool Exists();

    /// <summary>The saved result; fails on a missing or damaged file.</summary>
    DataCacheManager.CacheData Load();

    /// <summary>Removes the saved result when there is one; never fails.</summary>
    void Clear();
}
