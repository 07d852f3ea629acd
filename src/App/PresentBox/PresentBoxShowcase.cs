using System.Collections;
using System.Numerics;
using Common;
using CommonUI;
using CommonUI.Stubs;
using Data;
using Data.Player;
using Engine;
using Engine.Device;
using Engine.Scenes;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using WebAPI;

namespace App.PresentBox;

/// <summary>
/// The present box against the game server of the settings (a stand-in server, GAME_SERVER_ROOT), until the boot road
/// leads there: signs a new player in on this device, loads the master data, the player's record and items, readies
/// the art and sounds, and opens the box through the loading screen. Opened with "--scene PresentBox".
/// </summary>
public sealed class PresentBoxShowcase : Component
{
    public const string SceneName = "PresentBox";
    public const string AppVersion = "1.0.0";

    private Text? status;

    public static void Build(Scene scene)
    {
        var root = GameObject.CreateUI(SceneName);
        root.AddComponent<Canvas>();
        var backdrop = DefaultControls.CreateImage(root.Transform, "Background", GameTheme.Backdrop, Vector2.Zero);
        backdrop.RectTransform.Stretch();
        var label = DefaultControls.CreateText(root.Transform, "Status", "サーバーに接続しています…", 30f, TextAnchor.MiddleCenter, new Vector2(1100f, 60f));
        label.GameObject.AddComponent<ThemedText>().Role = TextRole.Title;
        root.AddComponent<PresentBoxShowcase>().status = label;
    }

    protected override void Start() => StartCoroutine(SignInAndOpen());

    private IEnumerator SignInAndOpen()
    {
        // The calls take the common layer's input lock.
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        yield return null;
        var settings = World.Current.Registry.Get<GameSettings>();
        var folders = World.Current.Registry.Get<DeviceFolders>();
        if (settings.GameServerRoot is not { } server || settings.AssetRoot is not { } assetRoot)
        {
            status?.Content = "ゲームサーバーが設定されていません";
            yield break;
        }
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = settings.HashKey,
            BaseURL = server.AbsoluteUri.TrimEnd('/'),
            URLSuffix = string.Empty,
            AppVersionString = AppVersion,
            ClientFactory = new WebRequestClientFactory(),
            RequestConverter = converter,
            ResponseConverter = converter,
            RetryConfirmer = new ConnectRetryConfirmer(),
        });
        var device = Guid.NewGuid().ToString();
        var nonce = new GetNonce();
        yield return nonce.Call();
        var created = new CreateUser { Request = { platform_id = device, platform_type = "3", nonce_data = nonce.Response?.nonce_data, ad_id = string.Empty } };
        yield return created.Call();
        if (created.Response is not { error_code: 0 } player)
        {
            Log.Warning($"[PresentBox] no player: {created.Error?.Message ?? nonce.Error?.Message}");
            status?.Content = "サーバーに接続できませんでした";
            yield break;
        }
        var playerId = player.player_id;
        var login = new Login { Request = { player_id = playerId, platform_id = device, hash = WebAPIController.GetLoginHash(playerId, device) } };
        yield return login.Call();
        status?.Content = "マスターデータを読み込んでいます…";
        yield return MasterDataManager.Initialize(playerId);
        var data = new GetPlayerData { Request = { player_id = playerId } };
        yield return data.Call();
        var items = new GetItemList { Request = { player_id = playerId } };
        yield return items.Call();
        if (data.Response is null || items.Response is null)
        {
            status?.Content = "プレイヤー情報を読み込めませんでした";
            yield break;
        }
        PlayerData.StoreFrom(data.Response);
        Item.StoreFrom(items.Response.item_list);
        AssetManager.Initialize(assetRoot.AbsoluteUri.TrimEnd('/'), new AssetSettings { CryptoKey = settings.AssetKey, TemporaryCachePath = folders.TemporaryCachePath });
        SoundManager.Initialize("Sound/Work", new AssetSoundClipSource());
        StubScenes.Register();
        SceneRoutes.ThroughLoading(PresentBoxSceneContext.SceneName, new PresentBoxSceneContext());
    }
}
