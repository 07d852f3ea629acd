using Engine.Bundles;
using Orvik.Utility;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// The fetch chain of a bundle: the device copy or a download, the cache write of a fresh download, decryption and
/// the engine build. A copy that does not decipher or whose content does not match the manifest hash is deleted and
/// downloaded again, so a damaged copy never traps the player in failed retries; a copy whose size is not the one its
/// first block records is refused before it is read whole, with a warning. The buffer is handed along the
/// chain, one step at a time; the cache write ends before decryption overwrites the buffer.
/// </summary>
public static class AssetBundleLoadManager
{
    /// <summary>The bundle from its current device copy, else from the server (then cached); null when the data held no bundle.</summary>
    public static async Task<AssetBundle?> LoadFromCacheOrDownload(AssetBundleManager manager, BinaryBuffer binary, string assetBundleName, byte[] hash, string url, CancellationToken cancel)
    {
        return await LoadFromCacheAsync(manager, binary, assetBundleName, hash)
            ?? await DownloadAndSaveAsync(manager, binary, assetBundleName, hash, url, cancel);
    }

    /// <summary>The bundle from its current device copy; null on a miss or a damaged copy, which is deleted.</summary>
    public static async Task<AssetBundle?> LoadFromCacheAsync(AssetBundleManager manager, BinaryBuffer binary, string assetBundleName, byte[] hash)
    {
        ArgumentNullException.ThrowIfNull(manager);
        // Read and deciphered in one go on a worker: one return to the caller's thread a bundle, not two.
        var (read, intact) = await Task.Run(() =>
        {
            manager.Cache.LoadFromCache(binary, assetBundleName, hash, head => EncipheredSize(manager, head));
            return binary.Length == 0 ? (false, false) : (true, DecryptAndCheck(manager, binary, hash));
        });
        if (!read)
        {
            return null;
        }
        var bundle = intact ? ToAssetBundle(binary, assetBundleName) : null;
        if (bundle is null)
        {
            Engine.Log.Warning($"[AssetBundleLoader] The cached copy of {assetBundleName} is damaged; downloading it again.");
            manager.Cache.Delete(assetBundleName);
        }
        return bundle;
    }

    /// <summary>Downloads the file, keeps it as the bundle's copy, deciphers and builds it.</summary>
    /// <exception cref="InvalidDataException">The download does not decipher or does not match the manifest hash (the copy is deleted again).</exception>
    public static async Task<AssetBundle?> DownloadAndSaveAsync(AssetBundleManager manager, BinaryBuffer binary, string assetBundleName, byte[] hash, string url, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(manager);
        await manager.Downloader.Download(binary, assetBundleName, url, null, cancel);
        await manager.Cache.SaveCacheAsync(binary, assetBundleName, hash);
        try
        {
            await AssetBundleCryptoManager.DecryptAsync(binary, manager.Filter);
            if (!MatchesHash(binary, hash))
            {
                throw new InvalidDataException($"[AssetBundleLoader] {assetBundleName} from {url} does not match its manifest hash.");
            }
        }
        catch (InvalidDataException)
        {
            manager.Cache.Delete(assetBundleName);
            throw;
        }
        return ToAssetBundle(binary, assetBundleName);
    }

    /// <summary>
    /// The manifest bundle: the device's copy when the server answers that it still has that file, else the file
    /// downloaded, kept as the copy, deciphered and built; null when the data held no bundle. A copy that does not
    /// decipher or build is deleted.
    /// </summary>
    public static async Task<AssetBundle?> LoadManifestAsync(AssetBundleManager manager, BinaryBuffer binary, string assetBundleName, string url, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var copy = new ManifestCopy(manager.Cache.BasePath);
        var held = copy.Read(binary);
        if (await manager.Downloader.DownloadIfChanged(binary, assetBundleName, url, held, cancel) is { } fresh)
        {
            copy.Write(binary, fresh);
        }
        AssetBundle? bundle = null;
        try
        {
            await AssetBundleCryptoManager.DecryptAsync(binary, manager.Filter);
            bundle = ToAssetBundle(binary, url);
            return bundle;
        }
        finally
        {
            if (bundle is null)
            {
                copy.Delete();
            }
        }
    }

    /// <summary>Zeroes the buffer past its length and builds the bundle from the whole array; main thread.</summary>
    public static AssetBundle? ToAssetBundle(BinaryBuffer binary, string assetBundleName)
    {
        ArgumentNullException.ThrowIfNull(binary);
        binary.Data.AsSpan(binary.Length).Clear();
        return AssetBundle.LoadFromMemoryAsync(binary.Data, assetBundleName).Bundle;
    }

    /// <summary>Whether the deciphered container's MD5 is the manifest hash.</summary>
    public static bool MatchesHash(BinaryBuffer binary, byte[] hash)
    {
        ArgumentNullException.ThrowIfNull(binary);
        var length = AssetBundleFile.RecordedLength(binary.Data.AsSpan(0, binary.Length));
        return length >= 0 && Hash.MD5Hash(binary.Data.AsSpan(0, length)).AsSpan().SequenceEqual(hash);
    }

    /// <summary>
    /// The size of an enciphered bundle file from its vector and first block: the vector and the container its header
    /// records, padded to whole blocks; -1 when the block is not a container's header.
    /// </summary>
    public static long EncipheredSize(AssetBundleManager manager, ReadOnlySpan<byte> head)
    {
        ArgumentNullException.ThrowIfNull(manager);
        const int block = AssetBundleCipher.BlockLength;
        if (head.Length < 2 * block || manager.Filter is not { } filter)
        {
            return -1;
        }
        var chain = head[..block].ToArray();
        var first = head[block..(2 * block)].ToArray();
        filter.CreateDecryptor().Decrypt(chain, first);
        var length = AssetBundleFile.DeclaredLength(first);
        return length < 0 ? -1 : block + ((long)length + block - 1) / block * block;
    }

    private static bool DecryptAndCheck(AssetBundleManager manager, BinaryBuffer binary, byte[] hash)
    {
        try
        {
            AssetBundleCryptoManager.Decrypt(binary, manager.Filter);
        }
        catch (InvalidDataException)
        {
            return false;
        }
        return MatchesHash(binary, hash);
    }
}
