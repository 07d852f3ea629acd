using BattleHarness.Stubs;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Device;
using Engine.Scenes;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using PVPMatching;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Support;

/// <summary>
/// One headless game client that opens the matching screen against a stand-in server: signed in as a new player, the
/// master tables, the fighters, the asset manager, the common layer and the stand-in screens, its preferences in a
/// folder of its own. Everything lives in the world of the thread that made it; step it on that thread only.
/// </summary>
public sealed class MatchingClient : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pvp-client-").FullName;

    /// <param name="settings">master settings to replace after the tables are loaded, as a server could have sent them</param>
    public MatchingClient(StandInHost server, params (string Key, string Value)[] settings)
    {
        Client = new ClientRig(server.BaseUrl, server.HashKey);
        // A client that fails to get ready ends its world here: the caller's Dispose never runs.
        try
        {
            PlayerId = Client.SignInNewPlayer();
            MasterDataManager.TemporaryCachePath = folder;
            Client.RunRoutine(MasterDataManager.Initialize(PlayerId));
            foreach (var (key, value) in settings)
            {
                SettingMaster.Manager.Add(new SettingMaster { Key = key, Value = value });
            }
            PlayerData.StoreFrom(Client.Run(new GetPlayerData { Request = { player_id = PlayerId } }).Response!);
            var fighters = Client.Run(new GetCharacterList { Request = { player_id = PlayerId } }).Response!;
            global::Data.Player.RecordTables.Replace(
                global::Data.Player.Character.Manager,
                global::Data.Player.RecordKey.Entries(fighters.character_list).Select(entry => global::Data.Player.Character.CreateFrom(entry.Id, entry.Data)));
            Preferences = new Preferences(folder);
            World.Current.Registry.Add(Preferences);
            AssetManager.Initialize(server.AssetRoot, new AssetSettings { CryptoKey = server.AssetKey, TemporaryCachePath = folder });
            UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
            global::Data.AssetPathSources.Install();
            CommonModule.RegisterScene();
            SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
            PVPMatchingScene.RegisterScene();
            PVPTop.PVPTopScene.RegisterScene();
            // The matching is followed up to the hand-over: the versus screen only keeps what it was handed.
            SceneManager.Register(PVPBattleLoadSceneContext.SceneName, _ => GameObject.CreateUI("Versus").AddComponent<StubScene<PVPBattleLoadSceneContext>>());
            StubScenes.Register();
            Client.StepFrames(2);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public ClientRig Client { get; }

    public int PlayerId { get; }

    public Preferences Preferences { get; }

    public static PVPMatchingScene? Screen => GameObject.FindObjectOfType<PVPMatchingScene>();

    /// <summary>The versus screen's context once the matching handed over to it.</summary>
    public static PVPBattleLoadSceneContext? Versus => GameObject.FindObjectOfType<StubScene<PVPBattleLoadSceneContext>>()?.Context;

    /// <summary>The PVP top, once the player was sent there and it has been set up.</summary>
    public static bool OnPVPTop => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is not null;

    /// <summary>The home page's stand-in, once the player was sent there.</summary>
    public static bool AtHome => GameObject.FindObjectOfType<StubScene<MypageSceneContext>>() is not null;

    /// <summary>The message of the dialog on top, or null.</summary>
    public static string? DialogMessage() => GameObject.FindObjectOfType<MessageDialog>() is { IsClosing: false } dialog ? dialog.Message : null;

    /// <summary>Changes straight to the matching screen, as the PVP top's battle button does, and steps until it started.</summary>
    public PVPMatchingSceneContext Open()
    {
        var context = new PVPMatchingSceneContext();
        SceneController.ChangeScene(PVPMatchingSceneContext.SceneName, context);
        Client.StepUntil(() => Screen?.Context == context || context.IsStop || Client.Errors.Count > 0);
        return context;
    }

    /// <summary>Presses the top dialog's button and steps until the screen it leads to is there.</summary>
    public void AnswerDialog(Func<bool> arrived)
    {
        Client.StepUntil(() => GameObject.FindObjectOfType<MessageDialog>() is { IsInteractable: true });
        GameObject.FindObjectOfType<MessageDialog>()!.Buttons[0].Press();
        Client.StepUntil(arrived);
    }

    /// <summary>The last battle-begin request the client sent, read with the independent decoder.</summary>
    public (int BotFlag, int? Rival, bool HasRival) BeginSent()
    {
        var body = Client.Clients.Attempts.Last(attempt => attempt.Url.EndsWith("pvp/begin_pvp_battle.php", StringComparison.Ordinal)).Body;
        var map = MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(body);
        var rival = map.GetValueOrDefault("rival_id");
        return (Convert.ToInt32(map["bot_flag"], System.Globalization.CultureInfo.InvariantCulture),
            rival is null ? null : Convert.ToInt32(rival, System.Globalization.CultureInfo.InvariantCulture), rival is not null);
    }

    public void Dispose()
    {
        Client.Dispose();
        TestFolders.Delete(folder);
    }
}
