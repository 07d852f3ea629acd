using System.Security.Cryptography;
using System.Text;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Engine;
using Engine.Device;
using Orvik.MsgPackEasy;
using Orvik.Utility;
using Path = System.IO.Path;

namespace Common;

/// <summary>
/// The two resume files of a single-player battle in one folder: the shared stage record and the snapshot of the
/// running battle. Each holds its record in MessagePack followed by the SHA-256 of that encoding, enciphered with
/// the save-file key; a reader of the record alone ignores the digest as it ignores the cipher's zero padding. Each
/// write replaces its file whole. A file that is truncated, damaged or enciphered under another key reads as none: it
/// is deleted and the fault logged, so a broken file can never stop every later start. The key is a setting of the
/// client (<c>SaveKey</c>), never logged.
/// </summary>
public sealed class BattleInterruptManager : IBattleInterruptStore, IBattleInterruptData, IDisposable
{
    /// <summary>The logical name of the shared stage file.</summary>
    public const string ShareDataPath = "sharedata";

    /// <summary>The logical name of the snapshot file.</summary>
    public const string InterruptPath = "interrupt";

    /// <summary>The folder of both files under the persistent-data folder.</summary>
    public const string FolderName = "data";

    private const int DigestLength = 32;

    private readonly BinaryFilter filter;

    /// <summary>Both files in <paramref name="folder"/>, enciphered with the 256-bit <paramref name="key"/>; nothing is touched yet.</summary>
    public BattleInterruptManager(string folder, byte[] key)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(key);
        filter = new BinaryFilter(key);
        ShareFile = Path.Combine(folder, EncryptPathName(ShareDataPath));
        InterruptFile = Path.Combine(folder, EncryptPathName(InterruptPath));
    }

    /// <summary>The files of this device: "data" in the persistent-data folder, under the settings' save-file key.</summary>
    /// <exception cref="InvalidOperationException">The settings give no save-file key.</exception>
    public static BattleInterruptManager ForDevice()
    {
        var registry = World.Current.Registry;
        var key = registry.Get<GameSettings>().SaveKey
            ?? throw new InvalidOperationException("The settings give no SaveKey, so the battle cannot keep its resume files.");
        return new BattleInterruptManager(Path.Combine(registry.Get<DeviceFolders>().PersistentDataPath, FolderName), key);
    }

    public string ShareFile { get; }

    public string InterruptFile { get; }

    /// <summary>
    /// The device name of a logical name: the MD5 of its lower-cased UTF-8 bytes in Base64 without "=", with "-" for
    /// "+" and "_" for "/", and the logical name's extension.
    /// </summary>
    public static string EncryptPathName(string path)
    {
        var extension = path.LastIndexOf('.') is >= 0 and var dot ? path[dot..] : string.Empty;
        var name = Convert.ToBase64String(Hash.MD5Hash(Encoding.UTF8.GetBytes(path.ToLowerInvariant())));
        return name.Replace("=", string.Empty, StringComparison.Ordinal).Replace('+', '-').Replace('/', '_') + extension;
    }

    public void SaveInterruptData(BattleManager manager) => Write(InterruptFile, BattleInterruptData.Take(manager));

    /// <summary>The saved snapshot; none when there is none or it cannot be read (the file is then gone).</summary>
    public BattleInterruptData? LoadInterruptData(BattleManager manager) => Read<BattleInterruptData>(InterruptFile);

    public void SaveShareStageData(ShareStageData data) => Write(ShareFile, data);

    /// <summary>The saved stage record; none when there is none or it cannot be read (the file is then gone).</summary>
    public ShareStageData? LoadShareStageData() => Read<ShareStageData>(ShareFile);

    /// <summary>Removes the shared stage file, then the snapshot, each where it exists.</summary>
    public void DeleteData()
    {
        File.Delete(ShareFile);
        File.Delete(InterruptFile);
    }

    public void Delete() => DeleteData();

    public void Dispose() => filter.Dispose();

    /// <summary>Replaces the file whole: written beside it, then moved over it, so a cut-off write leaves the old file.</summary>
    private void Write<T>(string file, T record)
    {
        var encoded = MsgPack.Serialize(record);
        var plain = new byte[encoded.Length + DigestLength];
        encoded.CopyTo(plain, 0);
        SHA256.HashData(encoded, plain.AsSpan(encoded.Length));
        Directory.CreateDirectory(Path.GetDirectoryName(file) ?? ".");
        var partial = file + ".part";
        File.WriteAllBytes(partial, filter.Encrypt(plain));
        File.Move(partial, file, overwrite: true);
    }

    private T? Read<T>(string file)
        where T : class
    {
        if (!File.Exists(file))
        {
            return null;
        }
        try
        {
            return Decode<T>(file);
        }
        catch (Exception exception) when (exception is InvalidDataException or CryptographicException or ArgumentException or IOException)
        {
            Log.Warning($"[BattleInterruptManager] The battle file {Path.GetFileName(file)} cannot be read and is deleted: {exception.Message}");
            File.Delete(file);
            return null;
        }
    }

    /// <exception cref="InvalidDataException">The file is truncated, damaged or of another key.</exception>
    private T Decode<T>(string file)
        where T : class
    {
        var plain = filter.Decrypt(File.ReadAllBytes(file));
        T record;
        int length;
        try
        {
            record = MsgPack.Deserialize<T>(plain, out length);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new InvalidDataException($"it does not decode ({exception.Message})", exception);
        }
        var digest = plain.AsSpan(length);
        if (digest.Length < DigestLength || !digest[..DigestLength].SequenceEqual(SHA256.HashData(plain.AsSpan(0, length)))
            || digest[DigestLength..].ContainsAnyExcept((byte)0))
        {
            throw new InvalidDataException("its digest does not match");
        }
        return record ?? throw new InvalidDataException("it holds no record");
    }
}
