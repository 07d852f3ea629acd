using Common;
using Data;
using Engine;
using Engine.Device;
using Engine.Services;
using Engine.Store;
using MyPage;
using Navigation;
using Orvik;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.Utility;
using Orvik.WebAPI;
using Orvik.WebResourcesManagement;
using WebAPI;

namespace Boot;

/// <summary>
/// The composition root of the game: the modules the game is made of, and how a world is composed from them. The
/// game's start, in a running world, registers the settings, the framework's, the master data's and every module's
/// services, the device folders, the device preferences, the desktop store, the service log and notice facts of the
/// phone's services and the web API's HTTP client factory, registers every module's scenes, points the master-data
/// cache at the temporary-cache folder and installs every framework hook (the common UI's input lock, the release of
/// unused assets, the asset path table's master lookups). The App's launcher calls it once its window stands, and so
/// do tests that start the game; each world is composed afresh. The tests and the showcases compose theirs through
/// the same members, with fakes where they need them (a sound store of their own, a page server): each service is
/// made here or by its module, once per world, and given to the screens that use it.
/// </summary>
public static class GameStartup
{
    /// <summary>The folder of the sound manager's built-in clips.</summary>
    public const string SoundFolder = "Sound/Work";

    /// <summary>Every module of the game, in the order their services are added and their scenes registered.</summary>
    public static IReadOnlyList<IGameModule> Modules { get; } =
    [
        new CommonLayerModule(),
        new BootModule(),
        new Title.TitleModule(),
        new Download.DownloadModule(),
        new Load.LoadModule(),
        new Present.PresentModule(),
        new LoginBonus.LoginBonusModule(),
        new ItemBox.ItemBoxModule(),
        new CharacterScene.CharacterSceneModule(),
        new NewCharacter.NewCharacterModule(),
        new SkillScene.SkillSceneModule(),
        new Menu.MenuModule(),
        new Help.HelpModule(),
        new MyPage.MyPageModule(),
        new Notice.NoticeModule(),
        new Result.ResultModule(),
        new Story.StoryModule(),
        new Event.EventModule(),
        new EventTalk.EventTalkModule(),
        new Achievement.AchievementModule(),
        new FriendScene.FriendSceneModule(),
        new HonoraryTitle.HonoraryTitleModule(),
        new UserInfo.UserInfoModule(),
        new Shop.ShopModule(),
        new Gasha.GashaModule(),
        new Collection.CollectionModule(),
        new GashaMovie.GashaMovieModule(),
        new BattleLoad.BattleLoadModule(),
        new Battle.BattleLayerModule(),
        new SingleBattle.SingleBattleModule(),
        new PVPBattle.PVPBattleModule(),
        new BattleResume.BattleResumeModule(),
        new TapAdjust.TapAdjustModule(),
        new PVPMatching.PVPMatchingModule(),
        new PVPBattleLoad.PVPBattleLoadModule(),
        new PVPTop.PVPTopModule(),
        new TutorialBattleLoad.TutorialBattleLoadModule(),
        new TutorialBattle.TutorialBattleModule(),
        new Tutorial.TutorialModule(),
    ];

    /// <summary>The server calls of the road from the boot to the home page, in the order they are made.</summary>
    public static IReadOnlyList<Type> StartRoadCalls { get; } =
    [
        typeof(GetServerInfo), typeof(Login), typeof(GetNonce), typeof(CreateUser), typeof(CheckOpenStage), typeof(OpenAchievement),
        typeof(GetPlayerData), typeof(GetMasterLastUpdated), typeof(GetMasterData), typeof(ReflectRedrawingGashaResult),
        typeof(ForceGetChargesShopList), typeof(CheckUnfinishedBattle), typeof(GetMypageInfo), typeof(GetMypageUpdateInfo),
        typeof(GetMypageUpdateList), typeof(GetMypageBatchList),
    ];

    /// <summary>Adds the framework's, the master data's and every module's services to <paramref name="registry"/>.</summary>
    public static void AddServices(ServiceRegistry registry)
    {
        OrvikServices.AddTo(registry);
        MasterDataManager.AddServices(registry);
        foreach (var module in Modules)
        {
            module.AddServices(registry);
        }
    }

    /// <summary>Registers the scenes of <paramref name="modules"/> in the running world: those a test needs, or every module.</summary>
    public static void RegisterScenes(IEnumerable<IGameModule> modules)
    {
        ArgumentNullException.ThrowIfNull(modules);
        foreach (var module in modules)
        {
            module.RegisterScenes();
        }
    }

    /// <summary>Makes the sound manager over <paramref name="clips"/>, by default the asset bundles' (a test gives its own store).</summary>
    public static void StartSound(ISoundClipSource? clips = null) => SoundManager.Initialize(SoundFolder, clips ?? new AssetSoundClipSource());

    /// <summary>Points the web API client, the asset manager and the web resources at <paramref name="roots"/>.</summary>
    public static void Connect(ServerRoots roots)
    {
        ConnectServer(roots);
        ConnectPages(roots.WebResources);
    }

    /// <summary>
    /// Points the web API client and the asset manager at <paramref name="roots"/>, with the keys of the world's
    /// settings, the world's HTTP client factory and its temporary-cache folder.
    /// </summary>
    public static void ConnectServer(ServerRoots roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        var registry = World.Current.Registry;
        var settings = registry.Get<GameSettings>();
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            EnableLog = false,
            HashKey = settings.HashKey,
            BaseURL = roots.WebAPI,
            URLSuffix = string.Empty,
            AppVersionString = BuildParams.AppVersion,
            ClientFactory = registry.Get<WebRequestClientFactory>(),
            RequestConverter = converter,
            ResponseConverter = converter,
            RetryConfirmer = new ConnectRetryConfirmer(),
        });
        AssetSettings.EnableLog = false;
        AssetSettings.RetryConfirmer = new ConnectRetryConfirmer();
        AssetManager.Initialize(roots.Assets, new AssetSettings
        {
            CryptoKey = settings.AssetKey,
            TemporaryCachePath = registry.Get<DeviceFolders>().TemporaryCachePath,
        });
        // From now on screens load from bundles: a change of screen collects what the old one held, and the devices
        // free its textures and sounds, before the next is built.
        UnusedAssetRelease.Handler = UnusedAssets.Release;
    }

    /// <summary>Points the web resources (pages, talk scripts) at <paramref name="root"/>.</summary>
    public static void ConnectPages(string root) => WebResourcesManager.Initialize(root);

    /// <summary>Composes the running world with <paramref name="settings"/>; the world must not be composed yet.</summary>
    public static GameSettings Start(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var registry = World.Current.Registry;
        registry.Add(settings);
        AddServices(registry);
        var folders = registry.Add(settings.DataRoot is { } root
            ? DeviceFolders.UnderRoot(root)
            : DeviceFolders.FromEnvironment(GameSettings.ApplicationName));
        var preferences = registry.Add(new Preferences(folders.PersistentDataPath, [DeviceId.Key, TitleSceneContext.PlayerIdKey]));
        MasterDataManager.TemporaryCachePath = folders.TemporaryCachePath;
        // The phone's services stand in as recorders writing to one local log.
        registry.Add(new ServiceLog(folders.PersistentDataPath));
        registry.Add<ILocalNoticeFacts>(new PlayerNoticeFacts(preferences));
        if (settings.StoreKey.Length > 0)
        {
            // Reads nothing until the first store operation initialises it.
            OrvikServices.AddStore(registry, new DesktopStore(folders.PersistentDataPath, settings.StoreKey, new Shop.StorePurchaseDialog()));
        }
        if (settings.GameServerRoot is { } server)
        {
            registry.Add(Orvik.OrvikIAP.NetworkReachability.ToServer(server));
        }
        // The boot connects it to the roots of the server information.
        registry.Add(new WebRequestClientFactory());
        // Built while the title and the sign-in run, so the first warm start of the master data is not slowed by it.
        _ = MasterFormatterRegistration.PrepareInBackground();
        // Likewise the codecs of the calls on the road from the boot to the home page; the others are built on first use.
        _ = MsgpackCodecs.PrepareInBackground(StartRoadCalls);
        RegisterScenes(Modules);
        // The module installs the same lock when it wakes; until then a lock names the missing module.
        InputLockSource.NotCover = CommonModule.UiLockNotCover;
        AssetPathSources.Install();
        // Nothing is loaded from bundles yet, so the release only lets the next frame begin.
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
        return settings;
    }
}
