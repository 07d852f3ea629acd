using System.Security.Cryptography;
using System.Text;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Orvik.MsgPackEasy;
using Orvik.Utility;
using Path = System.IO.Path;

namespace Common;

/// <summary>
/// The two resume files of a single-player battle in one folder: the shared stage record and the snapshot of the
/// running battle. Each holds its record in MessagePack followed by the SHA-256 of that encoding, enciphered with
/// the save-file key; a reader of the record alone ignores the digest as it ignores the cipher's zero padding. A file
/// that is truncated, damaged or enciphered under another key is refused whole. The key is a setting of the client.
/// </summary>
public sealed class BattleInterruptManager : IBattleInterruptStore, IBattleInterruptData, IDisposable
{
    /// <summary>The logical name of the shared stage file.</summary>
    public const string ShareDataPath = "sharedata";

    /// <summary>The logical name of the snapshot file.</summary>
    public const string InterruptPath = "interrupt";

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

    /// <exception cref="InvalidDataException">The file is truncated, damaged or of another key.</exception>
    public BattleInterruptData? LoadInterruptData(BattleManager manager) => Read<BattleInterruptData>(InterruptFile);

    public void SaveShareStageData(ShareStageData data) => Write(ShareFile, data);

    /// <exception cref="InvalidDataException">The file is truncated, damaged or of another key.</exception>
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
        var plain = filter.Decrypt(File.ReadAllBytes(file));
        T record;
        int length;
        try
        {
            record = MsgPack.Deserialize<T>(plain, out length);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The battle file {Path.GetFileName(file)} does not decode: {exception.Message}", exception);
        }
        var digest = plain.AsSpan(length);
        if (digest.Length < DigestLength || !digest[..DigestLength].SequenceEqual(SHA256.HashData(plain.AsSpan(0, length)))
            || digest[DigestLength..].ContainsAnyExcept((byte)0))
        {
            throw new InvalidDataException($"The battle file {Path.GetFileName(file)} is damaged: its digest does not match.");
        }
        return record;
    }
}
