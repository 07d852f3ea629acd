extern alias StandInAssembly;

using Data;
using MasterDataClient;
using Microsoft.Extensions.DependencyInjection;
using Orvik.AssetManagement;
using Orvik.Sound;
using StandInAssembly::StandIn;
using StandInAssembly::StandIn.Assets;
using WebAPI;

namespace Bench;

/// <summary>
/// The stand-in server in this process with its sample bundles built, and a signed-up game client holding the master
/// tables and its player record, whose asset and sound managers read the server's bundles into a device cache of the
/// rig's own: where the screen benchmarks start from.
/// </summary>
internal sealed class SignedInRig : IDisposable
{
    private readonly string cacheRoot;

    public SignedInRig(string name)
    {
        cacheRoot = Directory.CreateTempSubdirectory($"bench-{name}-cache-").FullName;
        Server = new InProcessStandIn();
        if (!Server.App.Services.GetRequiredService<AssetStore>().Ready.GetAwaiter().GetResult())
        {
            throw new InvalidOperationException("The stand-in server could not build the sample bundles.");
        }
        var settings = Server.App.Services.GetRequiredService<StandInSettings>();
        Client = new ClientProcess(Server.Url, settings.HashKey, Path.Combine(cacheRoot, "master"));
        Client.SignUpAndUpdate();
        var player = new GetPlayerData { Request = { player_id = Client.PlayerId } };
        Client.RunToEnd(player.Call());
        PlayerData.StoreFrom(player.Response ?? throw new InvalidOperationException("No player record."));
        UseAssetCache(null);
        SoundManager.Initialize("Sound/Work", new AssetSoundClipSource());
    }

    public InProcessStandIn Server { get; }

    public ClientProcess Client { get; }

    /// <summary>Points the asset manager at a device cache: <paramref name="folder"/>, or the rig's own when none.</summary>
    public void UseAssetCache(string? folder)
    {
        var settings = Server.App.Services.GetRequiredService<StandInSettings>();
        AssetManager.Initialize(
            Server.Url + AssetEndpoint.Root,
            new AssetSettings { CryptoKey = settings.AssetKeyBytes, TemporaryCachePath = folder ?? Path.Combine(cacheRoot, "assets") });
    }

    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
        Directory.Delete(cacheRoot, recursive: true);
    }
}
