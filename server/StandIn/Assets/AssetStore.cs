using AssetBuilder.Building;

namespace StandIn.Assets;

/// <summary>
/// The built bundles and manifest the server hands out. The build starts with the server, on the thread pool, and
/// only when the output is missing or stale (unless building is switched off); requests wait for it. A failed build is logged and every request for an
/// asset is then answered 503.
/// </summary>
public sealed class AssetStore
{
    private readonly Lazy<Task<bool>> build;

    public AssetStore(StandInSettings settings, IWebHostEnvironment environment, ILogger<AssetStore> log)
    {
        Folder = settings.AssetFolderUnder(environment.ContentRootPath);
        var master = settings.MasterDataFolderUnder(environment.ContentRootPath);
        build = new Lazy<Task<bool>>(() => settings.BuildAssets ? Task.Run(() => BuildAsync(master, settings.AssetKeyBytes, log)) : Task.FromResult(true));
    }

    public string Folder { get; }

    /// <summary>Starts the build if it has not started; true once the bundles are there.</summary>
    public Task<bool> Ready => build.Value;

    private async Task<bool> BuildAsync(string master, byte[] key, ILogger log)
    {
        try
        {
            using var output = new StringWriter();
            var report = await AssetBuild.BuildIfStaleAsync(master, Folder, key, output).ConfigureAwait(false);
            log.LogInformation("[StandIn] asset bundles {State}: {Count} bundles, {Written} files written in {Seconds:0.0} s",
                report.WasCurrent ? "up to date" : "built", report.BundleCount, report.WrittenCount, report.Elapsed.TotalSeconds);
            if (output.ToString().Trim() is { Length: > 0 } notes)
            {
                log.LogWarning("[StandIn] {Notes}", notes);
            }
            return true;
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException or UnauthorizedAccessException or InvalidDataException)
        {
            log.LogError(failure, "[StandIn] the asset bundles could not be built");
            return false;
        }
    }
}
