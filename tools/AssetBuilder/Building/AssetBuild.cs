using System.Diagnostics;
using AssetBuilder.Generators;
using AssetBuilder.Drawing;

namespace AssetBuilder.Building;

/// <summary>
/// The whole build: the catalogue's assets drawn from the sample master tables, packed, enciphered with the asset key
/// and written with the manifest, unless the output is current already. One build at a time per output folder, also
/// across processes (a lock file), so two servers starting together do not write over each other.
/// </summary>
public static class AssetBuild
{
    internal const string LockFileName = "build.lock";

    /// <param name="assetKey">The 32-byte asset key. Never logged.</param>
    /// <param name="previewFolder">Where to write every generated asset as a plain file too, for people to look at; null for none.</param>
    public static BuildReport BuildIfStale(string masterFolder, string outputFolder, byte[] assetKey, TextWriter log, string? previewFolder = null) =>
        BuildIfStaleAsync(masterFolder, outputFolder, assetKey, log, previewFolder).GetAwaiter().GetResult();

    /// <summary>
    /// The stamp a build of <paramref name="masterFolder"/> by this builder carries. Every copy of one build of the
    /// builder gives the same, so processes can share an output folder named after it.
    /// </summary>
    public static string StampOf(string masterFolder) => BuildStamp.Of(masterFolder, Lettering.Locate(TextWriter.Null).FontName);

    /// <summary>As <see cref="BuildIfStale"/>; waiting for another build of the folder holds no thread.</summary>
    public static async Task<BuildReport> BuildIfStaleAsync(string masterFolder, string outputFolder, byte[] assetKey, TextWriter log, string? previewFolder = null)
    {
        ArgumentNullException.ThrowIfNull(assetKey);
        ArgumentNullException.ThrowIfNull(log);
        var watch = Stopwatch.StartNew();
        Directory.CreateDirectory(outputFolder);
        using var exclusive = await TakeLockAsync(outputFolder).ConfigureAwait(false);
        var lettering = Lettering.Locate(log);
        var stamp = BuildStamp.Of(masterFolder, lettering.FontName);
        var packer = new BundlePacker(outputFolder, assetKey);
        if (previewFolder is null && BuildStamp.Matches(outputFolder, stamp) && packer.ReadManifest() is { } current)
        {
            return new BuildReport(current.GetAllAssetBundles().Length, 0, true, watch.Elapsed);
        }
        var context = new ArtContext(SampleWorld.Read(masterFolder), lettering);
        var assets = AssetCatalogue.Generators(masterFolder, context).AsParallel().SelectMany(generator => generator.Generate().ToList()).ToList();
        if (previewFolder is not null)
        {
            foreach (var asset in assets)
            {
                var file = Path.Combine(previewFolder, asset.Path);
                Directory.CreateDirectory(Path.GetDirectoryName(file) ?? previewFolder);
                File.WriteAllBytes(file, asset.Data);
            }
        }
        var report = packer.Pack(assets);
        BuildStamp.Write(outputFolder, stamp);
        return report with { Elapsed = watch.Elapsed };
    }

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
