using System.Collections;
using System.Numerics;
using Boot;
using Common;
using Data;
using Data.Player;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Orvik.WebAPI;
using WebAPI;

namespace App;

/// <summary>
/// The start of the showcases that talk to the game server of the settings (a stand-in server, GAME_SERVER_ROOT):
/// the common layer, the web API client and the asset manager connected to the settings' roots, a new player signed
/// in on this device, the master data, the player's record and items, and the sounds, as the boot road leaves them.
/// </summary>
public sealed class ShowcaseSignIn
{
    /// <summary>A showcase's root: a canvas over the game's backdrop, with the status line the sign-in writes to.</summary>
    public static (GameObject Root, Text Status) CreateScreen(string sceneName)
    {
        var root = GameObject.CreateUI(sceneName);
        root.AddComponent<Canvas>();
        var backdrop = DefaultControls.CreateImage(root.Transform, "Background", GameTheme.Backdrop, Vector2.Zero);
        backdrop.RectTransform.Stretch();
        var label = DefaultControls.CreateText(root.Transform, "Status", "サーバーに接続しています…", 30f, TextAnchor.MiddleCenter, new Vector2(1100f, 60f));
        label.GameObject.AddComponent<ThemedText>().Role = TextRole.Title;
        return (root, label);
    }

    /// <summary>What went wrong, for the showcase to show; null while nothing has.</summary>
    public string? Failure { get; private set; }

    /// <summary>The steps, each told through <paramref name="status"/>; ends early with <see cref="Failure"/> set.</summary>
    public IEnumerator Run(string tag, Action<string> status)
    {
        ArgumentNullException.ThrowIfNull(status);
        // The calls take the common layer's input lock.
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        yield return null;
        var settings = World.Current.Registry.Get<GameSettings>();
        if (settings.GameServerRoot is null || settings.AssetRoot is null)
        {
            Fail(status, "ゲームサーバーが設定されていません");
            yield break;
        }
        GameStartup.ConnectServer(ServerRoots.FromSettings(settings));
        var device = Guid.NewGuid().ToString();
        var nonce = new GetNonce();
        yield return nonce.Call();
        var created = new CreateUser { Request = { platform_id = device, platform_type = "3", nonce_data = nonce.Response?.nonce_data, ad_id = string.Empty } };
        yield return created.Call();
        if (created.Response is not { error_code: 0 } player)
        {
            Log.Warning($"[{tag}] no player: {created.Error?.Message ?? nonce.Error?.Message}");
            Fail(status, "サーバーに接続できませんでした");
            yield break;
        }
        var playerId = player.player_id;
        var login = new Login { Request = { player_id = playerId, platform_id = device, hash = WebAPIController.GetLoginHash(playerId, device) } };
        yield return login.Call();
        status("マスターデータを読み込んでいます…");
        yield return MasterDataManager.Initialize(playerId);
        var data = new GetPlayerData { Request = { player_id = playerId } };
        yield return data.Call();
        var items = new GetItemList { Request = { player_id = playerId } };
        yield return items.Call();
        if (data.Response is null || items.Response is null)
        {
            Fail(status, "プレイヤー情報を読み込めませんでした");
            yield break;
        }
        PlayerData.StoreFrom(data.Response);
        Item.StoreFrom(items.Response.item_list);
        GameStartup.StartSound();
    }

    private void Fail(Action<string> status, string message)
    {
        Failure = message;
        status(message);
    }
}
