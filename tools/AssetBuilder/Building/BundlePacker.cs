using Engine;
using Engine.Bundles;
using Orvik.AssetManagement;
using Orvik.AssetManagement.Internal;
using BinaryFilter = Orvik.Utility.BinaryFilter;

namespace AssetBuilder.Building;

/// <summary>
/// Packs generated assets into bundles named by their first two path segments, enciphers each with the asset key,
/// and writes them under their server names with the manifest ("SingleManifest" plus the bundle extension). A
/// bundle whose content hash is the one the previous manifest lists keeps its file; files of bundles no longer built
/// are removed. Files are replaced atomically, so a server reading the folder never sees half a file.
/// </summary>
public sealed class BundlePacker(string outputFolder, byte[] key)
{
    private readonly BinaryFilter filter = new(key);

    /// <param name="dependencies">Bundles that need other bundles, by lower-case bundle name.</param>
    public BuildReport Pack(IEnumerable<GeneratedAsset> assets, IReadOnlyDictionary<string, string[]>? dependencies = null)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var started = DateTime.UtcNow;
        Directory.CreateDirectory(outputFolder);
        var previous = ReadManifest();
        var bundles = Group(assets);
        var manifest = new AssetBundleManifest();
        var written = 0;
        foreach (var (name, entries) in bundles)
        {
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
        RemoveOthers(bundles.Keys);
        return new BuildReport(bundles.Count, written + 1, false, DateTime.UtcNow - started);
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
            var bundle = AssetPaths.BundleName(AssetSettings.DefaultAssetsRootPath, asset.Path).ToLowerInvariant();
            if (bundle.Length == 0)
            {
                throw new InvalidOperationException($"The asset \"{asset.Path}\" has no folder, so it lies in no bundle.");
            }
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
        var keep = bundleNames.Select(AssetBundleManager.EncryptAssetBundleName).Append(AssetSettings.SingleManifestFileName).Append(BuildStamp.FileName).Append(AssetBuild.LockFileName).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(outputFolder).Where(f => !keep.Contains(Path.GetFileName(f))))
        {
            File.Delete(file);
        }
    }
}
