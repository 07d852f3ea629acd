using System.Diagnostics;
using AssetBuilder.Drawing;
using AssetBuilder.Generators;

namespace AssetBuilder.Building;

/// <summary>
/// The whole build: the catalogue's assets drawn from the sample master tables, packed, enciphered with the asset key
/// and written with the manifest, and the served banners written plain into their folder beside the bundles. Only the
/// kinds of asset whose stamp changed since the folder's last build are drawn again (and any kind sharing a bundle
/// with one), the bundles and banners of the others stay as they are. One build at a time per
/// output folder, also across processes (a lock file), so two servers starting together do not write over each other.
/// </summary>
public static class AssetBuild
{
    internal const string LockFileName = "build.lock";

    /// <param name="assetKey">The 32-byte asset key. Never logged.</param>
    /// <param name="previewFolder">Where to write every generated asset as a plain file too, for people to look at; null for none.</param>
    public static BuildReport BuildIfStale(string masterFolder, string outputFolder, byte[] assetKey, TextWriter log, string? previewFolder = null) =>
        BuildIfStaleAsync(masterFolder, outputFolder, assetKey, log, previewFolder).GetAwaiter().GetResult();

    /// <summary>
    /// The stamp a build of <paramref name="masterFolder"/> by this builder carries: the same for every build of the
    /// same builder sources and tables, so processes can share an output folder named after it.
    /// </summary>
    public static string StampOf(string masterFolder) => BuildStamp.Of(Parts(masterFolder, Lettering.Locate(TextWriter.Null)));

    /// <summary>
    /// The folder in the temporary folder that every process building <paramref name="masterFolder"/> with the same
    /// builder sources and key shares, named by the stamp and a hash of the key (never the key).
    /// </summary>
    public static string SharedFolderOf(string masterFolder, byte[] assetKey, string prefix)
    {
        ArgumentNullException.ThrowIfNull(assetKey);
        var name = System.Text.Encoding.UTF8.GetBytes(StampOf(masterFolder) + Convert.ToHexString(assetKey));
        return Path.Combine(Path.GetTempPath(), prefix + Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(name))[..16]);
    }

    /// <summary>As <see cref="BuildIfStale"/>; waiting for another build of the folder holds no thread.</summary>
    public static async Task<BuildReport> BuildIfStaleAsync(string masterFolder, string outputFolder, byte[] assetKey, TextWriter log, string? previewFolder = null)
    {
        ArgumentNullException.ThrowIfNull(assetKey);
        ArgumentNullException.ThrowIfNull(log);
        var watch = Stopwatch.StartNew();
        Directory.CreateDirectory(outputFolder);
        using var exclusive = await TakeLockAsync(outputFolder).ConfigureAwait(false);
        var report = Build(Parts(masterFolder, Lettering.Locate(log)), outputFolder, assetKey, previewFolder);
        return report with { Elapsed = watch.Elapsed };
    }

    /// <summary>
    /// Draws the parts whose stamp is not the one the folder recorded (all of them for a preview or a folder whose
    /// manifest does not decipher with the key), and every part that shares a bundle with one, and packs them beside
    /// the bundles of the rest. The caller holds the folder's lock.
    /// </summary>
    internal static BuildReport Build(IReadOnlyList<BuildPart> parts, string outputFolder, byte[] assetKey, string? previewFolder)
    {
        var watch = Stopwatch.StartNew();
        var packer = new BundlePacker(outputFolder, assetKey, [BuildStamp.FileName, LockFileName]);
        var manifest = previewFolder is null ? packer.ReadManifest() : null;
        var built = manifest is null ? new Dictionary<string, BuiltPart>(StringComparer.Ordinal) : BuildStamp.Read(outputFolder);
        var held = manifest is null ? new HashSet<string>(StringComparer.Ordinal) : packer.Held(manifest).Concat(ServedBanners.Held(outputFolder)).ToHashSet(StringComparer.Ordinal);
        var stale = parts.Where(part => !built.TryGetValue(part.Name, out var last) || last.Stamp != part.Stamp || !last.Bundles.All(held.Contains)).ToHashSet();
        var touched = built.Where(last => parts.All(part => part.Name != last.Key)).SelectMany(last => last.Value.Bundles).ToHashSet(StringComparer.Ordinal);
        if (manifest is not null && stale.Count == 0 && touched.Count == 0)
        {
            return new BuildReport(manifest.GetAllAssetBundles().Length, 0, true, watch.Elapsed);
        }
        var drawn = new Dictionary<BuildPart, List<GeneratedAsset>>();
        while (stale.Where(part => !drawn.ContainsKey(part)).ToList() is { Count: > 0 } next)
        {
            foreach (var (part, assets) in next.AsParallel().Select(part => (part, part.Generator.Generate().ToList())).ToList())
            {
                drawn[part] = assets;
                touched.UnionWith(assets.Select(PlaceOf));
                touched.UnionWith(built.GetValueOrDefault(part.Name)?.Bundles ?? []);
            }
            stale.UnionWith(parts.Where(part => !stale.Contains(part) && built[part.Name].Bundles.Any(touched.Contains)));
        }
        if (previewFolder is not null)
        {
            foreach (var asset in drawn.Values.SelectMany(assets => assets))
            {
                var file = Path.Combine(previewFolder, asset.Path);
                Directory.CreateDirectory(Path.GetDirectoryName(file) ?? previewFolder);
                File.WriteAllBytes(file, asset.Data);
            }
        }
        var keep = parts.Where(part => !stale.Contains(part)).SelectMany(part => built[part.Name].Bundles).ToLookup(ServedBanners.Holds);
        var banners = drawn.Values.SelectMany(assets => assets).ToLookup(asset => ServedBanners.Holds(asset.Path));
        var report = packer.Pack(banners[false], keep: keep[false].ToHashSet(StringComparer.Ordinal));
        var bannersWritten = ServedBanners.Write(outputFolder, [.. banners[true]], keep[true].ToHashSet(StringComparer.Ordinal));
        BuildStamp.Write(outputFolder, parts.ToDictionary(
            part => part.Name,
            part => drawn.TryGetValue(part, out var assets)
                ? new BuiltPart(part.Stamp, [.. assets.Select(PlaceOf).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)])
                : built[part.Name],
            StringComparer.Ordinal));
        return report with { WrittenCount = report.WrittenCount + bannersWritten, Elapsed = watch.Elapsed };
    }

    /// <summary>Where an asset lies in the output: its bundle, or for a served banner its own path.</summary>
    private static string PlaceOf(GeneratedAsset asset) => ServedBanners.Holds(asset.Path) ? asset.Path : BundlePacker.BundleOf(asset.Path);

    private static IReadOnlyList<BuildPart> Parts(string masterFolder, Lettering lettering) =>
        BuildStamp.Parts(AssetCatalogue.Generators(masterFolder, new ArtContext(SampleWorld.Read(masterFolder), lettering)), masterFolder, lettering.FontName);

    private static async Task<FileStream> TakeLockAsync(string outputFolder)
    {
        var file = Path.Combine(outputFolder, LockFileName);
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(5);
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                await Task.Delay(100).ConfigureAwait(false);
            }
        }
    }
}
