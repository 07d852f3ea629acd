extern alias StandInAssembly;

using Data;
using Engine;
using Microsoft.Extensions.DependencyInjection;
using Orvik.WebAPI;
using StandInAssembly::StandIn;
using WebAPI;

namespace Bench;

/// <summary>
/// The stand-in server in this process on loopback HTTP with the full sample data, and a signed-up game client on a
/// headless world whose master-data cache lies in <see cref="CacheRoot"/>.
/// </summary>
internal sealed class MasterDataRig : IDisposable
{
    private readonly InProcessStandIn server = new();
    private readonly HeadlessRoutines routines = new();
    private readonly int playerId;

    public MasterDataRig(string cacheRoot)
    {
        Log.SilenceConsole();
        CacheRoot = cacheRoot;
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = server.App.Services.GetRequiredService<StandInSettings>().HashKey,
            BaseURL = server.Url,
            URLSuffix = string.Empty,
            AppVersionString = "1.0.0",
            ClientFactory = new WebRequestClientFactory(),
            RequestConverter = converter,
            ResponseConverter = converter,
        });
        // The calls take the common UI's input lock, which the benchmark has no screen for.
        Orvik.Utility.InputLockSource.NotCover = () => EmptyDisposable.Instance;
        MasterDataManager.TemporaryCachePath = cacheRoot;
        playerId = CreatePlayer();
    }

    public string CacheRoot { get; }

    /// <summary>One <see cref="MasterDataManager.Initialize"/> to its end.</summary>
    public void Initialize() => routines.RunToEnd(MasterDataManager.Initialize(playerId));

    public void Dispose()
    {
        routines.Dispose();
        server.Dispose();
    }

    private int CreatePlayer()
    {
        var nonce = new GetNonce();
        routines.RunToEnd(nonce.Call());
        var user = new CreateUser
        {
            Request = { platform_id = Guid.NewGuid().ToString(), platform_type = "3", nonce_data = nonce.Response!.nonce_data, ad_id = string.Empty },
        };
        routines.RunToEnd(user.Call());
        user.ThrowIfError(WebAPIExceptionType.NoError);
        return user.Response!.player_id;
    }
}
