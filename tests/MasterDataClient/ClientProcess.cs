using System.Collections;
using BattleHarness;
using Data;
using Engine;
using Engine.Hosting;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using WebAPI;

namespace MasterDataClient;

/// <summary>
/// A headless world with the game's web API client, its master-data cache and its bundle cache, stepping frames back
/// to back: the client of the tests that kill a process, and of the master-data benchmarks.
/// </summary>
public sealed class ClientProcess : IDisposable
{
    private readonly HeadlessHost host = GameWorld.Start(new WorldOptions { Seed = 1 });
    private readonly Runner runner;

    public ClientProcess(string serverRoot, string hashKey, string temporaryCachePath)
    {
        Log.SilenceConsole();
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = hashKey,
            BaseURL = serverRoot,
            URLSuffix = string.Empty,
            AppVersionString = "1.0.0",
            ClientFactory = new WebRequestClientFactory(),
            RequestConverter = converter,
            ResponseConverter = converter,
        });
        // The calls take the common UI's input lock, which this client has no screen for.
        Orvik.Utility.InputLockSource.NotCover = () => EmptyDisposable.Instance;
        MasterDataManager.TemporaryCachePath = temporaryCachePath;
        runner = new GameObject("ClientRunner").AddComponent<Runner>();
    }

    private int playerId;

    /// <summary>The signed-up player.</summary>
    public int PlayerId => playerId;

    /// <summary>Signs up as a new player, then brings the master tables up to date.</summary>
    public void SignUpAndUpdate()
    {
        SignUp();
        UpdateMasterData();
    }

    /// <summary>Makes a new player, whose calls the client then makes.</summary>
    public void SignUp()
    {
        var nonce = new GetNonce();
        RunToEnd(nonce.Call());
        nonce.ThrowIfError(WebAPIExceptionType.NoError);
        var user = new CreateUser
        {
            Request = { platform_id = Guid.NewGuid().ToString(), platform_type = "3", nonce_data = nonce.Response!.nonce_data, ad_id = string.Empty },
        };
        RunToEnd(user.Call());
        user.ThrowIfError(WebAPIExceptionType.NoError);
        playerId = user.Response!.player_id;
    }

    /// <summary>One <see cref="MasterDataManager.Initialize"/> for the signed-up player, to its end.</summary>
    public void UpdateMasterData() => RunToEnd(MasterDataManager.Initialize(playerId));

    /// <summary>The body bytes of the bundle server's answers since the last <see cref="StartAssets"/>.</summary>
    public long AssetBytes => assetHandler?.Received ?? 0;

    private CountingHandler? assetHandler;

    /// <summary>Points the bundle cache, in the temporary-cache folder, at <paramref name="assetRoot"/> with a new bundle manager, as a start does.</summary>
    public void StartAssets(string assetRoot, byte[] assetKey, string temporaryCachePath)
    {
        assetHandler = new CountingHandler();
        AssetManager.Initialize(assetRoot, new AssetSettings { CryptoKey = assetKey, TemporaryCachePath = temporaryCachePath, HttpHandler = assetHandler });
    }

    /// <summary>The title's full download: lists every bundle the cache lacks and downloads them; the number listed.</summary>
    public int DownloadBundles()
    {
        var saving = AssetManager.GetCacheSaving();
        RunToEnd(saving.CheckCache());
        var listed = saving.AddDownloadList.Count;
        RunToEnd(saving.SaveCache());
        return listed;
    }

    /// <summary>Begins a story battle of the signed-up player on <paramref name="stageId"/>; the answer as the client read it.</summary>
    public BeginBattle.ResponseParams BeginBattle(int stageId, int characterId, int deckId)
    {
        var call = new BeginBattle
        {
            Request = { player_id = playerId, stage_id = stageId, character_id = characterId, deck_id = deckId, stage_mst_type = 1 },
        };
        RunToEnd(call.Call());
        call.ThrowIfError(WebAPIExceptionType.NoError);
        return call.Response!;
    }

    /// <summary>One frame of this client's world.</summary>
    public void Step() => host.Step();

    public void Dispose() => host.Dispose();

    /// <summary>Runs a routine of the game in this world to its end, stepping frames back to back.</summary>
    public void RunToEnd(IEnumerator routine)
    {
        var running = runner.StartCoroutine(routine);
        while (!running.IsDone)
        {
            host.Step();
        }
        if (running.Exception is { } error)
        {
            throw new InvalidOperationException("The routine failed.", error);
        }
    }

    private sealed class Runner : Component;
}
