using Engine;
using Engine.Device;
using Orvik.GameData;
using WebAPI;
using CachePath = Orvik.Utility.Path;

namespace Data;

/// <summary>
/// The device copy of the master tables: one file per table in the folder "data" of the temporary-cache folder,
/// named after the table's record class, and the update log "data/log" (server key to the stamp of the cached copy).
/// Every file is written whole or not at all (a temporary file renamed over the old one) and is refused when it is
/// damaged, cut short, oversized, or belongs to another table; a table file also carries its key and stamp and is
/// refused as any version but the one asked for, so a log left behind by an interrupted start vouches for nothing else. Used on the main thread; registers the cache's serializer types
/// on first use if start-up has not yet done so.
/// </summary>
public sealed class MasterDataCache
{
    private const string FolderName = "data";
    private const string LogFileName = "log";
    private const string LogKind = "log";

    private readonly Action<string, byte[]> writeFile;

    public MasterDataCache(string temporaryCachePath)
        : this(temporaryCachePath, static (path, content) => AtomicFile.Write(path, content))
    {
    }

    /// <param name="writeFile">Replaces a file whole (tests make it fail).</param>
    internal MasterDataCache(string temporaryCachePath, Action<string, byte[]> writeFile)
    {
        ArgumentException.ThrowIfNullOrEmpty(temporaryCachePath);
        MasterFormatterRegistration.Register();
        Folder = new CachePath(temporaryCachePath, FolderName);
        LogPath = Folder.Child(LogFileName);
        this.writeFile = writeFile;
    }

    /// <summary>Switches the cache's log lines on; the line of <see cref="DeleteCache"/> is written either way.</summary>
    public bool EnableLog { get; set; }

    /// <summary>The folder "data" that holds every cache file.</summary>
    public CachePath Folder { get; }

    /// <summary>The update log, "data/log".</summary>
    public CachePath LogPath { get; }

    /// <summary>The cache file of a table: "data/" and the record class's name.</summary>
    public CachePath TablePath<TData>() => Folder.Child(typeof(TData).Name);

    /// <summary>
    /// Replaces the store table with the records of its cache file and returns them (an empty list for a file of
    /// no records). Returns null when there is no file, or when the file cannot be read or holds another version than
    /// <paramref name="version"/>: then it is deleted (a sound file of another version is kept with
    /// <paramref name="keepOtherVersion"/>) and the store table is left as it was, so the table is downloaded again.
    /// </summary>
    public List<TData>? LoadDataFromLocal<TData>(IDataManagerBase<TData> manager, TableVersion version, bool keepOtherVersion = false)
        where TData : class
    {
        var name = typeof(TData).Name;
        var path = TablePath<TData>();
        Write($"[MasterDataManager] Load local {name}");
        try
        {
            List<TData> records;
            using (var file = path.ReadStream())
            {
                if (file is null)
                {
                    return null;
                }
                records = CacheFileFormat.Read<TData>(name, version, file);
            }
            manager.Clear();
            foreach (var record in records)
            {
                manager.Add(record);
            }
            return records;
        }
        catch (CacheVersionMismatchException error) when (keepOtherVersion)
        {
            Write($"[MasterDataManager] Load local {name}: {error.Message}");
            return null;
        }
        catch (Exception error)
        {
            // Whatever the failure, the file is of no use: it goes and the table comes from the server.
            Write($"[MasterDataManager] Load local {name} Error: {error}");
            TryDelete(path);
            return null;
        }
    }

    /// <summary>
    /// Fills the store table of <paramref name="table"/> from its cache file if the file holds the rows stamped
    /// <paramref name="stamp"/>; the number of records, or null when the file is missing, unreadable or of another
    /// version (a file of another version stays with <paramref name="keepOtherVersion"/>, else it is deleted).
    /// </summary>
    public int? LoadFromLocal(MasterCatalogEntry table, string? stamp, bool keepOtherVersion) =>
        table.Accept(new LocalTableLoad(this, new TableVersion(table.Label, stamp), keepOtherVersion));

    /// <summary>Fills the store table of <paramref name="table"/> and its cache file (as the rows stamped <paramref name="stamp"/>) from the answer's field, if the answer carries it.</summary>
    public CacheSaveResult LoadFromAnswer(MasterCatalogEntry table, GetMasterData.MasterInfo answer, string? stamp) =>
        table.Accept(new AnswerTableLoad(this, answer, new TableVersion(table.Label, stamp)));

    /// <summary>Stores and saves the values of the answer's map, in the map's order; nothing when the answer lacks the table.</summary>
    public CacheSaveResult LoadData<TSource, TData>(
        OrderedDictionary<string, TSource>? sources, Func<TSource, TData> converter, IDataManagerBase<TData> manager, TableVersion version)
        where TData : class
        => sources is null ? CacheSaveResult.NotInAnswer : LoadData(sources.Values, converter, manager, version);

    /// <summary>Stores and saves the values of every inner map, outer order first; nothing when the answer lacks the table.</summary>
    public CacheSaveResult LoadData<TSource, TData>(
        OrderedDictionary<string, OrderedDictionary<string, TSource>>? sources, Func<TSource, TData> converter,
        IDataManagerBase<TData> manager, TableVersion version)
        where TData : class
        => sources is null
            ? CacheSaveResult.NotInAnswer
            : LoadData(
                sources.Values.SelectMany(inner => inner?.Values
                    ?? throw new InvalidDataException("The master data answer holds an empty group of rows in a nested table.")).ToList(),
                converter,
                manager,
                version);

    /// <summary>
    /// Replaces the store table with the converted sources, in order, and saves them as the table's cache file of
    /// <paramref name="version"/>. A failing conversion is not caught: it leaves the table empty and writes no file.
    /// </summary>
    public CacheSaveResult LoadData<TSource, TData>(
        IReadOnlyList<TSource> sources, Func<TSource, TData> converter, IDataManagerBase<TData> manager, TableVersion version)
        where TData : class
    {
        manager.Clear();
        var records = new List<TData>(sources.Count);
        foreach (var source in sources)
        {
            records.Add(converter(source));
        }
        foreach (var record in records)
        {
            manager.Add(record);
        }
        return SaveTable(records, version) ? CacheSaveResult.Saved : CacheSaveResult.SaveFailed;
    }

    /// <summary>
    /// Writes the records, equal keys included, as the table's cache file of <paramref name="version"/>. On failure the
    /// earlier file is removed as well, since it no longer matches the store, and false is returned.
    /// </summary>
    public bool SaveTable<TData>(IReadOnlyList<TData> records, TableVersion version)
    {
        var name = typeof(TData).Name;
        var path = TablePath<TData>();
        Write($"[MasterDataManager] save {name} to local");
        try
        {
            Folder.CreateDirectory();
            writeFile(path, CacheFileFormat.Write(name, version, records));
            return true;
        }
        catch (Exception error)
        {
            Write($"[MasterDataManager] save {name} to local Error: {error}");
            TryDelete(path);
            return false;
        }
    }

    /// <summary>
    /// The update log in its written order, or null when there is none. Throws <see cref="InvalidDataException"/>
    /// for a log that is damaged, cut short or not a log, and the file-system errors of reading it.
    /// </summary>
    public OrderedDictionary<string, string?>? ReadLog()
    {
        List<UpdateLogEntry> entries;
        using (var file = LogPath.ReadStream())
        {
            if (file is null)
            {
                return null;
            }
            entries = CacheFileFormat.Read<UpdateLogEntry>(LogKind, TableVersion.None, file);
        }
        var log = new OrderedDictionary<string, string?>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            if (!log.TryAdd(entry.Key, entry.Stamp))
            {
                throw new InvalidDataException($"The update log holds the key \"{entry.Key}\" twice.");
            }
        }
        return log;
    }

    /// <summary>Replaces the update log whole, creating the folder when missing; throws when it cannot be written.</summary>
    public void WriteLog(IEnumerable<KeyValuePair<string, string?>> log)
    {
        var entries = log.Select(entry => new UpdateLogEntry { Key = entry.Key, Stamp = entry.Value }).ToList();
        var content = CacheFileFormat.Write(LogKind, TableVersion.None, entries);
        Folder.CreateDirectory();
        writeFile(LogPath, content);
    }

    /// <summary>Deletes the update log, ignoring a failure.</summary>
    public void DeleteLog() => TryDelete(LogPath);

    /// <summary>Removes the folder "data" with every cache file; the store keeps its tables.</summary>
    public void DeleteCache()
    {
        Log.Info($"Delete {Folder}");
        if (Folder.IsDirectory())
        {
            Directory.Delete(Folder, recursive: true);
        }
    }

    private static void TryDelete(CachePath path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that stays is refused again on the next read.
        }
    }

    private void Write(string line)
    {
        if (EnableLog)
        {
            Log.Info(line);
        }
    }
}
