extern alias StandInAssembly;

using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using StandInAssembly::StandIn;

namespace Bench;

/// <summary>The stand-in server in this process on a free loopback port, with a state folder of its own, its log silenced.</summary>
internal sealed class InProcessStandIn : IDisposable
{
    private readonly string stateFolder = Directory.CreateTempSubdirectory("bench-standin-").FullName;

    public InProcessStandIn()
    {
        App = StandInServer.Create(
            ["--StandIn:Url=http://127.0.0.1:0", $"--StandIn:DataFolder={stateFolder}"],
            builder =>
            {
                builder.Logging.ClearProviders();
                builder.Services.AddSingleton<StandInAssembly::StandIn.Assets.IArtWorkshop, App.BuilderWorkshop>();
            });
        // Off the main thread, whose synchronisation context only runs when frames are stepped.
        Task.Run(() => App.StartAsync()).GetAwaiter().GetResult();
    }

    public WebApplication App { get; }

    public string Url => App.Urls.First();

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await App.StopAsync();
            await App.DisposeAsync();
        }).GetAwaiter().GetResult();
        Directory.Delete(stateFolder, recursive: true);
    }
}
