using System.Collections;
using Data;
using Engine;
using Engine.Hosting;
using Orvik.WebAPI;
using WebAPI;

namespace MasterDataClient;

/// <summary>A headless world with the game's web API client, signed up as a new player, stepping frames back to back.</summary>
internal sealed class ClientProcess : IDisposable
{
    private readonly HeadlessHost host = new(new WorldOptions { Seed = 1 });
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

    public void SignUpAndUpdate()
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
        RunToEnd(MasterDataManager.Initialize(user.Response!.player_id));
    }

    public void Dispose() => host.Dispose();

    private void RunToEnd(IEnumerator routine)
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
