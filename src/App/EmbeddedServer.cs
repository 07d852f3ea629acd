extern alias StandInAssembly;

using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Boot;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using StandInAssembly::StandIn;

namespace App;

/// <summary>
/// The stand-in server the game talks to when the settings name no server: started in this process on a free
/// loopback port, stopped with the world. Its players and bundles lie in its own data folder, or under the
/// game's data root when one is set, so a test run or a second client keeps a world of its own.
/// </summary>
/// <remarks>
/// The port is taken at once by a listening socket that the server is handed, and the server starts on a worker: the
/// window opens, the game is composed and the boot begins meanwhile. A question put to the server before it answers
/// waits in the socket's queue. Once it listens, one server-information question is asked of it off the main thread
/// too: the first call of a process readies the HTTP stack on both ends and the handler, which would otherwise all
/// fall on the boot's own question.
/// </remarks>
internal sealed class EmbeddedServer : IDisposable
{
    public const string DataFolderName = "standin";

    private const int Backlog = 512;
    private static readonly TimeSpan shutdownTimeout = TimeSpan.FromSeconds(0.5);

    private readonly Task<WebApplication> starting;

    private EmbeddedServer(Uri root, Task<WebApplication> starting)
    {
        Root = root;
        this.starting = starting;
    }

    /// <summary>The server's root, such as "http://127.0.0.1:41234"; it takes questions from the start on.</summary>
    public Uri Root { get; }

    /// <summary>Why the server could not start, once it has failed: its settings are at fault, or it cannot listen.</summary>
    public Exception? StartFailure => starting.Exception?.InnerException;

    /// <summary>Takes a free loopback port and starts the server on it, on a worker; returns at once.</summary>
    /// <exception cref="InvalidOperationException">No loopback port can be taken.</exception>
    public static EmbeddedServer Start(GameSettings settings)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen(Backlog);
        }
        catch (SocketException exception)
        {
            listener.Dispose();
            throw new InvalidOperationException($"The embedded stand-in server cannot listen: {exception.Message}", exception);
        }
        var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        var root = new Uri(string.Format(CultureInfo.InvariantCulture, "http://127.0.0.1:{0}", port));
        // The server owns the socket from here on and closes it when it stops.
        var handle = (ulong)listener.SafeHandle.DangerousGetHandle();
        listener.SafeHandle.SetHandleAsInvalid();
        return new EmbeddedServer(root, Task.Run(() => StartAsync(settings, root, handle)));
    }

    public void Dispose() => Task.Run(async () =>
    {
        WebApplication app;
        try
        {
            app = await starting.ConfigureAwait(false);
        }
        catch (Exception failure) when (failure == StartFailure)
        {
            return;
        }
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }).GetAwaiter().GetResult();

    private static async Task<WebApplication> StartAsync(GameSettings settings, Uri root, ulong listener)
    {
        // The game's console is for the game: the server tells only its warnings and errors.
        List<string> args = [$"--StandIn:Url={root}", "--Logging:LogLevel:Default=Warning", "--Logging:LogLevel:Microsoft=Warning"];
        if (settings.DataRoot is { } folder)
        {
            args.Add($"--StandIn:DataFolder={Path.Combine(folder, DataFolderName)}");
        }
        var app = StandInServer.Create([.. args], builder =>
        {
            // The socket taken for it, in place of the address of the settings.
            builder.WebHost.UseUrls();
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.ListenHandle(listener));
            builder.Services.AddSingleton<IHostLifetime, EmbeddedServerLifetime>();
            builder.Services.AddSingleton<StandInAssembly::StandIn.Assets.IArtWorkshop, BuilderWorkshop>();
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
        _ = WarmUpAsync(root);
        return app;
    }

    private static async Task WarmUpAsync(Uri root)
    {
        using var http = new HttpClient { Timeout = ServerInfoRequest.Timeout };
        _ = await ServerInfoRequest.Post(http, root, BuildParams.AppVersion).ConfigureAwait(false);
    }
}
