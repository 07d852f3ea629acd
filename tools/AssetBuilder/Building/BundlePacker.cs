using Engine;
using Engine.Bundles;
using Orvik.AssetManagement;
using Orvik.AssetManagement.Internal;
using BinaryFilter = Orvik.Utility.BinaryFilter;

namespace AssetBuilder.Building;

/// <summary>
/// Packs generated assets into bundles named by their first two path segments, enciphers each with the asset key,
/// and writes them under their server names with the manifest ("SingleManifest" plus the bundle extension). A
/// bundle whose content hash is the one the previous manifest lists keeps its file, and so does a bundle the caller
/// keeps without packing it again; files of other bundles are removed. Files are replaced atomically, so a server
/// reading the folder never sees half a file.
/// </summary>
/// <param name="ownFiles">Names of files of the folder's owner, which the packer leaves alone.</param>
public sealed class BundlePacker(string outputFolder, byte[] key, IReadOnlyCollection<string>? ownFiles = null)
{
    private readonly BinaryFilter filter = new(key);

    /// <param name="dependencies">Bundles that need other bundles, by lower-case bundle name.</param>
    /// <param name="keep">Bundles the folder holds (see <see cref="Held"/>) that stay as they are, none of them packed here.</param>
    public BuildReport Pack(IEnumerable<GeneratedAsset> assets, IReadOnlyDictionary<string, string[]>? dependencies = null, IReadOnlySet<string>? keep = null)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var started = DateTime.UtcNow;
        Directory.CreateDirectory(outputFolder);
        var previous = ReadManifest();
        var bundles = Group(assets);
        var kept = keep ?? new HashSet<string>(StringComparer.Ordinal);
        var held = kept.Count > 0 && previous is not null ? Held(previous) : new HashSet<string>(StringComparer.Ordinal);
        var manifest = new AssetBundleManifest();
        var written = 0;
        foreach (var name in bundles.Keys.Concat(kept).Order(StringComparer.Ordinal))
        {
            if (!bundles.TryGetValue(name, out var entries))
            {
                if (previous is null || !held.Contains(name))
                {
                    throw new InvalidOperationException($"The bundle \"{name}\" is kept but the folder does not hold it.");
                }
                manifest.Add(name, previous.GetAssetBundleHash(name), previous.GetAllDependencies(name));
                continue;
            }
            if (kept.Contains(name))
            {
                throw new InvalidOperationException($"The bundle \"{name}\" is both kept and packed anew.");
            }
            var container = AssetBundleFile.Write(entries);
            var hash = Hash128.FromBytes(Orvik.Utility.Hash.MD5Hash(container));
            var file = Path.Combine(outputFolder, AssetBundleManager.EncryptAssetBundleName(name));
            if (previous?.GetAssetBundleHash(name) != hash || !File.Exists(file))
            {
                WriteAtomically(file, filter.Encrypt(container));
                written++;
            }
            manifest.Add(name, hash, dependencies?.GetValueOrDefault(name) ?? []);
        }
        var manifestBundle = AssetBundleFile.Write([new AssetBundleEntry(AssetBundleManifest.AssetName, AssetKind.Manifest, manifest.ToBytes())]);
        WriteAtomically(ManifestFile, filter.Encrypt(manifestBundle));
        RemoveOthers(bundles.Keys.Concat(kept));
        return new BuildReport(bundles.Count + kept.Count, written + 1, false, DateTime.UtcNow - started);
    }

    /// <summary>The lower-case name of the bundle an asset path lies in.</summary>
    /// <exception cref="InvalidOperationException">The path has no folder, so it lies in no bundle.</exception>
    public static string BundleOf(string assetPath)
    {
        var bundle = AssetPaths.BundleName(AssetSettings.DefaultAssetsRootPath, assetPath).ToLowerInvariant();
        return bundle.Length > 0 ? bundle : throw new InvalidOperationException($"The asset \"{assetPath}\" has no folder, so it lies in no bundle.");
    }

    /// <summary>The bundles of the folder's manifest whose files are there.</summary>
    public IReadOnlySet<string> Held(AssetBundleManifest manifest)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        return manifest.GetAllAssetBundles().Where(name => File.Exists(Path.Combine(outputFolder, AssetBundleManager.EncryptAssetBundleName(name)))).ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>The manifest of the folder, deciphered with the key; null when there is none or it does not decipher with this key.</summary>
    public AssetBundleManifest? ReadManifest()
    {
        if (!File.Exists(ManifestFile))
        {
            return null;
        }
        try
        {
            var plain = filter.Decrypt(File.ReadAllBytes(ManifestFile));
            var entry = AssetBundleFile.Read(plain).SingleOrDefault(e => e.Kind == AssetKind.Manifest);
            return entry is null ? null : AssetBundleManifest.Parse(entry.Data);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private string ManifestFile => Path.Combine(outputFolder, AssetSettings.SingleManifestFileName);

    private static SortedDictionary<string, List<AssetBundleEntry>> Group(IEnumerable<GeneratedAsset> assets)
    {
        var bundles = new SortedDictionary<string, List<AssetBundleEntry>>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var asset in assets)
        {
            if (!seen.Add(asset.Path))
            {
                throw new InvalidOperationException($"Two generators make the asset \"{asset.Path}\".");
            }
            var bundle = BundleOf(asset.Path);
            if (!bundles.TryGetValue(bundle, out var entries))
            {
                bundles[bundle] = entries = [];
            }
            entries.Add(new AssetBundleEntry(AssetPaths.AssetPath(AssetSettings.DefaultAssetsRootPath, asset.Path), AssetKinds.Of(asset.Path), asset.Data));
        }
        foreach (var entries in bundles.Values)
        {
            entries.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        }
        return bundles;
    }

    private static void WriteAtomically(string file, byte[] data)
    {
        var temporary = file + ".tmp";
        File.WriteAllBytes(temporary, data);
        File.Move(temporary, file, overwrite: true);
    }

    private void RemoveOthers(IEnumerable<string> bundleNames)
    {
        var keep = bundleNames.Select(AssetBundleManager.EncryptAssetBundleName).Append(AssetSettings.SingleManifestFileName).Concat(ownFiles ?? []).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(outputFolder).Where(f => !keep.Contains(Path.GetFileName(f))))
        {
            File.Delete(file);
        }
    }
}
