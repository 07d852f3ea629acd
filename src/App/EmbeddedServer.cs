extern alias StandInAssembly;

using Boot;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using StandInAssembly::StandIn;

namespace App;

/// <summary>
/// The stand-in server the game talks to when the settings name no server: started in this process on a free
/// loopback port, stopped with the world. Its players and bundles lie in its own data folder, or under the
/// game's data root when one is set, so a test run or a second client keeps a world of its own.
/// </summary>
internal sealed class EmbeddedServer : IDisposable
{
    public const string DataFolderName = "standin";

    private static readonly TimeSpan shutdownTimeout = TimeSpan.FromSeconds(0.5);

    private readonly WebApplication app;

    private EmbeddedServer(WebApplication app) => this.app = app;

    /// <summary>The server's root, such as "http://127.0.0.1:41234".</summary>
    public Uri Root => new(app.Urls.First());

    /// <summary>
    /// Starts the server on a worker, so the window opens and the game is composed meanwhile. Once it listens, one
    /// server-information question is asked of it, off the main thread too: the first call of a process readies the
    /// HTTP stack on both ends and the handler, which would otherwise all fall on the boot's own question.
    /// </summary>
    /// <returns>The started server; faulted with an <see cref="InvalidOperationException"/> when its settings are at fault or it cannot listen.</returns>
    public static Task<EmbeddedServer> StartInBackground(GameSettings settings) => Task.Run(async () =>
    {
        var server = await StartAsync(settings).ConfigureAwait(false);
        _ = WarmUpAsync(server.Root);
        return server;
    });

    private static async Task<EmbeddedServer> StartAsync(GameSettings settings)
    {
        // The game's console is for the game: the server tells only its warnings and errors.
        List<string> args = ["--StandIn:Url=http://127.0.0.1:0", "--Logging:LogLevel:Default=Warning", "--Logging:LogLevel:Microsoft=Warning"];
        if (settings.DataRoot is { } root)
        {
            args.Add($"--StandIn:DataFolder={Path.Combine(root, DataFolderName)}");
        }
        var app = StandInServer.Create([.. args], builder =>
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedServerLifetime>();
            // The game is quitting when the server stops: a call still running is not waited for long.
            builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = shutdownTimeout);
        });
        try
        {
            await app.StartAsync().ConfigureAwait(false);
        }
        catch (IOException exception)
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw new InvalidOperationException($"The embedded stand-in server cannot listen: {exception.Message}", exception);
        }
        return new EmbeddedServer(app);
    }

    private static async Task WarmUpAsync(Uri root)
    {
        using var http = new HttpClient { Timeout = ServerInfoRequest.Timeout };
        _ = await ServerInfoRequest.Post(http, root, BuildParams.AppVersion).ConfigureAwait(false);
    }

    public void Dispose() => Task.Run(async () =>
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }).GetAwaiter().GetResult();
}
