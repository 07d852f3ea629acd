using System.Net.Http.Headers;
using BattleHarness;
using Data;
using Engine;
using Engine.Hosting;
using Orvik.MsgPackEasy;
using Orvik.SceneManagement;
using Orvik.Utility;
using Orvik.WebAPI;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Support;

/// <summary>
/// The game's web API client on a headless engine world: the real controller with the HTTP client factory and the
/// MessagePack converter, a test retry confirmer, the error event and the input locks recorded. Frames are stepped
/// by the test; HTTP runs on the thread pool meanwhile.
/// </summary>
public sealed class ClientRig : IDisposable
{
    public const string AppVersion = "1.0.0";

    // Real time, generous: the suites of every assembly run side by side and can load the machine heavily.
    private static readonly TimeSpan waitLimit = TimeSpan.FromSeconds(90);

    private readonly RoutineRunner runner;

    static ClientRig() => Log.SilenceConsole();

    /// <param name="deviceClock">The device's wall clock, which the client's idea of the server time runs on; by default the system's.</param>
    public ClientRig(string baseUrl, string hashKey, TimeProvider? deviceClock = null)
    {
        Host = GameWorld.Start(new WorldOptions { Seed = 1, WallClock = deviceClock ?? TimeProvider.System });
        SceneController.OnError.AddListener(Errors.Add);
        InputLockSource.NotCover = TakeLock;
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = hashKey,
            BaseURL = baseUrl,
            URLSuffix = string.Empty,
            AppVersionString = AppVersion,
            ClientFactory = Clients,
            RequestConverter = converter,
            ResponseConverter = converter,
            RetryConfirmer = Confirmer,
        });
        runner = new GameObject("TestRunner").AddComponent<RoutineRunner>();
        // Kept across scene changes, so a test can still make calls once a screen has been opened.
        GameObject.DontDestroyOnLoad(runner.GameObject);
    }

    /// <summary>The client on the given stand-in.</summary>
    public static ClientRig On(StandInHost server) => new(server.BaseUrl, server.HashKey);

    /// <summary>A stand-in of its own and the client on it; the caller ends the client, then the server.</summary>
    public static (StandInHost Server, ClientRig Rig) OnNewStandIn()
    {
        var server = StandInHost.Start();
        return (server, On(server));
    }

    public HeadlessHost Host { get; }

    public RecordingClientFactory Clients { get; } = new();

    public TestConfirmer Confirmer { get; } = new();

    /// <summary>What reached <see cref="SceneController.OnError"/>.</summary>
    public List<Exception> Errors { get; } = [];

    /// <summary>How many input locks were taken, and how many are held now.</summary>
    public int LocksTaken { get; private set; }

    public int LocksHeld { get; private set; }

    /// <summary>Asks for the server information as the boot does: the record encoded by our codec, no hash, no queue.</summary>
    public static GetServerInfo.ResponseParams FetchServerInfo(string serverRoot)
    {
        var request = new GetServerInfo.RequestParams { view_type = "msgpack", version = AppVersion };
        using var http = new HttpClient();
        using var content = new ByteArrayContent(MsgPack.Serialize(request));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/msgpack");
        using var answer = Task.Run(() => http.PostAsync($"{serverRoot}/game/get_server_info.php", content)).GetAwaiter().GetResult();
        answer.EnsureSuccessStatusCode();
        return MsgPack.Deserialize<GetServerInfo.ResponseParams>(answer.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
    }

    /// <summary>Starts the call's routine and steps frames until it is done or the error event was raised.</summary>
    public WebAPI<TRequest, TResponse> Run<TRequest, TResponse>(WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        var errors = Errors.Count;
        Start(call);
        StepUntil(() => call.IsDone || Errors.Count > errors);
        return call;
    }

    /// <summary>Runs a routine of the game, stepping frames until it has ended or the error event was raised.</summary>
    /// <param name="limit">How long to wait in real time; by default <see cref="waitLimit"/>, longer for routines that download art.</param>
    public void RunRoutine(System.Collections.IEnumerator routine, TimeSpan? limit = null)
    {
        var errors = Errors.Count;
        var ended = false;
        runner.StartCoroutine(Ended());
        Frames.StepUntil(Host, () => ended || Errors.Count > errors, limit ?? waitLimit, "The client did not get there in time.");

        System.Collections.IEnumerator Ended()
        {
            yield return routine;
            ended = true;
        }
    }

    /// <summary>The paths the client posted to, in order, from the <paramref name="first"/>th attempt on.</summary>
    public List<string> PostedPaths(int first = 0) =>
        [.. Clients.Attempts.Skip(first).Select(attempt => new Uri(attempt.Url).AbsolutePath.TrimStart('/'))];

    /// <summary>The home-page key list of the latest request to <paramref name="path"/>, read with the independent decoder.</summary>
    public List<string> KeyListSent(string path)
    {
        var body = Clients.Attempts.Last(attempt => attempt.Url.EndsWith(path, StringComparison.Ordinal)).Body;
        var map = MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(body);
        return [.. ((object[])map["mypage_key_list"]!).Cast<string>()];
    }

    /// <summary>Starts the call's routine without waiting for it.</summary>
    public WebAPI<TRequest, TResponse> Start<TRequest, TResponse>(WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        runner.StartCoroutine(call.Call());
        return call;
    }

    /// <summary>Creates a player through the client (nonce, then user creation) and returns its id.</summary>
    public int CreatePlayer(string deviceId)
    {
        var nonce = Run(new GetNonce());
        var created = Run(new CreateUser
        {
            Request = { platform_id = deviceId, platform_type = "3", nonce_data = nonce.Response!.nonce_data, ad_id = string.Empty },
        });
        Assert.Empty(Errors);
        Assert.Empty(created.Errors);
        return created.Response!.player_id;
    }

    /// <summary>Creates a player on a new device and signs it in; returns its id.</summary>
    public int SignInNewPlayer()
    {
        var deviceId = Guid.NewGuid().ToString();
        var playerId = CreatePlayer(deviceId);
        SignIn(playerId, deviceId);
        return playerId;
    }

    /// <summary>Signs a player in from its device, as every start of the game does.</summary>
    public void SignIn(int playerId, string deviceId)
    {
        var login = Run(new Login { Request = { player_id = playerId, platform_id = deviceId, hash = WebAPIController.GetLoginHash(playerId, deviceId) } });
        Assert.Empty(login.Errors);
    }

    /// <summary>Brings the master tables into the store as the title does after signing in, through a cache folder of its own.</summary>
    public void LoadMasterData(int playerId)
    {
        var cache = Directory.CreateTempSubdirectory("client-rig-cache-");
        var previous = MasterDataManager.TemporaryCachePath;
        try
        {
            MasterDataManager.TemporaryCachePath = cache.FullName;
            RunRoutine(MasterDataManager.Initialize(playerId));
            Assert.Empty(Errors);
        }
        finally
        {
            MasterDataManager.TemporaryCachePath = previous;
            TestFolders.Delete(cache);
        }
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="limit"/> of real time, by default <see cref="waitLimit"/>.</summary>
    public void StepUntil(Func<bool> condition, TimeSpan? limit = null) => Frames.StepUntil(Host, condition, limit ?? waitLimit, "The client did not get there in time.");

    /// <summary>Steps frames until the condition holds; fails with <paramref name="failure"/> after <see cref="waitLimit"/> of real time.</summary>
    public void StepUntil(Func<bool> condition, string failure) => Frames.StepUntil(Host, condition, waitLimit, failure);

    /// <summary>Steps this many frames, giving the thread pool a moment in each.</summary>
    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Clients.Dispose();
    }

    private IDisposable TakeLock()
    {
        LocksTaken++;
        LocksHeld++;
        return new Release(() => LocksHeld--);
    }

    private sealed class Release(Action release) : IDisposable
    {
        private Action? pending = release;

        public void Dispose()
        {
            pending?.Invoke();
            pending = null;
        }
    }
}
