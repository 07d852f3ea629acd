using Boot;
using Common;
using Engine;
using Engine.Device;

namespace PVPBase.Data;

/// <summary>
/// The device's saved PVP result: "pvpcache" in the persistent-data folder, sealed and enciphered under the
/// settings' save-file key as the battle's resume files are. Beside it, "pvpcache.match" keeps, the same way, only the
/// token, room and rival of the battle begun last, written when the battle begins.
/// </summary>
public sealed class PVPResultFile : IPVPResultCache, IDisposable
{
    public const string FileName = "pvpcache";

    /// <summary>The largest file read: a few numbers, two short texts and the rival's skill list.</summary>
    public const int MaxFileBytes = 64 << 10;

    private readonly SealedRecordFile files;

    public PVPResultFile(string path, byte[] key)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        files = new SealedRecordFile(key, MaxFileBytes);
    }

    public string Path { get; }

    /// <summary>The file of the begun battle's token, room and rival.</summary>
    public string MatchPath => Path + MatchSuffix;

    public const string MatchSuffix = ".match";

    /// <summary>The device's file under the settings' save-file key; none without a key.</summary>
    public static PVPResultFile? ForDevice()
    {
        var registry = World.Current.Registry;
        if (!registry.TryGet<GameSettings>(out var settings) || settings.SaveKey is not { } key)
        {
            return null;
        }
        return new PVPResultFile(System.IO.Path.Combine(registry.Get<DeviceFolders>().PersistentDataPath, FileName), key);
    }

    public bool Exists() => File.Exists(Path);

    /// <exception cref="FileNotFoundException">Nothing is saved.</exception>
    /// <exception cref="InvalidDataException">The file is damaged or of another key.</exception>
    public DataCacheManager.CacheData Load()
    {
        try
        {
            return files.Decode<DataCacheManager.CacheData>(Path);
        }
        catch (System.Security.Cryptography.CryptographicException exception)
        {
            throw new InvalidDataException($"The saved PVP result does not decipher: {exception.Message}", exception);
        }
    }

    public void Save(DataCacheManager.CacheData data) => files.Write(Path, data);

    public void Clear()
    {
        File.Delete(Path);
        File.Delete(MatchPath);
    }

    /// <summary>Keeps the token, room and rival of <paramref name="match"/>, and nothing else of it.</summary>
    public void SaveMatch(DataCacheManager.CacheData match)
    {
        ArgumentNullException.ThrowIfNull(match);
        files.Write(MatchPath, new DataCacheManager.CacheData { Token = match.Token, RoomId = match.RoomId, RivalId = match.RivalId });
    }

    public DataCacheManager.CacheData? Match() => files.Read<DataCacheManager.CacheData>(MatchPath, nameof(PVPResultFile));

    public void Dispose() => files.Dispose();
}
