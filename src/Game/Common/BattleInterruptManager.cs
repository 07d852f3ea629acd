using System.Text;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Boot;
using Engine;
using Engine.Device;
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

    /// <summary>The largest file read: a battle's whole description and state are far below it.</summary>
    public const int MaxFileBytes = 8 << 20;

    private readonly SealedRecordFile files;

    /// <summary>Both files in <paramref name="folder"/>, enciphered with the 256-bit <paramref name="key"/>; nothing is touched yet.</summary>
    public BattleInterruptManager(string folder, byte[] key)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(key);
        files = new SealedRecordFile(key, MaxFileBytes);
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

    public void SaveInterruptData(BattleManager manager) => files.Write(InterruptFile, BattleInterruptData.Take(manager));

    /// <summary>The saved snapshot; none when there is none or it cannot be read (the file is then gone).</summary>
    public BattleInterruptData? LoadInterruptData(BattleManager manager) => files.Read<BattleInterruptData>(InterruptFile, nameof(BattleInterruptManager));

    public void SaveShareStageData(ShareStageData data) => files.Write(ShareFile, data);

    /// <summary>The saved stage record; none when there is none or it cannot be read (the file is then gone).</summary>
    public ShareStageData? LoadShareStageData() => files.Read<ShareStageData>(ShareFile, nameof(BattleInterruptManager));

    /// <summary>Removes the shared stage file, then the snapshot, each where it exists.</summary>
    public void DeleteData()
    {
        File.Delete(ShareFile);
        File.Delete(InterruptFile);
    }

    public void Delete() => DeleteData();

    public void Dispose() => files.Dispose();
}
