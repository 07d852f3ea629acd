using Common;
using Engine;
using Engine.Device;

namespace PVPBattle.Data;

/// <summary>
/// The device's saved PVP result: "pvpcache" in the persistent-data folder, sealed and enciphered under the
/// settings' save-file key as the battle's resume files are.
/// </summary>
public sealed class PvpResultFile : IPvpResultCache, IDisposable
{
    public const string FileName = "pvpcache";

    /// <summary>The largest file read: a few numbers, two short texts and the rival's skill list.</summary>
    public const int MaxFileBytes = 64 << 10;

    private readonly SealedRecordFile files;

    public PvpResultFile(string path, byte[] key)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        files = new SealedRecordFile(key, MaxFileBytes);
    }

    public string Path { get; }

    /// <summary>The device's file under the settings' save-file key; none without a key.</summary>
    public static PvpResultFile? ForDevice()
    {
        var registry = World.Current.Registry;
        if (!registry.TryGet<GameSettings>(out var settings) || settings.SaveKey is not { } key)
        {
            return null;
        }
        return new PvpResultFile(System.IO.Path.Combine(registry.Get<DeviceFolders>().PersistentDataPath, FileName), key);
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

    public void Clear() => File.Delete(Path);

    public void Dispose() => files.Dispose();
}
