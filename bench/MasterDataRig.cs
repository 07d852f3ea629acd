extern alias StandInAssembly;

using MasterDataClient;
using Microsoft.Extensions.DependencyInjection;
using StandInAssembly::StandIn;

namespace Bench;

/// <summary>
/// The stand-in server in this process on loopback HTTP with the full sample data, and a signed-up game client whose
/// master-data cache lies in <see cref="CacheRoot"/>.
/// </summary>
internal sealed class MasterDataRig : IDisposable
{
    private readonly InProcessStandIn server = new();
    private readonly ClientProcess client;

    public MasterDataRig(string cacheRoot)
    {
        CacheRoot = cacheRoot;
        client = new ClientProcess(server.Url, server.App.Services.GetRequiredService<StandInSettings>().HashKey, cacheRoot);
        client.SignUp();
    }

    public string CacheRoot { get; }

    /// <summary>One master-data update to its end.</summary>
    public void Initialize() => client.UpdateMasterData();

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }
}
