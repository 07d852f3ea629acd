namespace Data;

/// <summary>What became of a table given to the master-data cache from the server's answer.</summary>
public enum CacheSaveResult
{
    /// <summary>The answer did not carry the table: the store and the cache file are as they were.</summary>
    NotInAnswer,

    /// <summary>The table was stored and its cache file now holds exactly the stored records.</summary>
    Saved,

    /// <summary>
    /// The table was stored but its cache file could not be written; the file is gone, or, if even its removal
    /// failed, still holds an earlier copy. Either way it is not current.
    /// </summary>
    SaveFailed,
}
