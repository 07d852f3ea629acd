extern alias StandInAssembly;

using AssetBuilder.Building;
using StandInAssembly::StandIn.Assets;

namespace App;

/// <summary>
/// The stand-in server's art built in this process by the asset builder, on the engine's drawing: the bundles and
/// the banner pictures, built when they are missing or stale. The game gives it to its embedded server, and the
/// tests to theirs.
/// </summary>
public sealed class BuilderWorkshop : IArtWorkshop
{
    public async Task<ArtBuildReport> BuildIfStaleAsync(string masterFolder, string outputFolder, byte[] assetKey, TextWriter notes)
    {
        var report = await AssetBuild.BuildIfStaleAsync(masterFolder, outputFolder, assetKey, notes).ConfigureAwait(false);
        return new ArtBuildReport(report.BundleCount, report.WrittenCount, report.WasCurrent, report.Elapsed);
    }
}
