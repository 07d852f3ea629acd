using System.Collections;
using Common;
using Common.Data;
using Engine;
using Engine.Device;
using Engine.Services;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using R3;
using Title;
using WebAPI;

namespace Boot;

/// <summary>
/// The first scene ("BootScene"): runs the boot road and hands over to the title. It adds the common module and the
/// title (held back while it boots), asks the game server where the web API and the assets are, has the composition
/// root connect the game's clients to the answer's roots, and then lets the title sign in. It
/// also holds the fatal-error handling that every screen reaches through <see cref="SceneController.OnError"/>, and
/// the game-status call made whenever the app comes back from the background.
/// </summary>
public sealed class BootScene : Component
{
    public const string SceneName = "BootScene";
    public const string SceneFile = "Boot/BootScene.scene.yaml";
    public const string AppVersionUpdateMessage = "アプリケーションのバージョンアップがありました。\nタイトル画面に戻ります。";
    public const string ServerVersionUpdateMessage = "データの更新がありました。\nタイトル画面に戻ります。";
    public const string AndroidFolder = "/android";

    /// <summary>The source the crash report files the engine log's lines under.</summary>
    public const string EngineLogSource = "engine";

    /// <summary>Registers the boot scene's file in the running world, once.</summary>
    public static void RegisterScene() => Engine.Content.SceneFiles.RegisterOnce(SceneName, GameFiles.Path(SceneFile));

    protected override void Start()
    {
        // Warnings pass: they tell of every damaged file the game healed.
        Log.Filter = LogLevel.Warning;
        var registry = World.Current.Registry;
        var settings = registry.Get<GameSettings>();
        StartCrashReport(settings.CrashReportAppKey, registry.Get<BootState>());
        DeviceServices.Attribution.Start(settings.AttributionAppToken, production: true, verbose: true);
        NotificationManager.Initialize(GameObject.GetComponent<NotificationManagerConfig>()
            ?? throw new InvalidOperationException("The boot scene has no NotificationManagerConfig."));
        // The window letterboxes the 1280 × 720 design, so nothing is drawn above 720 lines.
        CommonModule.ScreenRate = 1f;
        DeviceId.GetOrCreate(registry.Get<Preferences>());
        Input.MultiTouchEnabled = false;
        var roots = ServerRoots.FromSettings(settings);
        StartCoroutine(BootRoutine(roots.WebAPI, roots.Assets + AndroidFolder, roots.WebResources));
    }

    /// <summary>
    /// Starts the crash report when the settings give its key: the engine log's errors captured, every pause and
    /// resume of the app told for the rest of the run, and the device's and build's extra data.
    /// </summary>
    private static void StartCrashReport(string appKey, BootState state)
    {
        if (appKey.Length == 0)
        {
            return;
        }
        var crashes = DeviceServices.CrashReport;
        crashes.Start(appKey);
        crashes.EnableLogCapture(EngineLogSource);
        state.CrashReportPauses ??= Application.PauseChanged.Subscribe(crashes.NotifyPause);
        var host = World.Current.Services;
        crashes.AddExtraData("graphicsDeviceName", host.GraphicsDeviceName);
        crashes.AddExtraData("graphicsDeviceVersion", host.GraphicsDeviceVersion);
        crashes.AddExtraData("systemMemorySize", (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        crashes.AddExtraData("targetEnv", BuildParams.TargetEnv);
        crashes.AddExtraData("revision", BuildParams.Revision.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The boot: common module, title held back, server information, the clients connected, then the title goes on.</summary>
    public IEnumerator BootRoutine(string appServer, string assetServer, string webResourcesServer)
    {
        var registry = World.Current.Registry;
        var state = registry.Get<BootState>();
        if (!state.ErrorListenersAdded)
        {
            SceneController.OnError.AddListener(static exception => Log.Error($"[BootScene] {exception}"));
            SceneController.OnError.AddListener(OnFatalError);
            state.ErrorListenersAdded = true;
        }
        GameStartup.StartSound();
        yield return SceneController.AddScene(CommonModule.SceneName);
        var title = new TitleSceneContext { Blocking = true };
        yield return SceneController.AddScene(TitleScene.SceneName, title);

        var serverInfo = new ServerInfoRequest(new Uri(appServer), BuildParams.AppVersion);
        yield return serverInfo.Run();
        if (serverInfo.Response is not { url: { } url } answer)
        {
            var dialog = CommonModule.OpenDialog();
            dialog.SetMessage("", InvalidVersionMessage(BuildParams.AppVersion, serverInfo.Failure?.Message));
            dialog.Open();
            // The boot goes no further: there is no server for this version.
            while (true)
            {
                yield return null;
            }
        }
        appServer = url;
        if (!string.IsNullOrEmpty(answer.asset_url))
        {
            assetServer = answer.asset_url + GameSettings.AssetFolder + AndroidFolder;
            webResourcesServer = answer.asset_url + GameSettings.WebResourcesFolder;
        }

        GameStartup.Connect(new ServerRoots(appServer, assetServer, webResourcesServer));
        state.PauseSubscription ??= Application.PauseChanged.Subscribe(OnReturnFromBackground);

        title.Blocking = false;
        SceneController.UnloadScene(SceneName);
    }

    /// <summary>
    /// The listener of <see cref="SceneController.OnError"/>: a title on screen handles maintenance and a newer app
    /// itself; otherwise every lock is released, an OK dialog tells the player what happened and returns to the
    /// title. Before the common module exists there is no dialog to show, and the error is only logged.
    /// </summary>
    public static void OnFatalError(Exception exception)
    {
        if (GameObject.FindObjectOfType<TitleScene>() is { IsDestroyed: false } titleScene && titleScene.OnTitleErrorHandling(exception))
        {
            return;
        }
        if (!CommonModule.Exists)
        {
            Log.Error($"[BootScene] fatal error before the common module exists: {exception}");
            return;
        }
        CommonModule.Reset();
        DialogOpenHelper.OpenOKDialog("", FatalMessage(exception), () =>
        {
            CommonModule.Reset();
            SceneController.ChangeScene(TitleScene.SceneName, new TitleSceneContext());
        });
    }

    /// <summary>The message of the dialog the boot halts on when the server refuses this version.</summary>
    public static string InvalidVersionMessage(string appVersion, string? detail) => $"無効なゲームバージョンです（{appVersion}）。\n{detail}";

    /// <summary>The message of the fatal-error dialog for an exception.</summary>
    public static string FatalMessage(Exception exception) => exception switch
    {
        WebAPIException { Type: WebAPIExceptionType.AppVersionUpdate } => AppVersionUpdateMessage,
        WebAPIException { Type: WebAPIExceptionType.ServerVersionUpdate } => ServerVersionUpdateMessage,
        WebAPIException web => ErrorCode.GetErrorMessage(web.ErrorCode),
        _ => ErrorCode.GetErrorMessage((int)ErrorCodeType.UNKNOWN),
    };

    /// <summary>
    /// Back from the background: a game-status call under the connecting indicator, whose answer the web API client
    /// checks for maintenance and versions like every other; its answer is not read.
    /// </summary>
    public static void OnReturnFromBackground(bool paused)
    {
        if (paused || !CommonModule.Exists)
        {
            return;
        }
        CommonModule.I.StartCoroutine(AskGameStatus());
    }

    private static IEnumerator AskGameStatus()
    {
        using var connecting = CommonModule.ShowConnecting();
        yield return new GetGameStatus().Call();
    }
}
