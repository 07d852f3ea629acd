extern alias StandInAssembly;

using AssetBuilder.Building;
using StandInAssembly::StandIn.Assets;

namespace App;

/// <summary>
/// The stand-in server's art drawn in this process by the asset builder, on the engine's drawing: the bundles,
/// built when they are missing or stale, and the home page's banner pictures. The game gives it to its embedded
/// server, and the tests to theirs.
/// </summary>
public sealed class BuilderWorkshop : IArtWorkshop
{
    public IReadOnlyDictionary<string, string> HomeBannerTitles => HomeBanners.Titles;

    public async Task<ArtBuildReport> BuildIfStaleAsync(string masterFolder, string outputFolder, byte[] assetKey, TextWriter notes)
    {
        var report = await AssetBuild.BuildIfStaleAsync(masterFolder, outputFolder, assetKey, notes).ConfigureAwait(false);
        return new ArtBuildReport(report.BundleCount, report.WrittenCount, report.WasCurrent, report.Elapsed);
    }

    public byte[] DrawBanner(string file, string title) => HomeBanners.Draw(file, title, TextWriter.Null);
}
