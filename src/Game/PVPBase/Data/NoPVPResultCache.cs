namespace PVPBase.Data;

/// <summary>The cache of a device without a save-file key: nothing is ever saved there.</summary>
public sealed class NoPVPResultCache : IPVPResultCache
{
    public static NoPVPResultCache Instance { get; } = new();

    public bool Exists() => false;

    public DataCacheManager.CacheData Load() => throw new FileNotFoundException("No PVP result is saved.");

    public void Clear()
    {
    }
}
