using System.Collections;
using Engine;
using Orvik.WebAPI;
using WebAPI;

namespace Data;

/// <summary>
/// Brings the master tables of the store up to date after each sign-in. <see cref="Initialize"/> asks the server when
/// each table last changed, loads the tables whose cache file holds that stamp from their files, downloads every other
/// table in one call, stores and saves it, and rewrites the log.
/// </summary>
/// <remarks>
/// The cache lies in the folder "data" of <see cref="TemporaryCachePath"/>, the device's temporary-cache folder,
/// which start-up sets in each world before the first run (tests point it at a folder of their own). Everything runs on the main
/// thread; callers never start two runs at once.
/// <para>
/// The new log gives a table the server's stamp only when the store and the cache file both hold that version: the
/// table was loaded from its file or downloaded and saved. A table that was asked for but not delivered, or whose file
/// could not be written, keeps the stamp of the copy the device had (none when unknown), so the next run asks for it
/// again instead of taking an old or missing file for the new version. Each table file carries the key and stamp it
/// was saved as and is loaded only as the server's stamp, so a log left behind by a start that saved tables but never
/// wrote its log cannot pass newer rows off as an older stamp, nor make the next start download the tables it saved.
/// </para>
/// </remarks>
public static class MasterDataManager
{
    private const string Tag = "[MasterDataManager]";

    /// <summary>Switches the loader's log lines on in the running world; off, and nothing in the game sets it.</summary>
    public static bool enableLog
    {
        get => Settings.EnableLog;
        set => Settings.EnableLog = value;
    }

    /// <summary>The running world's temporary-cache folder, under which the cache folder "data" lies.</summary>
    public static string? TemporaryCachePath
    {
        get => Settings.TemporaryCachePath;
        set => Settings.TemporaryCachePath = value;
    }

    private static MasterDataSettings Settings => World.Current.Registry.Get<MasterDataSettings>();

    /// <summary>Adds the loader's settings to a world being composed.</summary>
    public static void AddServices(ServiceRegistry services) => services.Add(new MasterDataSettings());

    /// <summary>
    /// The routine that brings every master table up to date for the signed-in player. It waits only for the two
    /// server calls; an error of either call is thrown out of the step that meets it, and the run ends there.
    /// </summary>
    public static IEnumerator Initialize(int playerID)
    {
        Write($"{Tag} Initailize...");
        var cache = OpenCache();
        var lastUpdated = new GetMasterLastUpdated();
        lastUpdated.Request.player_id = playerID;
        yield return lastUpdated.Call();

        lastUpdated.ThrowIfError(WebAPIExceptionType.NoError);
        Write($"{Tag} Load local log");
        var masterInfo = lastUpdated.Response!.master_info
            ?? throw new InvalidDataException($"The answer of {lastUpdated.Path} carries no master_info.");
        var shouldUpdateMasters = new List<string>(masterInfo.Keys);
        var localLog = CompareWithLocalLog(cache, masterInfo, shouldUpdateMasters);
        var current = new HashSet<string>(StringComparer.Ordinal);
        LoadCurrent(cache, masterInfo, shouldUpdateMasters, current);
        Write($"{Tag} shouldUpdateMasters=[{string.Join(", ", shouldUpdateMasters)}]");

        if (shouldUpdateMasters.Count > 0)
        {
            var getMaster = new GetMasterData();
            getMaster.Request.player_id = playerID;
            getMaster.Request.master_key_list = shouldUpdateMasters;
            yield return getMaster.Call();

            getMaster.ThrowIfError(WebAPIExceptionType.NoError);
            StoreDownloaded(cache, getMaster.Response!.master_info, masterInfo, current);
        }

        SaveLog(cache, masterInfo, localLog, current);
        Write($"{Tag} Done initialize.");
    }

    /// <summary>Removes the cache folder with every table file and the log; the store keeps its tables.</summary>
    public static void DeleteCache() => OpenCache().DeleteCache();

    private static MasterDataCache OpenCache() =>
        new(TemporaryCachePath ?? throw new InvalidOperationException(
            $"{nameof(MasterDataManager)}.{nameof(TemporaryCachePath)} is not set; start-up (GameStartup) sets it to the temporary-cache folder."))
        {
            EnableLog = enableLog,
        };

    private static string? Stamp(GetMasterLastUpdated.MasterInfoItem? item) => item?.last_updated;

    /// <summary>
    /// Takes the keys whose stamp equals the log's off the list, in the answer's order. The first key the log lacks,
    /// or a log that cannot be read, ends the comparison: the log is deleted and the keys not yet compared stay on
    /// the list. Returns the log as read, or null.
    /// </summary>
    private static OrderedDictionary<string, string?>? CompareWithLocalLog(
        MasterDataCache cache,
        OrderedDictionary<string, GetMasterLastUpdated.MasterInfoItem> masterInfo,
        List<string> shouldUpdateMasters)
    {
        OrderedDictionary<string, string?>? localLog = null;
        try
        {
            localLog = cache.ReadLog();
            if (localLog is null)
            {
                return null;
            }
            foreach (var (key, item) in masterInfo)
            {
                if (!localLog.TryGetValue(key, out var logged))
                {
                    throw new KeyNotFoundException($"The update log has no entry for \"{key}\".");
                }
                if (string.Equals(Stamp(item), logged, StringComparison.Ordinal))
                {
                    shouldUpdateMasters.Remove(key);
                }
            }
        }
        catch (Exception error)
        {
            Write($"{Tag} Load local log Error: {error}");
            cache.DeleteLog();
        }
        return localLog;
    }

    /// <summary>
    /// Loads every table whose cache file holds the server's version and takes it off the list, whatever the log
    /// says of it: a start cut off between its table saves and its log write leaves files newer than its log, and
    /// they are current. A table without a usable file goes on the list.
    /// </summary>
    private static void LoadCurrent(
        MasterDataCache cache,
        OrderedDictionary<string, GetMasterLastUpdated.MasterInfoItem> masterInfo,
        List<string> shouldUpdateMasters,
        HashSet<string> current)
    {
        foreach (var key in masterInfo.Keys)
        {
            // A table the log gives an older stamp most likely has its older file, which stays until the download
            // is saved over it; a file the log and the server agree on but that holds something else is of no use.
            var listed = shouldUpdateMasters.Contains(key);
            if (MasterCatalog.FindLoaded(key) is { } table && cache.LoadFromLocal(table, Stamp(masterInfo[key]), keepOtherVersion: listed) is { } count)
            {
                current.Add(key);
                shouldUpdateMasters.Remove(key);
                Write($"{Tag} {key} count={count}");
            }
            else if (!listed)
            {
                shouldUpdateMasters.Add(key);
            }
        }
    }

    /// <summary>Stores and saves every table the answer carries, in the tables' order, each file as the stamp the server gave it.</summary>
    private static void StoreDownloaded(
        MasterDataCache cache,
        GetMasterData.MasterInfo? answer,
        OrderedDictionary<string, GetMasterLastUpdated.MasterInfoItem> masterInfo,
        HashSet<string> current)
    {
        if (answer is null)
        {
            return;
        }
        foreach (var table in MasterCatalog.Loaded)
        {
            switch (cache.LoadFromAnswer(table, answer, Stamp(masterInfo.GetValueOrDefault(table.Label))))
            {
                case CacheSaveResult.Saved:
                    current.Add(table.Label);
                    break;
                case CacheSaveResult.SaveFailed:
                    current.Remove(table.Label);
                    break;
            }
        }
    }

    private static void SaveLog(
        MasterDataCache cache,
        OrderedDictionary<string, GetMasterLastUpdated.MasterInfoItem> masterInfo,
        OrderedDictionary<string, string?>? localLog,
        HashSet<string> current)
    {
        Write($"{Tag} save logdata to local");
        var logData = new OrderedDictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (key, item) in masterInfo)
        {
            // A key no table is cached under has nothing that could pass for its version.
            var isCurrent = current.Contains(key) || MasterCatalog.FindLoaded(key) is null;
            logData.Add(key, isCurrent ? Stamp(item) : localLog?.GetValueOrDefault(key));
        }
        try
        {
            cache.WriteLog(logData);
        }
        catch (Exception error)
        {
            Write($"{Tag} save logdata to local error: {error}");
        }
    }

    private static void Write(string line)
    {
        if (enableLog)
        {
            Log.Info(line);
        }
    }
}
