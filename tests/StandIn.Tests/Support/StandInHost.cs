extern alias AppAssembly;

using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using StandIn.Api;
using TestSupport;

namespace StandIn.Tests.Support;

/// <summary>
/// The stand-in server on a free loopback port with a data folder of its own, started in process; its log lines are
/// captured instead of written. A folder handed in by the test is kept, so a second server can reopen it.
/// </summary>
public sealed class StandInHost : IDisposable
{
    private static readonly Lazy<string> sharedAssetFolder = new(() =>
    {
        var master = System.IO.Path.Combine(AppContext.BaseDirectory, "data", "master");
        var folder = AssetBuilder.Building.AssetBuild.SharedFolderOf(master, ConfiguredAssetKey(), "standin-tests-assets-");
        AssetBuilder.Building.AssetBuild.BuildIfStale(master, folder, ConfiguredAssetKey(), TextWriter.Null);
        return folder;
    });

    private readonly WebApplication app;
    private readonly bool ownsFolder;
    private readonly string? root;

    private StandInHost(WebApplication app, string dataFolder, bool ownsFolder, LogCapture log, string? root)
    {
        this.app = app;
        this.root = root;
        this.ownsFolder = ownsFolder;
        DataFolder = dataFolder;
        Log = log;
    }

    /// <summary>
    /// The bundles and banners every test server shares unless a test names its own: built (or found current) once a
    /// test process, before its first server starts, so a server that does not build serves them too, in a folder
    /// named after what they are built from (the builder's sources, the master tables, the font) and the key, so
    /// every test process of the same sources shares it, whatever build it runs from (the builder's lock keeps two from
    /// building at once), and a change builds anew.
    /// </summary>
    public static string SharedAssetFolder => sharedAssetFolder.Value;

    /// <summary>The key the server enciphers bundles with, read from its own settings file.</summary>
    public byte[] AssetKey => Service<StandInSettings>().AssetKeyBytes;

    /// <summary>The asset key of the server's settings file, read without starting a server.</summary>
    public static byte[] ConfiguredAssetKey() =>
        AssetBuilder.Building.AssetKeySetting.Read(System.IO.Path.Combine(AppContext.BaseDirectory, "appsettings.json"))
        ?? throw new InvalidOperationException("The server's settings file sets no asset key.");

    /// <summary>The client's asset root on this server.</summary>
    public string AssetRoot => BaseUrl + StandIn.Assets.AssetEndpoint.Root;

    /// <summary>The server root, such as "http://127.0.0.1:41234".</summary>
    public string BaseUrl => root ?? app.Urls.First();

    public string DataFolder { get; }

    public LogCapture Log { get; }

    public ServerSwitches Switches => Service<ServerSwitches>();

    /// <summary>The key the server checks hashes with, read from its own settings file.</summary>
    public string HashKey => Service<StandInSettings>().HashKey;

    public T Service<T>() where T : notnull => app.Services.GetRequiredService<T>();

    /// <param name="dataFolder">An existing folder to reuse; by default a new temporary one, deleted at the end.</param>
    /// <param name="reserved">The port to listen on, handed over by its holder; by default any free one.</param>
    /// <param name="clock">The server's clock; by default the system's.</param>
    /// <param name="masterDataFolder">The folder of the master tables' files; by default the sample data's.</param>
    /// <param name="assetFolder">The folder of the bundles; by default one shared by every test server of the machine, built once.</param>
    /// <param name="buildAssets">Whether the server builds the bundles (tests that load the sample art ask for it); off serves the folder as it is.</param>
    /// <param name="environment">The host environment, "Development" for the debug calls; by default the production one.</param>
    /// <param name="drawsArt">Whether the host gives the server the game's art workshop; without it the server serves the asset folder as a build left it, as when it runs alone.</param>
    /// <param name="settings">Further settings of the "StandIn" section, as name and value, such as a short PVP join limit.</param>
    /// <remarks>Starting and stopping run on the thread pool, so an engine world's main-thread context never waits on itself.</remarks>
    public static StandInHost Start(
        string? dataFolder = null,
        ReservedPort? reserved = null,
        TimeProvider? clock = null,
        string? masterDataFolder = null,
        string? assetFolder = null,
        bool buildAssets = false,
        string environment = "Production",
        IReadOnlyList<(string Name, string Value)>? settings = null,
        bool drawsArt = true)
    {
        var ownsFolder = dataFolder is null;
        dataFolder ??= Directory.CreateTempSubdirectory("standin-").FullName;
        var log = new LogCapture();
        var app = StandInServer.Create(
            [
                $"--StandIn:Url=http://127.0.0.1:{reserved?.Port ?? 0}",
                $"--StandIn:DataFolder={dataFolder}",
                $"--StandIn:MasterDataFolder={masterDataFolder}",
                $"--StandIn:AssetFolder={assetFolder ?? SharedAssetFolder}",
                $"--StandIn:BuildAssets={buildAssets}",
                $"--environment={environment}",
                .. (settings ?? []).Select(setting => $"--{StandInSettings.Section}:{setting.Name}={setting.Value}"),
            ],
            builder =>
            {
                builder.Logging.ClearProviders();
                builder.Logging.AddProvider(log);
                if (reserved is not null)
                {
                    // The socket held for it, in place of the address of the settings.
                    var handle = reserved.HandOver();
                    builder.WebHost.UseUrls();
                    builder.WebHost.ConfigureKestrel(kestrel => kestrel.ListenHandle(handle));
                }
                if (drawsArt)
                {
                    builder.Services.AddSingleton<StandIn.Assets.IArtWorkshop, AppAssembly::App.BuilderWorkshop>();
                }
                if (clock is not null)
                {
                    builder.Services.AddSingleton(clock);
                }
            });
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        return new StandInHost(app, dataFolder, ownsFolder, log, reserved is null ? null : $"http://127.0.0.1:{reserved.Port}");
    }

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }).GetAwaiter().GetResult();
        if (ownsFolder)
        {
            // A last write of the stopped server may still be finishing: the delete waits it out.
            TestFolders.Delete(DataFolder);
        }
    }
}
