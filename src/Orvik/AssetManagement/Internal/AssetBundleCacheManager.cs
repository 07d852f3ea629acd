using Engine.Device;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// The device copies of downloaded bundle files, in the folder "cache" of the app's temporary-cache folder: one file
/// per bundle under its server name, holding the 16 bytes of the bundle's manifest hash and then the server file,
/// still enciphered. A copy is current only while its hash equals the manifest's. Reads and writes run on the thread
/// pool and move data in 32 KiB steps straight between the file and the pooled buffer; a copy is replaced whole (see
/// <see cref="AtomicFile"/>), so whatever moment the app dies at, every copy on the device is whole. They never fail:
/// a read that cannot be done is a miss (length 0), a write that cannot be done is skipped.
/// </summary>
public sealed class AssetBundleCacheManager
{
    public const int BufferSize = 32768;
    public const int HashLength = 16;
    public const string FolderName = "cache";

    private readonly string? basePath;
    private readonly AssetRuntime runtime;

    /// <summary>Wraps the stream a copy is written to (tests use it to stop a write part-way, as a killed app does).</summary>
    internal Func<Stream, Stream>? WrapWrite { get; set; }

    /// <param name="temporaryCachePath">The app's temporary-cache folder; null keeps no copies.</param>
    internal AssetBundleCacheManager(string? temporaryCachePath, AssetRuntime runtime)
    {
        basePath = temporaryCachePath is null ? null : new Utility.Path(temporaryCachePath, FolderName).ToString();
        this.runtime = runtime;
    }

    public string? BasePath => basePath;

    /// <summary>The copy's file, named as on the server; null when no cache is kept.</summary>
    public string? GetFilePath(string assetBundleName) =>
        basePath is null ? null : new Utility.Path(basePath, AssetBundleManager.EncryptAssetBundleName(assetBundleName)).ToString();

    /// <summary>Whether the bundle has a copy, current or not.</summary>
    public bool Exists(string assetBundleName) => GetFilePath(assetBundleName) is { } file && File.Exists(file);

    /// <summary>Deletes the cache folder and everything in it.</summary>
    public void Delete()
    {
        if (basePath is not null && Directory.Exists(basePath))
        {
            Directory.Delete(basePath, recursive: true);
        }
    }

    /// <summary>Deletes one bundle's copy, if there is one.</summary>
    public void Delete(string assetBundleName)
    {
        try
        {
            if (GetFilePath(assetBundleName) is { } file)
            {
                File.Delete(file);
            }
        }
        catch (IOException)
        {
            // Overwritten by the next download instead.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }

    /// <summary>The size the whole server file must have, from its first bytes (<paramref name="head"/>); -1 when they do not tell.</summary>
    public delegate long SizeOf(ReadOnlySpan<byte> head);

    public Task<BinaryBuffer> SaveCacheAsync(BinaryBuffer binary, string assetBundleName, byte[] hash) =>
        Task.Run(() => SaveCache(binary, assetBundleName, hash));

    /// <summary>The bytes of the server file that <see cref="SizeOf"/> is given.</summary>
    public const int PeekLength = 64;

    /// <summary>
    /// Reads a current copy into the buffer; a missing, stale, short or unreadable copy gives length 0. With
    /// <paramref name="sizeOf"/>, a copy whose size is not the one its first bytes give is damaged: it is deleted, with
    /// a warning, before anything more of it is read.
    /// </summary>
    public BinaryBuffer LoadFromCache(BinaryBuffer binary, string assetBundleName, byte[] hash, SizeOf? sizeOf = null)
    {
        ArgumentNullException.ThrowIfNull(binary);
        ArgumentNullException.ThrowIfNull(hash);
        binary.Allocate(0);
        var file = GetFilePath(assetBundleName);
        if (file is null || !File.Exists(file))
        {
            return binary;
        }
        runtime.Info("[AssetBundleLoader] Load AssetBundle from cache: " + assetBundleName);
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HashLength];
            if (stream.ReadAtLeast(header, HashLength, throwOnEndOfStream: false) < HashLength || !header.SequenceEqual(hash))
            {
                return binary;
            }
            if (sizeOf is not null && !HasItsSize(stream, sizeOf, out var size))
            {
                var held = stream.Length - HashLength;
                stream.Dispose();
                Engine.Log.Warning($"[AssetBundleLoader] The cached copy of {assetBundleName} is damaged ({held} bytes where its content gives {size}); downloading it again.");
                Delete(assetBundleName);
                return binary;
            }
            var expected = checked((int)(stream.Length - HashLength));
            binary.Allocate(expected);
            var offset = 0;
            while (offset < expected)
            {
                var read = stream.Read(binary.Data, offset, Math.Min(BufferSize, expected - offset));
                if (read == 0)
                {
                    break;
                }
                offset += read;
            }
            binary.Length = offset;
            return binary;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or OverflowException)
        {
            binary.Allocate(0);
            return binary;
        }
    }

    private static bool HasItsSize(FileStream stream, SizeOf sizeOf, out long size)
    {
        Span<byte> head = stackalloc byte[PeekLength];
        var read = stream.ReadAtLeast(head, PeekLength, throwOnEndOfStream: false);
        size = sizeOf(head[..read]);
        stream.Seek(HashLength, SeekOrigin.Begin);
        return size == stream.Length - HashLength;
    }

    /// <summary>
    /// Writes the buffer's bytes behind the hash as the bundle's copy, replacing an older one whole: the copy is written
    /// beside it and renamed over it once on the disk, so an app killed mid-write leaves the older copy or none, never a
    /// cut one that a check of the cache would count as there.
    /// </summary>
    public BinaryBuffer SaveCache(BinaryBuffer binary, string assetBundleName, byte[] hash)
    {
        ArgumentNullException.ThrowIfNull(binary);
        ArgumentNullException.ThrowIfNull(hash);
        if (basePath is null)
        {
            return binary;
        }
        var file = new Utility.Path(basePath, AssetBundleManager.EncryptAssetBundleName(assetBundleName));
        try
        {
            Directory.CreateDirectory(basePath);
            AtomicFile.Write(file, written =>
            {
                var stream = WrapWrite?.Invoke(written) ?? written;
                stream.Write(hash, 0, HashLength);
                for (var offset = 0; offset < binary.Length; offset += BufferSize)
                {
                    stream.Write(binary.Data, offset, Math.Min(BufferSize, binary.Length - offset));
                }
            });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Delete(assetBundleName);
        }
        return binary;
    }
}
