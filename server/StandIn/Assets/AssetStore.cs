using System.Text.RegularExpressions;

namespace StandIn.Assets;

/// <summary>
/// The built bundles and manifest the server hands out, and the banner pictures the build wrote in their folder
/// beside them; only plain file names of the build are looked up (letters, digits, '-', '_' and one extension). The
/// build starts with the server, on the thread pool, and only when the output is missing or stale (unless building is
/// switched off); requests wait for it. A failed build is logged and every request for an asset is then answered 503. A server whose host gives no <see cref="IArtWorkshop"/>
/// serves what a build left in its folder, and answers 503 when nothing is there.
/// </summary>
public sealed partial class AssetStore
{
    /// <summary>The folder beside the bundles that holds the banner pictures.</summary>
    public const string BannerFolder = "banners";

    private readonly Lazy<Task<bool>> build;

    public AssetStore(StandInSettings settings, IWebHostEnvironment environment, ILogger<AssetStore> log, IArtWorkshop? workshop = null)
    {
        Folder = settings.AssetFolderUnder(environment.ContentRootPath);
        var master = settings.MasterDataFolderUnder(environment.ContentRootPath);
        build = new Lazy<Task<bool>>(() => (settings.BuildAssets, workshop) switch
        {
            (false, _) => Task.FromResult(true),
            (true, { } builder) => Task.Run(() => BuildAsync(builder, master, settings.AssetKeyBytes, log)),
            (true, null) => Task.FromResult(Left(log)),
        });
    }

    public string Folder { get; }

    /// <summary>Starts the build if it has not started; true once the bundles are there.</summary>
    public Task<bool> Ready => build.Value;

    /// <summary>The path of the bundle or manifest named <paramref name="file"/>; null for a name that is none, or a file not there.</summary>
    public string? BundleFile(string file) => Existing(Folder, file);

    /// <summary>The path of the banner picture named <paramref name="file"/>; null for a name that is none, or a file not there.</summary>
    public string? BannerFile(string file) => Existing(Path.Combine(Folder, BannerFolder), file);

    private static string? Existing(string folder, string file) =>
        FileName().IsMatch(file) && Path.Combine(folder, file) is var path && File.Exists(path) ? path : null;

    /// <summary>Whether a build left its files in the folder, told in the log either way.</summary>
    private bool Left(ILogger log)
    {
        if (Directory.Exists(Folder) && Directory.EnumerateFiles(Folder).Any())
        {
            log.LogInformation("[StandIn] no asset builder in this process: serving the bundles a build left in {Folder}", Folder);
            return true;
        }
        log.LogError("[StandIn] no asset builder in this process and no bundles in {Folder}: every asset is answered 503 until a build writes them there (dotnet run --project tools/AssetBuilder -- --out {Folder})", Folder, Folder);
        return false;
    }

    private async Task<bool> BuildAsync(IArtWorkshop workshop, string master, byte[] key, ILogger log)
    {
        try
        {
            using var output = new StringWriter();
            var report = await workshop.BuildIfStaleAsync(master, Folder, key, output).ConfigureAwait(false);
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

    [GeneratedRegex("^[A-Za-z0-9_-]+\\.[a-z0-9]+$")]
    private static partial Regex FileName();
}
